/*
 * Checks which ground and neighbours let a structure be planned, mostly by asking the simulation
 * for its refusal sentence, where null means the plan is allowed. A test changes a few cells of
 * the empty meadow around Lot and then asks, which places nothing; only the fog test goes on to
 * give a real order. xUnit builds a new instance for every test case, so the village in the field
 * starts out untouched each time.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Building;

public class PlacementTests
{
    private static readonly Tile Lot = new(10, 10);

    private readonly Village _village = new();

    /// <summary>
    /// The offset tells which cell of the plan is spoiled: 0 is Lot itself, while 1 and 2 lie
    /// further east under a wider footprint. The sentence follows suit, "there" for Lot and "where
    /// it would go" for the rest.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.WoodWall, Terrain.Sand, 0, null)]
    [InlineData(StructureKind.WoodWall, Terrain.Forest, 0, "Trees stand there. Fell them first.")]
    [InlineData(StructureKind.Home, Terrain.Forest, 1, "Trees stand where it would go. Fell them first.")]
    [InlineData(StructureKind.Tower, Terrain.Ford, 0, "A ford lies there. Nothing is built in a ford.")]
    [InlineData(StructureKind.Home, Terrain.Cliff, 1, Simulation.NotLevel)]
    [InlineData(StructureKind.Home, Terrain.Carcass, 0, "A carcass lies there. The meat comes first.")]
    [InlineData(StructureKind.Home, Terrain.Carcass, 1, "A carcass lies where it would go. The meat comes first.")]
    [InlineData(StructureKind.Farm, Terrain.Gravel, 2, "A field needs grass.")]
    [InlineData(StructureKind.Hearth, Terrain.Grass, 0, "Nothing can be built there.")]
    [InlineData(StructureKind.FishingPier, Terrain.Ocean, 1, null)]
    [InlineData(
        StructureKind.FishingPier, Terrain.Ford, 1, "A pier needs one end on the shore and one over deep water.")]
    public void The_ground_under_a_plan_decides(StructureKind kind, Terrain terrain, int cellsEast, string? refusal)
    {
        _village.World.SetTerrain(Lot.Offset(cellsEast, 0), terrain);

        Assert.Equal(refusal, Refusal(Lot, kind));
    }

    [Fact]
    public void A_building_at_the_edge_may_fit_when_turned()
    {
        // On the map of 30 columns this is x = 28, which leaves two columns. A range reaches
        // beyond them as it stands and fits once turned.
        var nearEdge = new Tile(_village.World.Width - 2, 5);

        Assert.Equal("It would reach off the map.", Refusal(nearEdge, StructureKind.Range));
        Assert.True(_village.Sim.CanBuild(nearEdge, StructureKind.Range, rotated: true));
    }

    [Fact]
    public void A_gate_needs_a_way_through_and_plans_do_not_block_it()
    {
        // The wall to the west closes the east-west way, so the gate depends on north and south. A
        // planned wall to the north leaves that way open; once the same cell holds a built wall,
        // no straight way is left, unless that cell counts as hidden.
        _village.Place(StructureKind.WoodWall, 9, 10);
        _village.Place(StructureKind.WoodWall, 10, 11, built: false);
        Assert.Null(Refusal(Lot, StructureKind.Gate));

        var north = _village.Place(StructureKind.WoodWall, 10, 11);
        Assert.Equal(Simulation.GateNeedsOpenGround, Refusal(Lot, StructureKind.Gate));
        Assert.True(_village.Sim.CanBuildAsSeen(Lot, StructureKind.Gate, false, cell => cell == north));
    }

    [Fact]
    public void A_building_under_the_fog_is_not_given_away()
    {
        _village.Place(StructureKind.WarTent, 10, 10);

        // With every cell hidden, the query answers as if the tent were not there, so a preview
        // tells the player nothing. The order itself is checked against the real world and is
        // refused.
        Assert.True(_village.Sim.CanBuildAsSeen(Lot, StructureKind.Tower, false, _ => true));
        Assert.False(_village.Now(Command.Build(StructureKind.Tower, Lot)));
        Assert.Equal(["Something is in the way."], _village.Said);
    }

    [Theory]
    [InlineData(4, 9, Terrain.Grass, null)]
    [InlineData(5, 9, Terrain.Grass, "A bridge spans at most 4 cells of water.")]
    [InlineData(2, 1, Terrain.Grass, Simulation.BridgeAcross)]
    [InlineData(2, 20, Terrain.Forest, Simulation.BridgeBankToBank)]
    public void A_bridge_crosses_from_bank_to_bank(int width, int length, Terrain bank, string? refusal)
    {
        // Lot is the western end of the water in its row. A length of 9 covers rows 6 to 14, and a
        // length of 20 covers the map from row 0 to 19, which leaves east-west as the only way
        // over; the forest on the western bank then spoils it.
        _village.Paint(Terrain.Water, 10, Lot.Y - length / 2, 9 + width, Lot.Y + (length - 1) / 2);
        _village.World.SetTerrain(Lot.Offset(-1, 0), bank);

        Assert.Equal(refusal, Refusal(Lot, StructureKind.Bridge));
    }

    /// <summary>
    /// Water of 3 by 3 is a tie, and the span starts at its western edge, (9,10). Water of 4 by 3
    /// is shorter from south to north, so the span starts at (10,9).
    /// </summary>
    [Theory]
    [InlineData(3, 3, 9, 10)]
    [InlineData(4, 3, 10, 9)]
    public void A_bridge_takes_the_shorter_way_and_east_west_on_a_tie(int width, int height, int firstX, int firstY)
    {
        _village.Paint(Terrain.Water, 9, 9, 8 + width, 8 + height);
        List<Tile> span = [];

        Assert.Null(_village.Sim.BridgeRefusal(Lot, span, hidden: null));
        Assert.Equal((3, new Tile(firstX, firstY)), (span.Count, span[0]));
    }

    private string? Refusal(Tile cell, StructureKind kind) =>
        _village.Sim.BuildRefusalAsSeen(cell, kind, rotated: false, hidden: null);
}
