using System.Numerics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>
/// The units of one team, alive or dead, taken from the grid's squares so that no other team's unit is looked at.
/// They come in no particular order: sort them by id for the roster's order.
/// </summary>
internal static class TeamMembers
{
    public static void Gather(World world, Team team, List<Unit> into)
    {
        into.Clear();
        var grid = world.Units.Grid;
        var only = TeamSet.Only(team);
        for (int row = 0; row < grid.Rows; row++)
        {
            for (ulong columns = grid.ColumnsHolding(row, only); columns != 0; columns &= columns - 1)
            {
                int square = grid.SquareIndex(BitOperations.TrailingZeroCount(columns), row);
                // One by one: a bulk copy of references stops to let a collection in, which costs more than
                // it saves on a square's few units.
                foreach (var unit in grid.UnitsIn(square, TeamSet.SlotOf(team))) into.Add(unit);
            }
        }
    }

    /// <summary>Ids are handed out in the order that units are made, which is the roster's order.</summary>
    public static void SortAsTheRoster(List<Unit> units)
    {
        // A few dozen at most, and a square's units stay much in order from tick to tick.
        for (int i = 1; i < units.Count; i++)
        {
            var unit = units[i];
            int j = i;
            for (; j > 0 && units[j - 1].Id > unit.Id; j--) units[j] = units[j - 1];
            units[j] = unit;
        }
    }
}
