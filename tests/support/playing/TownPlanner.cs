/*
 * Chooses which structures are missing and where they go. The planning methods say how many of a
 * kind are wanted; KeepUp works out the shortfall, Lots ranks the free places, and Plan sends the
 * order if the simulation allows it. The wall skips that ranking and goes cell by cell along a
 * line around the hall.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing;

/// <summary>
/// Lays the scripted player's plans: close around the hall, with lanes between, inside a square wall.
/// </summary>
internal sealed class TownPlanner(Desk desk)
{
    private const int WallReach = 9;
    private const int GateEvery = 5;
    private const int WallsADay = 24;
    private const int LargestPopulation = 60;
    private const int MouthsFedByOneFarm = 3;
    private const int MostTowers = 6;

    private World World => desk.World;

    public void PlanNecessities()
    {
        int people = World.DwarfCount();
        var food = desk.Race.Build.Where(category => category.Name == "Food").Select(category => category.Items[0]);
        // With 14 people 5 are wanted; if 2 exist, 3 are missing, and the cap lets this call plan
        // 2.
        foreach (var kind in food) KeepUp(kind, 1 + people / MouthsFedByOneFarm, most: 2);
        if (World.Housing() < Math.Min(LargestPopulation, people + 8))
            KeepUp(StructureKind.Home, int.MaxValue, most: World.WaveIndex < 4 ? 1 : 2);
    }

    public void PlanMilitary()
    {
        foreach (var soldier in desk.Race.Soldiers.Take(1 + World.WaveIndex / 2))
            KeepUp(RaceCatalog.Trainer(desk.Race.Race, soldier), 1);
        if (World.WaveIndex < 2) return;

        KeepUp(StructureKind.WarDrum, 1);
        KeepUp(StructureKind.Market, 1);
        KeepUp(StructureKind.BoneYard, 1);
        KeepUp(StructureKind.TunnelMouth, 2);
        KeepUp(StructureKind.Tower, Math.Min(MostTowers, World.WaveIndex / 2));
    }

    /// <summary>Whatever is left over goes into the wall: wood first, stone once that is whole.</summary>
    public void PlanFortifications()
    {
        if (World.WaveIndex < 2) return;
        KeepUp(StructureKind.Storehouse, 1);
        var line = World.Bounds.Where(cell => FromHall(cell) == WallReach).ToList();
        foreach (var cell in line.Where(cell => (cell.X + cell.Y) % GateEvery == 0)) Plan(StructureKind.Gate, cell);
        // Stone follows when no cell took wood, whether the wooden wall is whole or its orders
        // were refused.
        if (PlanAlong(line, StructureKind.WoodWall) == 0) PlanAlong(line, StructureKind.StoneWall);
    }

    /// <summary>
    /// Where gives the orders as Count pulls the cells through; refused cells do not use up the
    /// limit.
    /// </summary>
    private int PlanAlong(List<Tile> line, StructureKind wall) =>
        line.Where(cell => Plan(wall, cell)).Take(WallsADay).Count();

    private void KeepUp(StructureKind kind, int wanted, int most = 1)
    {
        if (!RaceCatalog.Builds(desk.Race.Race, kind)) return;
        for (int missing = Math.Min(most, wanted - desk.All(kind).Count); missing > 0; missing--)
        {
            // The cast makes an empty search give null instead of a default tile.
            if (Lots(kind).Cast<Tile?>().FirstOrDefault() is { } lot) Plan(kind, lot);
        }
    }

    private bool Plan(StructureKind kind, Tile lot) =>
        desk.Sim.CanBuild(lot, kind) && desk.Order(Command.Build(kind, lot));

    /// <summary>
    /// Nearest the hall first; but towers and tunnel mouths go as far from their like as the wall allows.
    /// </summary>
    private IEnumerable<Tile> Lots(StructureKind kind)
    {
        var lots = World.Bounds.Where(cell => desk.Sim.CanBuild(cell, kind) && HasLanes(WorldGrid.Lot(cell, kind)));
        if (kind is not (StructureKind.Tower or StructureKind.TunnelMouth))
            return lots.OrderBy(lot => WorldGrid.Lot(lot, kind).Distance(World.Hearth));

        // The hall counts as one of their like, so the first tower goes far from it. A lot 5 from
        // the hall and 3 from a tower scores 3 and loses to one 4 from both.
        var others = desk.All(kind).Append(World.Hearth).ToList();
        return lots.Where(lot => FromHall(lot) < WallReach - 2).OrderByDescending(lot => others.Min(lot.Manhattan));
    }

    /// <summary>
    /// Keeps a lane clear beside both the hall and the wall: with the wall at 9, reaches 8 to 10
    /// stay free.
    /// </summary>
    private bool HasLanes(CellRect lot) =>
        lot.All(cell => FromHall(cell) > 1 && Math.Abs(FromHall(cell) - WallReach) > 1)
        && lot.Grown(1).All(cell => World.InBounds(cell) && !World.StructureAt(cell).Exists)
        && lot.Grown(1).Count(World.IsOpenForDwarf) >= lot.Grown(1).Size - 2;

    private int FromHall(Tile cell) => World.Reach(cell, World.Hearth);
}
