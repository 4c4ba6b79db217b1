using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Walking;

public class PocketsTests
{
    private static readonly Terrain[] Patches =
        [Terrain.Grass, Terrain.Grass, Terrain.Grass, Terrain.Forest, Terrain.Rock];

    /// <summary>
    /// The pockets that a site would close are worked out for one site and kept while the layout stands. Asked of
    /// one site and another, on ground patched with wood and rock where woods, water and buildings come and go
    /// around a crowd, the kept answer must strand the units and show the ways out that a fresh look shows.
    /// </summary>
    [Theory]
    [InlineData(2u, Race.Dwarves)]
    [InlineData(9u, Race.Elves)]
    public void The_pockets_kept_for_a_site_are_what_a_fresh_look_finds_after_every_change(uint seed, Race race)
    {
        var rng = new Rng(seed);
        var world = new World(16, 12) { Hearth = new(1, 1) };
        foreach (var cell in world.Bounds)
        {
            if (cell.Chebyshev(world.Hearth) > 3) world.SetTerrain(cell, Patches[rng.Next(Patches.Length)]);
            world.AddUnit(UnitKind.Worker, Team.Dwarves, cell, race);
        }

        world.PlaceStructure(world.Hearth, RaceCatalog.Of(race).Hall, built: true);
        var shuffle = new LayoutShuffle(world, seed, LayoutShuffle.EverySide);
        var kept = new Pockets(world, race);
        var site = world.Hearth;

        for (int change = 0; change < 300; change++)
        {
            shuffle.Change();
            for (int ask = 0; ask < 3; ask++)
            {
                // The same site once more on a new layout, then one of the buildings, then any cell at all.
                if (ask == 1) site = AnyAnchor(world, rng);
                if (ask == 2) site = new Tile(rng.Next(world.Width), rng.Next(world.Height));
                Assert.Equal(Answer(new Pockets(world, race), world, site), Answer(kept, world, site));
            }
        }
    }

    private static Tile AnyAnchor(World world, Rng rng)
    {
        List<Tile> anchors = [.. world.Anchors];
        return anchors[rng.Next(anchors.Count)];
    }

    /// <summary>The units stranded, by id, and a mark for each cell of the map: out, or not.</summary>
    private static string Answer(Pockets pockets, World world, Tile site)
    {
        List<Unit> stranded = [];
        pockets.Stranded(site, stranded);
        var ways = world.Bounds.Select(cell => pockets.LeadsOut(site, cell) ? 'o' : '.');
        return $"{string.Join(' ', stranded.Select(unit => unit.Id).Order())} / {string.Concat(ways)}";
    }
}
