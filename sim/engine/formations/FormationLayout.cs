/*
 * Turns the unit ids and target of an order into one cell per unit, without moving anyone. LineUp
 * picks a facing and has Arrange set the soldiers in one or two lines; LayoutRear stacks the
 * others in rows behind that Lineup. Each wanted cell goes through StandingRoom.Take, so passing
 * one room to both, LineUp first, makes the rear look for cells the soldiers have not taken.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Formations;

/// <summary>Works out where ordered units stand: fighters in front, shooters behind, the rest in the rear.</summary>
internal sealed class FormationLayout(World world)
{
    private const int FewestSoldiers = 2;
    private const int NarrowestRear = 3;

    /// <summary>Null for a lone soldier, and for an attack with no open ground near its target.</summary>
    public Lineup? LineUp(IReadOnlyList<int>? ids, Tile target, bool attack, StandingRoom room)
    {
        var soldiers = InRankOrder(world.OurSoldiers(ids));
        if (soldiers.Count < FewestSoldiers || !world.InBounds(target)) return null;

        var mean = MeanCell(soldiers);
        if (!attack) return Arrange(soldiers, target, Facing.Toward(mean, target), room);
        return StandOffCell(target, mean) is { } order
            ? Arrange(soldiers, order, Facing.Toward(order, target), room)
            : null;
    }

    /// <summary>Cells for those outside the formation: rows behind it or, without one, a block on the spot.</summary>
    public Dictionary<Unit, Tile> LayoutRear(IReadOnlyList<int>? ids, Tile spot, Lineup? front, StandingRoom room)
    {
        // With a front, soldiers are left out because they already have slots; without one, a lone
        // soldier is placed here among the workers.
        var units = InRankOrder(world.Ours(ids).Where(unit => front is null || unit.IsWorker));
        if (units.Count == 0) return [];

        var (facing, width, firstRow) = front is null ? Block(units, spot) : RowsBehind(front);
        width = Math.Max(NarrowestRear, width);
        Dictionary<Unit, Tile> cells = [];
        foreach (var (row, line) in units.Chunk(width).Index())
        {
            // Passing the length of this row, not the full width, centres a short last row: 7
            // units at width 3 stand 3, 3 and 1, the last one in the middle.
            foreach (var (place, unit) in line.Index())
                cells[unit] = room.Take(facing.InLine(spot, place, line.Length, firstRow + row));
        }

        return cells;
    }

    /// <summary>
    /// Whole-number division, so the mean is rounded; an empty list would divide by zero, and
    /// callers check for that first.
    /// </summary>
    public static Tile MeanCell(IReadOnlyList<Unit> units) =>
        new(units.Sum(unit => unit.TileOf.X) / units.Count, units.Sum(unit => unit.TileOf.Y) / units.Count);

    private static Lineup Arrange(List<Unit> soldiers, Tile order, Facing facing, StandingRoom room)
    {
        int shooters = soldiers.Count(IsShooter), fighters = soldiers.Count - shooters;
        // Shooters move up to the front row when there are no fighters. With 3 fighters and 2
        // shooters facing east, the fighters stand at y -1, 0 and 1 from the order cell, and the
        // shooters one column west at y -1 and 0.
        int shootersRow = fighters > 0 ? 1 : 0;
        int nextShooter = 0, nextFighter = 0;
        List<(Unit, Tile)> places = [];
        foreach (var soldier in soldiers)
        {
            var wanted = IsShooter(soldier)
                ? facing.InLine(order, nextShooter++, shooters, shootersRow)
                : facing.InLine(order, nextFighter++, fighters, rowsBack: 0);
            places.Add((soldier, room.Take(wanted)));
        }

        return new Lineup(order, facing, places);
    }

    /// <summary>
    /// The wider ring is searched only when the first has no open cell.
    /// </summary>
    private Tile? StandOffCell(Tile target, Tile from) =>
        NearestInRing(target, Balance.FormationStandOff, from)
        ?? NearestInRing(target, Balance.FormationStandOff + 1, from);

    private Tile? NearestInRing(Tile centre, int radius, Tile from)
    {
        var nearest = Nearest.Cell();
        foreach (var cell in new Ring(world, centre, radius))
        {
            if (world.IsOpenForDwarf(cell)) nearest.Offer(cell, cell.Manhattan(from));
        }

        return nearest.Found ? nearest.Best : null;
    }

    private static (Facing Facing, int Width, int FirstRow) Block(List<Unit> units, Tile spot)
    {
        // Finds the smallest square that holds them all: 7 units give a side of 3, 10 give 4.
        int side = 1;
        while (side * side < units.Count) side++;
        return (Facing.Toward(MeanCell(units), spot), side, 0);
    }

    private static (Facing Facing, int Width, int FirstRow) RowsBehind(Lineup front)
    {
        int shooters = front.Places.Count(place => IsShooter(place.Soldier)), fighters = front.Places.Count - shooters;
        return (front.Facing, Math.Max(shooters, fighters), shooters > 0 && fighters > 0 ? 2 : 1);
    }

    /// <summary>
    /// Sorting by kind and id gives the same units the same places however the ids were listed, and
    /// a unit listed twice gets one place.
    /// </summary>
    private static List<Unit> InRankOrder(IEnumerable<Unit> units) =>
        [.. units.Distinct().OrderBy(unit => unit.Kind).ThenBy(unit => unit.Id)];

    private static bool IsShooter(Unit soldier) => soldier.Kind == UnitKind.Crossbow;
}
