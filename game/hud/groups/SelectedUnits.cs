using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>Turns the ids of a selection back into units, in the same order.</summary>
internal static class SelectedUnits
{
    extension(World world)
    {
        /// <summary>The units that the ids still name.</summary>
        public IEnumerable<Unit> Found(IEnumerable<int> ids) => ids.Select(world.UnitById).OfType<Unit>();

        /// <summary>Those of them that are alive and the player's.</summary>
        public IEnumerable<Unit> Ours(IEnumerable<int> ids) => world.Found(ids).Where(TakesOrders);
    }

    public static bool TakesOrders(Unit unit) => unit is { Alive: true, Team: Team.Dwarves };

    public static List<int> Ids(this IEnumerable<Unit> units) => [.. units.Select(unit => unit.Id)];

    /// <summary>The value that all the units have in common. Null when they differ, or when there are none.</summary>
    public static T? Common<T>(this IEnumerable<Unit> units, Func<Unit, T> trait) where T : struct =>
        units.Select(trait).Distinct().Take(2).ToArray() is [var only] ? only : null;
}
