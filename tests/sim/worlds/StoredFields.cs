using System.Collections;
using System.Reflection;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

/// <summary>
/// Finds every value that a world stores, down to the fields of its units, structures and orders, and offers to
/// change each one in turn. A field added later is found without being listed anywhere.
/// </summary>
internal static class StoredFields
{
    /// <summary>One stored value, by the name of the field that holds it, and how to change it and back.</summary>
    public sealed record Change(string Name, Action Apply, Action Undo);

    // Records of the game name their fields by their own type, wherever they are kept.
    private static readonly HashSet<Type> Records =
    [
        typeof(Unit), typeof(Structure), typeof(Command), typeof(Alarm), typeof(MountainPiece), typeof(Formation),
        typeof(Group), typeof(World.SideStock),
    ];

    private const BindingFlags Instance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The changes of everything reachable from the world but the fields named here.</summary>
    public static List<Change> Of(World world, IReadOnlySet<string> untried)
    {
        List<Change> changes = [];
        Walk(new Slot(() => world, _ => throw new InvalidOperationException("The world itself is not replaced.")),
            nameof(World), untried, changes);
        return changes;
    }

    private static void Walk(Slot slot, string name, IReadOnlySet<string> untried, List<Change> changes)
    {
        // A world is reached again through whatever keeps a reference back to it.
        if (untried.Contains(name) || slot.Get() is not { } value || (value is WorldGrid && name != nameof(World)))
            return;
        Type type = value.GetType();

        if (IsLeaf(type))
        {
            changes.Add(new Change(name, () => slot.Set(Other(value)), () => slot.Set(value)));
        }
        else if (Listed(value) is { } list)
        {
            // The last entry, because slot 0 of some lists stands for nobody and is never used.
            if (list.Count == 0) throw new InvalidOperationException($"{name} is empty: give the world one.");
            int last = list.Count - 1;
            Walk(new Slot(() => list[last], item => list[last] = item), name, untried, changes);
        }
        else
        {
            string owner = Records.Contains(type) ? type.Name : name;
            for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(Instance))
                {
                    var inner = new Slot(() => field.GetValue(slot.Get()), item =>
                    {
                        object holder = slot.Get()!;
                        field.SetValue(holder, item);
                        if (holder.GetType().IsValueType) slot.Set(holder);
                    });
                    Walk(inner, $"{owner}.{Display(field)}", untried, changes);
                }
            }
        }
    }

    private static bool IsLeaf(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(Tile);

    private static IList? Listed(object value) =>
        value switch
        {
            IList list => list,
            _ when value.GetType() is { IsGenericType: true } type
                && type.GetGenericTypeDefinition() == typeof(StateList<>) =>
                (IList)type.GetField("_items", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(value)!,
            _ => null,
        };

    /// <summary>A value that differs from this one.</summary>
    private static object Other(object value) => value switch
    {
        bool flag => !flag,
        Tile cell => cell with { X = cell.X + 1 },
        Enum => Enum.ToObject(value.GetType(), Convert.ToInt64(value) ^ 1),
        int number => unchecked(number - 1), // down, so that an index stays in its array
        uint number => number ^ 1,
        byte number => (byte)(number ^ 1),
        ulong number => number ^ 1,
        _ => throw new InvalidOperationException($"Teach the test to change a {value.GetType().Name}."),
    };

    // Auto-properties keep their value in a field named after them.
    private static string Display(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private sealed record Slot(Func<object?> Get, Action<object?> Set);
}
