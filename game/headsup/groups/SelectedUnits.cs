using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>Small questions about the units of a selection.</summary>
internal static class SelectedUnits
{
    public static List<int> Ids(this IEnumerable<Unit> units) => [.. units.Select(unit => unit.Id)];

    /// <summary>The value that all the units have in common. Null when they differ, or when there are none.</summary>
    public static T? Common<T>(this IEnumerable<Unit> units, Func<Unit, T> trait) where T : struct =>
        units.Select(trait).Distinct().Take(2).ToArray() is [var only] ? only : null;

    /// <summary>A number that changes with the ids or their order.</summary>
    public static int Key(List<int> ids)
    {
        int key = ids.Count;
        foreach (int id in ids) key = unchecked(id + key * 31);
        return key;
    }
}
