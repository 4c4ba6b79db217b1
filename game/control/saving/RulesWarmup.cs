using System.Reflection;
using System.Runtime.CompilerServices;
using Kestrune.Sim.Engine;

namespace Kestrune.Game.Control.Saving;

/// <summary>
/// Compiles the rules' code on spare cores, ahead of its first call. Otherwise a rehearsal at launch compiles each
/// method of the rules on its own thread as it first meets it, and does little else for the first third of a second.
/// Compiling changes how fast the code runs, never what it does.
/// </summary>
internal static class RulesWarmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Cores beyond one for the window and one for the rehearsal, up to the few that finish the job.</summary>
    private static int Threads => Math.Min(4, Environment.ProcessorCount - 2);

    /// <summary>Begins on threads of its own; the task ends once every method is compiled.</summary>
    public static Task Start() => Compile(typeof(Simulation).Assembly);

    /// <summary>
    /// Each thread takes the next type and compiles its methods, until none is left. Once compiled, a method is only
    /// looked up again, so a second start costs little more than the list of methods.
    /// </summary>
    private static Task Compile(Assembly rules)
    {
        if (Threads <= 0) return Task.CompletedTask;
        var types = rules.GetTypes();
        int next = -1;
        return Task.WhenAll(Enumerable.Range(0, Threads).Select(_ => Task.Factory.StartNew(() =>
        {
            for (int at; (at = Interlocked.Increment(ref next)) < types.Length;)
                foreach (var method in MethodsOf(types[at])) Compile(method);
        }, TaskCreationOptions.LongRunning)));
    }

    /// <summary>Every method with a body that can be compiled without knowing type arguments.</summary>
    private static IEnumerable<RuntimeMethodHandle> MethodsOf(Type type) =>
        type.ContainsGenericParameters
            ? []
            : from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
              where !method.IsAbstract && !method.ContainsGenericParameters && !(method.IsConstructor && method.IsStatic)
              select method.MethodHandle;

    private static void Compile(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception)
        {
            // Only a head start is lost: the method is compiled when it is first called, as it would have been.
        }
    }
}
