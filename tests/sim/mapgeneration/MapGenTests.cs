/*
 * Checks generated maps from three sides: the same seed and settings must give the same state,
 * every combination of the listed choices must give a world that can be played, and odd input must
 * fall back to usual values. The sweep generates one world per combination and hands it to three
 * assertion helpers, for the settlers, the camps and the land. A last test pins the order in which
 * rings of cells are walked.
 */
using Kestrune.Sim.MapGeneration;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.MapGeneration;

public class MapGenTests
{
    // A save stores only its seed: if one of these digests changes, old saves replay on a different map.
    [Theory]
    [InlineData(7u, "", 882438536u)]
    [InlineData(3u, "s0 c1 f0 x0.5.0,1.1.2", 379836781u)]
    [InlineData(0u, "c1 r2 h2 m2", 271105902u)]
    [InlineData(11u, "s2 c1", 2076328306u)]
    [InlineData(790499019u, "s2 c2 r2 h2 m2 f2 x0.3.0,1.1.2", 2709394434u)] // crumbs, pockets and a felled route
    [InlineData(46921184u, "s2 c2 r2 h2 m2 f1 x0.4.0,1.1.2", 3046975250u)] // a hill of two tiers
    [InlineData(1376606166u, "s2 c2 r2 h2 m0 f2", 1227072789u)] // a hill taken back
    [InlineData(1381345142u, "s2 c2 r2 h2 m1 f2 x0.1.0,1.1.2", 2514436196u)] // a ford to cut-off land
    [InlineData(1534715973u, "s2 c2 r2 h1 m2 f1", 3494322221u)] // a den that would seal a camp off
    [InlineData(1689768876u, "s0 c2 r2 h2 m1 f1 x0.2.0,1.1.2", 3624229221u)] // no den spot far from the hall
    public void A_seed_always_gives_the_same_world(uint seed, string settings, uint digest) =>
        Assert.Equal(digest, MapGen.Generate(seed, GameSettings.Decode(settings)).StateHash());

    [Theory]
    [InlineData(MapSize.Small)]
    [InlineData(MapSize.Medium)]
    [InlineData(MapSize.Large)]
    public void Every_combination_of_settings_gives_a_playable_world(MapSize size)
    {
        // The last clause varies fastest, so neighbouring indexes differ in forests first. The
        // index also serves as the seed, which makes a failing combination repeatable.
        var combinations =
            from coast in Enum.GetValues<CoastChoice>()
            from rivers in Enum.GetValues<Amount>()
            from hills in Enum.GetValues<Amount>()
            from mountains in Enum.GetValues<Amount>()
            from forests in Enum.GetValues<ForestAmount>()
            select new GameSettings(30, true, size, coast, rivers, hills, mountains, forests, null, false);

        // Iterations share no world, so they can run side by side. A failed assertion surfaces
        // wrapped in an AggregateException.
        Parallel.ForEach(combinations.Index(), pair =>
        {
            // The race changes after seven combinations: indexes 0 to 6 take the first offered
            // race, 7 to 13 the next, and so on round the list.
            var settings = pair.Item.WithPlayerRace(RaceCatalog.Offered[pair.Index / 7 % RaceCatalog.Offered.Length]);
            var world = MapGen.Generate((uint)pair.Index, settings);
            AssertSettled(world, settings.PlayerRace);
            AssertCampsCanRaid(world);
            AssertLandFollows(world, settings);
        });
    }

    [Fact]
    public void Choices_outside_their_tables_count_as_the_usual_ones()
    {
        // The value 9 is cast past the enumerations' checks, and the result must have the same
        // terrain as a plain 56 by 36 map from the same seed.
        var odd = new GameSettings(
            30, true, (MapSize)9, (CoastChoice)9, (Amount)9, (Amount)9, (Amount)9, (ForestAmount)9, null, false);

        Assert.Equal(TerrainOf(MapGen.Generate(7, 56, 36)), TerrainOf(MapGen.Generate(7, odd)));

        static IEnumerable<Terrain> TerrainOf(World world) => world.Bounds.Select(world.TerrainAt);
    }

    [Fact]
    public void Rings_run_row_by_row_around_a_cell_or_a_whole_building()
    {
        var world = new World(20, 20);
        world.PlaceStructure(new Tile(10, 10), StructureKind.Hearth, built: true);

        // Without a world nothing is clipped, so negative cells are returned.
        Assert.Equal("(0,-1) (-1,0) (1,0) (0,1)", string.Join(' ', MapGen.Neighbours(new Tile(0, 0), 1)));
        // The building covers (10,10) to (11,11). Asking from its far cell still gives the ring
        // around the whole of it, eight cells with the corners left out.
        Assert.Equal(
            "(10,9) (11,9) (9,10) (12,10) (9,11) (12,11) (10,12) (11,12)",
            string.Join(' ', MapGen.Neighbours(world, new Tile(11, 11), 1)));
    }

    private static void AssertSettled(World world, Race race)
    {
        Assert.Equal(RaceCatalog.Of(race).Hall, world.StructureAt(world.Hearth).Kind);
        Assert.Equal(race == Race.Goblins ? 8 : 7, world.DwarfCount());
        Assert.True(world.Housing() > world.DwarfCount());
        Assert.All(world.Units, unit => Assert.True(world.Standable(unit.TileOf)));
        Assert.Distinct(world.Units.Select(unit => unit.TileOf));
    }

    private static void AssertCampsCanRaid(World world)
    {
        // Camps must lie in the area this flood reaches, or their raiders would have no open way.
        var open = Flood.ReachOpen(world);
        Assert.InRange(world.SpawnPoints.Count, 2, 4);
        Assert.All(world.SpawnPoints, camp =>
        {
            Assert.True(world.StructureAt(camp).IsCamp && open.Contains(camp));
            Assert.Contains(world.Units, unit => unit.Kind == UnitKind.Goblin && unit.Post == camp);
        });
    }

    private static void AssertLandFollows(World world, GameSettings settings)
    {
        bool Has(Terrain terrain) => world.CellsOf(terrain).Count > 0;

        // A random coast promises nothing, so it is not checked.
        if (settings.Coast != CoastChoice.Random)
            Assert.Equal(settings.Coast == CoastChoice.Always, Has(Terrain.Ocean));
        // An amount of none forbids the terrain, but larger amounts do not guarantee it, so the
        // check runs one way.
        if (settings.Rivers == Amount.None) Assert.False(Has(Terrain.Water));
        if (settings.Hills == Amount.None) Assert.False(Has(Terrain.Cliff));
        if (settings.Mountains == Amount.None) Assert.False(Has(Terrain.Mountain));
        // Mountain cells and cells with a piece must be the same set in the same order: none bare,
        // and no piece elsewhere.
        Assert.Equal(world.CellsOf(Terrain.Mountain), world.Bounds.Where(cell => world.PieceAt(cell) >= 0));
    }
}
