/*
 * Sets up the player's start around the hearth. PlaceHall builds the main structure; Populate
 * lines up workers and soldiers on separate rings, finds room for a home and sets the opening
 * stock. People are placed before the home, which has to avoid the cells they stand on.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>What the player starts with: a hall, a few people around it, a home and a small stock.</summary>
internal static class Settlement
{
    private const int WorkerRing = 2;
    private const int SoldierRing = 3;
    private const int HomeRing = 3;

    public static void PlaceHall(World world, Race race)
    {
        var info = RaceCatalog.Of(race);
        // A race without units of its own gets a plain hearth.
        var hall = info.HasUnits ? info.Hall : StructureKind.Hearth;
        world.PlaceStructure(world.Hearth, hall, built: true);
    }

    public static void Populate(World world, Race race)
    {
        var workers = Enumerable.Repeat(UnitKind.Worker, Balance.StartWorkers);
        var warriors = Enumerable.Repeat(UnitKind.Warrior, Balance.StartWarriorsFor(race));
        var crossbows = Enumerable.Repeat(UnitKind.Crossbow, Balance.StartCrossbows);
        LineUp(world, race, WorkerRing, workers);
        LineUp(world, race, SoldierRing, warriors.Concat(crossbows));
        PlaceHome(world);

        world.Wood = Balance.StartWood;
        world.Stone = Balance.StartStone;
        world.Food = Balance.StartFood;
    }

    private static void LineUp(World world, Race race, int ring, IEnumerable<UnitKind> kinds)
    {
        // Zip stops at the shorter sequence, so units without a free cell are left out; crossbows,
        // queued after the warriors, go first.
        foreach (var (kind, cell) in kinds.Zip(world.StandingRoom(world.Hearth, ring)))
            world.AddUnit(kind, Team.Dwarves, cell, race);
    }

    private static void PlaceHome(World world)
    {
        // The first anchor that suits wins, and if none does there is no home.
        foreach (var anchor in MapGen.Neighbours(world, world.Hearth, HomeRing))
        {
            if (!SuitsHome(world, anchor)) continue;
            world.PlaceStructure(anchor, StructureKind.Home, built: true);
            return;
        }
    }

    /// <summary>
    /// The whole lot is measured, not just its anchor, since the footprint may reach back towards
    /// the hall.
    /// </summary>
    private static bool SuitsHome(World world, Tile anchor) =>
        world.CanPlaceFootprint(anchor, StructureKind.Home)
        && World.Lot(anchor, StructureKind.Home)
            .All(cell => !world.UnitOn(cell) && world.Distance(cell, world.Hearth) >= HomeRing);
}
