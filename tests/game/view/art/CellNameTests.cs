/*
 * Checks how terrain, cliffs and structures get the names of their art cells. Sketched turns a
 * text sketch into a 3 by 3 world, and most tests ask for the name of its middle cell, where all
 * eight neighbours are known. Structures are named from a StructureLook instead, filled in by hand
 * or from the wall masks of a world. No sheet is loaded here, so a name can pass without a picture
 * behind it.
 */
using Kestrune.Game.View.Art;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.View.Art.Neighbours;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.Tests.View.Art;

/// <summary>A sketch is the nine cells around the one that is named, row by row from the north.</summary>
public class CellNameTests
{
    private static readonly Tile Middle = new(1, 1);

    /// <summary>
    /// A diagonal neighbour counts only when both sides next to it are water: with grass to the
    /// north, "~.." and "..~" give the same 01, while a lone grass corner gives 02. A bank wholly
    /// of sand takes the sand family, but sand mixed with grass falls back to plain water. Ground
    /// that is neither water nor ford gets no name.
    /// </summary>
    [Theory]
    [InlineData("... .~. ...", "water_blob_33", null)]
    [InlineData("~~~ ~~~ ~~~", "water_blob_00", null)]
    [InlineData("~~. ~~~ ~~~", "water_blob_02", null)]
    [InlineData("~.. ~~~ ~~~", "water_blob_01", null)]
    [InlineData("..~ ~~~ ~~~", "water_blob_01", null)]
    [InlineData(".~. ~~~ .~.", "water_blob_46", null)]
    [InlineData("s~~ ~~~ ~~~", "shore_sand_blob_34", null)]
    [InlineData("s.. ~~~ ~~~", "water_blob_01", null)]
    [InlineData("sss fff fff", "shore_sand_blob_01", "ford_over_blob_01")]
    [InlineData("ooo ooo sss", "shore_ocean_blob_08", null)]
    [InlineData("~~~ fff ~~~", "ford_edge_05", null)]
    [InlineData("~~~ .ff ~~~", "water_blob_21", "ford_over_blob_30")]
    [InlineData("ff. fff fff", "water_blob_02", "ford_over_blob_02")]
    [InlineData("ff~ fff fff", "water_blob_00", "ford_over_blob_02")]
    [InlineData("~~~ ~.~ ~~~", null, null)]
    public void Water_is_named_by_its_banks(string sketch, string? shore, string? over)
    {
        var world = Sketched(sketch);
        Assert.Equal((shore, over), (TerrainEdges.Shore(world, Middle), TerrainEdges.FordOver(world, Middle)));
    }

    /// <summary>
    /// The numbers in edge names add up 1 for north, 2 for east, 4 for south and 8 for west. Rock
    /// with water to the east and sand to the south gives 2 + 4 = 06, and the forest to its west
    /// adds nothing. The last column is checked only for sand, whose own mask takes in grass,
    /// forest and rock but not water.
    /// </summary>
    [Theory]
    [InlineData("TTT TT. TTT", "forest_edge_02", 0)]
    [InlineData("rrr Tr~ rsr", "rock_edge_06", 0)]
    [InlineData("sss .ss s~s", "gravel_edge_12", W)]
    [InlineData("sTs ssr sss", null, N | E)]
    public void Ground_shows_an_edge_to_lesser_ground_and_sand_to_all_grass(string sketch, string? edge, int sandMask)
    {
        var world = Sketched(sketch);
        Assert.Equal(edge, TerrainEdges.Edge(world.TerrainAt(Middle), TerrainEdges.Mask(world, Middle), Middle));
        if (world.TerrainAt(Middle) == Terrain.Sand) Assert.Equal(sandMask, TerrainEdges.SandMask(world, Middle));
    }

    /// <summary>
    /// The first letter is the side that faces low ground, and the capitals are the sides where
    /// more cliff joins on. Low ground at the south-west corner alone still makes a south face, and
    /// a cliff with none around it falls back to north, with 0 for no joins.
    /// </summary>
    [Theory]
    [InlineData("^^^ CCC ...", "cliff_rock_s_EW")]
    [InlineData("... .CC .C^", "cliff_rock_n_ES")]
    [InlineData("^C. ^C. ^C.", "cliff_rock_e_NS")]
    [InlineData(".C^ .C^ .^^", "cliff_rock_w_N")]
    [InlineData("^^^ CC^ .C^", "cliff_rock_s_SW")]
    [InlineData("^^^ ^C^ ^^^", "cliff_rock_n_0")]
    public void A_cliff_faces_the_low_ground_and_joins_its_like(string sketch, string piece) =>
        Assert.Matches($"^{piece}(_[bc])?$", CliffArt.Piece(Sketched(sketch), Middle));

    [Fact]
    public void A_ramp_lands_below_its_gap_and_a_south_face_casts_a_shadow()
    {
        var world = Sketched("^^^ C^C ...");
        world.SetRamp(Middle, Elevation.S);

        // Bounds runs row by row from the south, so index 1 is the cell below the middle and index
        // 4 the middle itself. The ramp takes both: its upper part in the gap, its lower part on
        // the ground in front.
        Assert.Equal(
            [null, "slope_s_l", null, null, "slope_s_u", null, null, null, null],
            world.Bounds.Select(cell => CliffArt.Slope(world, cell)));
        // The two cliffs shade the cells south of them; the ramp's landing between them stays
        // clear.
        Assert.Equal([new(0, 0), new(2, 0)], world.Bounds.Where(cell => CliffArt.Shadow(world, cell) == "shadow_s"));
    }

    /// <summary>
    /// The bridge turns north to south only with land on both those sides and water on the other
    /// two. One bank or a tie gives east to west.
    /// </summary>
    [Theory]
    [InlineData("~~~ .~. ~~~", EW)]
    [InlineData("~.~ ~~~ ~.~", NS)]
    [InlineData("... .~. ...", EW)]
    [InlineData("~.~ ~~~ ~~~", EW)]
    public void A_lone_bridge_runs_from_bank_to_bank(string sketch, int axis) =>
        Assert.Equal(axis, StructureArt.BridgeMask(Sketched(sketch), Middle));

    [Fact]
    public void Stone_wins_under_a_tower_between_two_kinds_of_wall()
    {
        var world = Sketched("... ... ...");
        // Stone lies south and wood east, so the mask is ES. The watchtower to the west must not
        // join it.
        world.PlaceStructure(new(1, 0), StoneWall, built: true);
        world.PlaceStructure(new(2, 1), WoodWall, built: true);
        world.PlaceStructure(new(0, 1), Watchtower, built: true);
        var tower = Built(Tower) with
        {
            Mask = WallMask.Mask(world, Middle),
            Adjoining = WallMask.UnderKind(world, Middle),
        };

        Assert.Equal("wall_stone_ES", StructureArt.Under(tower));
    }

    [Fact]
    public void A_structure_is_named_by_its_state()
    {
        (StructureLook Look, StructurePick Pick)[] cases =
        [
            (new(WoodWall) { Stage = 2, Mask = EW }, new("wall_wood_EW_build_2")),
            (new(StoneWall) { Stage = 1, Mask = N | E }, new("wall_stone_0_build_1")),
            (new(Watchtower) { Stage = 2 }, new("watchtower_build_2", "tower_build_2")),
            (new(Camp) { PlainStage = StructureArt.Stage(9, 9, stages: 3) }, new("site_3")),
            (Built(Gate) with { Adjoining = StoneWall, Mask = NS, GateOpen = true, Damaged = true },
                new("gate_stone_NS_open", "gate_stone_EW_open")),
            (Built(Gate) with { Mask = N | E, Damaged = true }, new("gate_wood_EW_damaged", "gate_stone_EW_damaged")),
            (Built(Camp) with { Palisade = StructureArt.Palisade(Camp, 900) }, new("camp_base")),
            (Built(Camp) with { Palisade = StructureArt.Palisade(Camp, 901) }, new("camp_palisade")),
            (Built(Camp) with { Palisade = true, Damaged = true }, new("camp_burning")),
            (Built(Farm) with { FarmStage = 5, Damaged = true }, new("farm_ripe")),
            (Built(CampPlot), new("plot_growing", "farm_growing")),
            (Built(Manor) with { Damaged = true }, new("manor_damaged", "hearth_built")),
        ];

        // Several rows set two states at once to show which wins: an open gate hides its damage, a
        // burning camp hides its palisade, and a farm shows no damage. The camp's palisade starts
        // above 900, so 900 gives none and 901 does.
        Assert.All(cases, row => Assert.Equal(row.Pick, StructureArt.Pick(row.Look)));
        // The seventh piece of a bridge seven long is drawn as the last of four, the longest span
        // that has art.
        Assert.Equal("bridge_EW_built_L4_3", StructureArt.WaterPiece(Built(Bridge) with { Span = (7, 6) }));
        Assert.Equal("pier_W_built", StructureArt.WaterPiece(Built(FishingPier) with { WaterFirst = true }));
    }

    private static StructureLook Built(StructureKind kind) => new(kind) { Built = true };

    /// <summary>A caret is high grass; cliffs are high too.</summary>
    private static World Sketched(string sketch)
    {
        var world = new World(3, 3);
        foreach (Tile cell in world.Bounds)
        {
            // Rows are written from the north but y counts from the south, and each row takes four
            // characters with its space. The middle cell is (2 - 1) * 4 + 1 = 5.
            char letter = sketch[(2 - cell.Y) * 4 + cell.X];
            world.SetHeight(cell, letter is '^' or 'C' ? 1 : 0);
            world.SetTerrain(cell, letter switch
            {
                '~' => Terrain.Water,
                'o' => Terrain.Ocean,
                'f' => Terrain.Ford,
                's' => Terrain.Sand,
                'T' => Terrain.Forest,
                'r' => Terrain.Rock,
                'C' => Terrain.Cliff,
                _ => Terrain.Grass,
            });
        }

        return world;
    }
}
