using Kestrune.Game.HeadsUp.Building;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>Counts and narrows a selection by kind of unit. Only the living count.</summary>
public static class SelectionKinds
{
    /// <summary>The kinds present, in ascending order.</summary>
    public static List<KindCount> Count(IReadOnlyList<int> ids, World world) =>
    [
        .. world.Living(ids).CountBy(unit => unit.Kind)
            .Select(tally => new KindCount(tally.Key, tally.Value))
            .OrderBy(count => count.Kind),
    ];

    public static bool ShowChips(IReadOnlyList<KindCount> counts) => counts.Count > 1;

    /// <summary>The units of one kind, or with <paramref name="keep"/> false all the others.</summary>
    public static List<int> Filter(IReadOnlyList<int> ids, World world, UnitKind kind, bool keep) =>
        world.Living(ids).Where(unit => (unit.Kind == kind) == keep).Ids();

    public static string Label(Race race, KindCount count) => $"{RaceNames.Plural(race, count.Kind)} {count.Count}";
}
