/*
 * Checks what build and demolish orders do to the stocks and to whatever stood on the cell before.
 * Tests furnish the village directly, which costs nothing, then give orders through Now, which
 * applies them without playing a tick, and read the result from OnLot and Spent. The common rule
 * is that taking back a plan restores both the earlier structure and the stocks exactly, while a
 * finished building pays back only a part.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Building;

public class PlanningTests
{
    private static readonly Tile Lot = new(10, 10);

    private readonly Village _village = new();

    /// <summary>
    /// Looks the cell up anew on each use, so it shows the state after the latest order.
    /// </summary>
    private Structure OnLot => _village.World.StructureAt(Lot);

    /// <summary>
    /// A negative figure is a refund that leaves the stock above its start. A tower takes 30 wood,
    /// and the planned wooden wall beneath it gives back 6, hence 24.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.StoneWall, StructureKind.WoodWall, false, -4, 8)]
    [InlineData(StructureKind.StoneWall, StructureKind.WoodWall, true, 0, 8)]
    [InlineData(StructureKind.Gate, StructureKind.StoneWall, true, 10, -4)]
    [InlineData(StructureKind.Tower, StructureKind.WoodWall, false, 24, 20)]
    public void A_plan_over_a_wall_costs_the_difference_and_can_be_taken_back(
        StructureKind kind, StructureKind wall, bool built, int wood, int stone)
    {
        _village.Place(wall, 10, 10, built);
        // The quote must be taken before the order, which replaces the wall that the price depends
        // on.
        _village.Sim.BuildCost(Lot, kind, out int quotedWood, out int quotedStone);

        Assert.True(_village.Now(Command.Build(kind, Lot)));
        Assert.Equal((wood, stone), (quotedWood, quotedStone));
        Assert.Equal((wood, stone), _village.Spent);
        // A built wall goes on blocking the way while the plan lies over it; a wall that was only
        // planned never did.
        Assert.Equal(built, OnLot.Solid);

        Assert.True(_village.Now(Command.Demolish(Lot)));
        Assert.Equal((wall, built), (OnLot.Kind, OnLot.Built));
        Assert.Equal((0, 0), _village.Spent);
    }

    [Fact]
    public void Unwinding_a_pile_of_plans_returns_every_log()
    {
        // Three plans are laid on one cell, and the loop below demolishes until an order is
        // refused, which ends it. None of them was ever built, so the cell may not turn solid at
        // any point on the way down.
        _village.Now(Command.Build(StructureKind.WoodWall, Lot));
        _village.Now(Command.Build(StructureKind.StoneWall, Lot));
        _village.Now(Command.Build(StructureKind.Gate, Lot));

        while (_village.Now(Command.Demolish(Lot))) Assert.False(OnLot.Solid);

        Assert.Equal((0, 0), _village.Spent);
    }

    [Theory]
    [InlineData(StructureKind.Gate)]
    [InlineData(StructureKind.Tower)]
    public void A_wall_being_upgraded_still_stands_inside_a_plan_laid_over_the_upgrade(StructureKind kind)
    {
        _village.Place(StructureKind.WoodWall, 10, 10);
        // A hit point count set by hand gives a figure to follow: the same 150 must be found under
        // the second plan and again after it is withdrawn.
        _village.World.SetHitPoints(Lot, 150);
        _village.Now(Command.Build(StructureKind.StoneWall, Lot));
        Assert.True(Simulation.IsUpgrade(OnLot));

        _village.Now(Command.Build(kind, Lot));
        Assert.Equal((kind, true, 150), (OnLot.Kind, OnLot.Solid, OnLot.Hp));

        // One demolish order goes straight back to the wooden wall; it does not stop at the stone
        // upgrade in between.
        _village.Now(Command.Demolish(Lot));
        Assert.Equal((StructureKind.WoodWall, true, 150), (OnLot.Kind, OnLot.Built, OnLot.Hp));
        Assert.Equal((0, 0), _village.Spent);
    }

    /// <summary>
    /// A null sentence means a silent refusal. In the first row both stocks are short of the
    /// tower's 30 wood and 20 stone, yet only wood is named, so wood is checked first.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, StructureKind.Tower, 29, 0, "Not enough wood for that.")]
    [InlineData(Race.Dwarves, StructureKind.Tower, 30, 19, "Not enough stone for that.")]
    [InlineData(Race.Dwarves, StructureKind.Market, 99, 99, null)]
    [InlineData(Race.Dwarves, (StructureKind)200, 99, 99, null)]
    [InlineData(Race.Elves, StructureKind.StoneWall, 99, 99, null)]
    public void A_refused_plan_changes_nothing(Race race, StructureKind kind, int wood, int stone, string? sentence)
    {
        var village = new Village(race);
        (village.World.Wood, village.World.Stone) = (wood, stone);
        // The hash is taken after the stocks are set, so that only the refused order could change
        // it.
        uint before = village.World.StateHash();

        Assert.False(village.Now(Command.Build(kind, Lot)));
        Assert.Equal(sentence, village.Said.SingleOrDefault());
        Assert.Equal(before, village.World.StateHash());
    }

    [Fact]
    public void A_bridge_is_paid_for_and_taken_up_cell_by_cell()
    {
        // The river is three cells wide, from x = 9 to 11, with Lot in the middle. One order plans
        // all three at 8 wood each, 24 in all, but a demolish order takes up a single cell and
        // returns 8.
        _village.Paint(Terrain.Water, 9, 0, 11, 19);

        _village.Now(Command.Build(StructureKind.Bridge, Lot));
        Assert.Equal((24, 0), _village.Spent);
        Assert.Equal("Planned: bridge x3.", _village.Sim.PlannedLine());

        _village.Now(Command.Demolish(Lot));
        Assert.Equal((16, 0), _village.Spent);
        Assert.Equal("Planned: bridge x2.", _village.Sim.PlannedLine());
    }

    [Fact]
    public void A_finished_building_comes_down_whole_for_half_its_price_and_lets_its_garrison_go()
    {
        var home = _village.Place(StructureKind.Home, 10, 10);
        var guard = _village.Add(UnitKind.Warrior, 9, 10);
        _village.Order(Command.Move([guard.Id], home));
        Assert.True(guard.HasGarrison);

        // The order names (11,11), not the cell the home was placed on, so any such cell of the
        // footprint must bring down the whole building. The home was never paid for, which is why
        // the 12 wood returned shows as negative spending.
        Assert.True(_village.Now(Command.Demolish(home.Offset(1, 1))));

        Assert.False(OnLot.Exists || guard.HasGarrison || guard.Hidden);
        Assert.Equal((-12, 0), _village.Spent);
    }

    [Fact]
    public void Neither_the_hall_nor_a_camp_can_be_demolished()
    {
        Assert.False(_village.Now(Command.Demolish(Village.Hall)));
        Assert.False(_village.Now(Command.Demolish(_village.Place(StructureKind.Camp, 20, 10))));
    }

    [Fact]
    public void An_upgrade_runs_through_gates_and_plans_but_not_across_a_gap()
    {
        var start = _village.Place(StructureKind.WoodWall, 10, 10);
        var west = _village.Place(StructureKind.WoodWall, 9, 10);
        var north = _village.Place(StructureKind.WoodWall, 10, 11);
        _village.Place(StructureKind.Gate, 11, 10);
        // Along row 10 stand wall, start, gate, plan and wall, then a gap at x = 14. The gate and
        // the plan carry the run on to x = 13 without being part of it, and the wall at x = 15 is
        // out of reach. The comparison also fixes the order of the cells.
        var plan = _village.Place(StructureKind.WoodWall, 12, 10, built: false);
        var beyond = _village.Place(StructureKind.WoodWall, 13, 10);
        _village.Place(StructureKind.WoodWall, 15, 10);

        Assert.Equal([start, north, west, beyond], _village.Sim.UpgradeRun(start));
        Assert.Empty(_village.Sim.UpgradeRun(plan));
    }

    [Fact]
    public void Only_a_finished_gate_opens()
    {
        var gate = _village.Place(StructureKind.Gate, 10, 10);
        var site = _village.Place(StructureKind.Gate, 12, 10, built: false);

        _village.Order(Command.ToggleGate(gate), Command.ToggleGate(site));

        Assert.True(OnLot.GateOpen);
        Assert.False(_village.World.StructureAt(site).GateOpen);
    }
}
