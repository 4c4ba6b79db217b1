using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

public class CampBuildingsTests
{
    private static readonly StructureKind[] CampKinds =
        [StructureKind.WarTent, StructureKind.ShootingPit, StructureKind.LootPile, StructureKind.CampPlot];

    /// <summary>
    /// Camps stake out, raise, lose and rebuild their buildings while others are struck, mended and stocked, and new
    /// camps are founded. What the kept lists say of every camp must be what a first look at the grid would say.
    /// </summary>
    [Theory]
    [InlineData(3u)]
    [InlineData(17u)]
    public void The_camps_kept_buildings_are_what_a_fresh_look_finds(uint seed)
    {
        var world = new World(16, 12);
        var rng = new Rng(seed);
        var kept = new CampBuildings(world);

        for (int change = 1; change <= 400; change++)
        {
            if (change % 100 == 0) world.SpawnPoints.Add(default);
            else Change(world, rng);
            var fresh = new CampBuildings(world);
            for (int camp = -1; camp <= world.SpawnPoints.Count; camp++)
                Assert.Equal(Holding(fresh, camp), Holding(kept, camp));
        }
    }

    private static void Change(World world, Rng rng)
    {
        var cell = new Tile(rng.Next(world.Width), rng.Next(world.Height));
        var anchor = world.AnchorOf(cell);
        ref readonly var there = ref world.StructureAt(anchor);
        switch (rng.Next(6))
        {
            case 0:
                var kind = CampKinds[rng.Next(CampKinds.Length)];
                var claimed = Structure.Create(kind, built: rng.Chance(1, 2)) with { Camp = rng.Next(6) };
                if (world.CanPlaceFootprint(cell, kind)) world.SetStructure(cell, claimed);
                break;
            case 1 when there.Exists:
                world.SetProgress(anchor, rng.Range(0, Balance.BuildWork(there.Kind)));
                break;
            case 2 when there.Exists:
                world.SetStructure(anchor, default);
                break;
            case 3 when there.Exists:
                world.HurtStructure(anchor, rng.Range(1, 20));
                break;
            case 4 when there.Exists:
                world.SetHitPoints(anchor, there.MaxHp);
                break;
            case 5 when there.Exists:
                (world.StructureRef(anchor).Stock, world.StructureRef(anchor).WaitTicks) = (rng.Next(9), rng.Next(9));
                break;
        }
    }

    private static (Tile? Site, Tile? Plot, string Built) Holding(CampBuildings buildings, int camp) => (
        buildings.Site(camp, out var site) ? site : null,
        buildings.Plot(camp, out var plot) ? plot : null,
        string.Join(' ', Enum.GetValues<StructureKind>().Select(kind => buildings.Built(camp, kind))));
}
