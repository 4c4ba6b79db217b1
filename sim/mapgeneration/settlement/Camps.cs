using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>The raider camps, from the lots kept free for them to their first crews.</summary>
internal sealed class Camps(World world, Rng rng)
{
    private const int ClearedMargin = 2;

    private static readonly int Span = Balance.FootprintW(StructureKind.Camp);

    /// <summary>The anchors of the lots still on offer: at first, the middle of each side of the map.</summary>
    public List<Tile> Lots { get; } =
    [
        new(0, world.Height / 2 - 1),
        new(world.Width - Span, world.Height / 2 - 1),
        new(world.Width / 2 - 1, 0),
        new(world.Width / 2 - 1, world.Height - Span),
    ];

    /// <summary>Whether a cell is at most <paramref name="distance"/> steps from any cell of a lot.</summary>
    public static bool NearSite(Tile cell, IReadOnlyList<Tile> lots, int distance) =>
        lots.Any(lot => World.Lot(lot, StructureKind.Camp).Distance(cell) <= distance);

    public void ChooseAndClearLots()
    {
        int camps = rng.Range(Balance.CampsMin, Balance.CampsMax);
        while (Lots.Count > camps) Lots.RemoveAt(rng.Next(Lots.Count));

        foreach (var lot in Lots)
        {
            world.SpawnPoints.Add(lot);
            world.Clear(World.Lot(lot, StructureKind.Camp).Grown(ClearedMargin));
            Trails.EnsureRoute(world, lot, world.Hearth);
        }
    }

    public void Pitch()
    {
        // Hills and water may have cut the routes cleared with the lots.
        foreach (var camp in world.SpawnPoints) Trails.EnsureRoute(world, camp, world.Hearth);

        foreach (var camp in world.SpawnPoints)
        {
            world.PlaceStructure(camp, StructureKind.Camp, built: true);
            world.CampWood.Add(Balance.CampStartWood);
            world.CampStone.Add(0);
            world.CampFood.Add(Balance.CampStartFood);
        }
    }

    public void Garrison()
    {
        foreach (var camp in world.SpawnPoints)
        {
            int guards = rng.Range(Balance.CampGuardsMin, Balance.CampGuardsMax);
            foreach (var cell in world.StandingRoom(camp, 1).Take(guards))
                world.AddPosted(UnitKind.Goblin, Team.Raiders, cell, camp);

            var vacant = world.StandingRoom(camp, 1).Where(cell => !world.UnitOn(cell));
            foreach (var cell in vacant.Reverse().Take(Balance.CampScouts))
                world.AddPosted(UnitKind.GoblinScout, Team.Raiders, cell, camp).Exploring = true;

            foreach (var cell in world.StandingRoom(camp, 2).Take(Balance.ForagersPerCamp))
                world.AddPosted(UnitKind.Forager, Team.Raiders, cell, camp);
        }
    }
}
