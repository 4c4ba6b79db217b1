using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Kestrune.Platform;
using Kestrune.Platform.Installing;

namespace Kestrune.Desktop.Installing;

/// <summary>The build that is running, and its place among those installed.</summary>
internal static class ThisBuild
{
    public static BuildInfo Info { get; } = new(
        int.TryParse(Property("BuildNumber"), out int number) ? number : null,
        Property("DomainChannel"),
        Property("CdnChannel"));

    /// <summary>A build without a number is never succeeded.</summary>
    public static BuildShelf Shelf { get; } = new(Environment.ProcessPath!, Info.Number ?? int.MaxValue);

    /// <summary>
    /// Runs the newest installed build that will start, to its end, and gives its exit code. Null when there is none.
    /// Falling back further than it must could cost the player a save that only the later builds can read.
    /// </summary>
    public static int? RunSuccessor(BuildShelf shelf) =>
        shelf.Successors().Select(Run).FirstOrDefault(exitCode => exitCode is not null);

    private static int? Run(string program)
    {
        try
        {
            using var successor = Process.Start(program);
            using var relay = new SignalRelay(successor);
            successor.WaitForExit();
            return successor.ExitCode;
        }
        catch (Win32Exception error)
        {
            Console.Error.WriteLine($"The installed update did not start: {error.Message}");
            return null;
        }
    }

    private static string Property(string name) => typeof(ThisBuild).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(entry => entry.Key == name)?.Value ?? "";
}
