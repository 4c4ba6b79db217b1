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
        var shuffle = new LayoutShuffle(world, seed, CampKinds);
        var kept = new CampBuildings(world);

        for (int change = 1; change <= 400; change++)
        {
            if (change % 100 == 0) world.SpawnPoints.Add(default);
            else shuffle.Change();
            var fresh = new CampBuildings(world);
            for (int camp = -1; camp <= world.SpawnPoints.Count; camp++)
                Assert.Equal(Holding(fresh, camp), Holding(kept, camp));
        }
    }

    private static (Tile? Site, Tile? Plot, string Built) Holding(CampBuildings buildings, int camp) => (
        buildings.Site(camp, out var site) ? site : null,
        buildings.Plot(camp, out var plot) ? plot : null,
        string.Join(' ', Enum.GetValues<StructureKind>().Select(kind => buildings.Built(camp, kind))));
}
