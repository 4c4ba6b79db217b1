using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.Control.Orders;
using Kestrune.Game.Control.Selecting;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Input;

public sealed class PlacementTests : IDisposable
{
    private readonly Meadow _meadow = new();

    private WindowlessHost Host => _meadow.Host;
    private GameController Game => _meadow.Game;

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void Choosing_another_kind_drops_the_plan_and_choosing_it_again_leaves_the_mode()
    {
        Game.Input.SetBuild(StructureKind.Tower);
        _meadow.Click(0, 0);
        Assert.Single(Game.Plan);

        Game.Input.SetBuild(StructureKind.Home);
        Assert.Equal((StructureKind.Home, 0), (Game.BuildMode, Game.Plan.Count));

        Game.Input.SetBuild(StructureKind.Home);
        Assert.False(Game.Input.InPlacementMode);
    }

    [Fact]
    public void A_large_building_may_not_overlap_a_planned_one_and_a_click_on_any_part_unplans_it()
    {
        Game.Input.SetBuild(StructureKind.Home);
        _meadow.Click(0, 0);
        _meadow.Click(-1, 0);
        Assert.Equal("It would overlap another plan.", Game.ActiveRefusal);
        Assert.Equal([_meadow.At(0, 0)], Game.Plan);

        _meadow.Click(1, 1);
        Assert.Empty(Game.Plan);
    }

    [Fact]
    public void A_stroke_may_start_on_a_blocked_cell_or_on_an_earlier_stroke()
    {
        _meadow.Plant(0, 0);
        Game.Input.SetBuild(StructureKind.WoodWall);

        Host.Drag(_meadow.Point(0, 0), _meadow.Point(2, 0));
        _meadow.Settle();
        Host.Drag(_meadow.Point(2, 0), _meadow.Point(2, 1));

        Assert.Equal([_meadow.At(1, 0), _meadow.At(2, 0), _meadow.At(2, 1)], Game.Plan);
    }

    [Fact]
    public void A_click_on_a_unit_leaves_the_mode_keeps_the_plan_and_selects_the_unit()
    {
        var worker = _meadow.Add(UnitKind.Worker, -2, 0);
        Game.Input.SetBuild(StructureKind.Tower);
        _meadow.Click(0, 0);

        _meadow.Click(-2, 0);

        Assert.Equal((StructureKind.None, 1), (Game.BuildMode, Game.Plan.Count));
        Assert.Equal([worker.Id], Game.Selection);
    }

    [Fact]
    public void A_right_click_drops_the_mode_with_its_plan()
    {
        Game.Input.SetBuild(StructureKind.Tower);
        _meadow.Click(0, 0);

        _meadow.RightClick(-2, 0);

        Assert.Equal((StructureKind.None, 0), (Game.BuildMode, Game.Plan.Count));
    }

    [Fact]
    public void A_drag_demolishes_each_piece_it_crosses_and_a_press_on_a_den_leaves_the_mode()
    {
        Tile[] walls = [.. Enumerable.Range(-2, 3).Select(x => _meadow.Place(StructureKind.WoodWall, x, 0))];
        _meadow.Place(StructureKind.Den, 0, 2);
        Game.Input.SetDemolish();

        Host.Drag(_meadow.Point(-2, 0), _meadow.Point(2, 0));
        Assert.Equal(walls, Game.Log.Select(order => order.Target));
        Assert.True(Game.DemolishMode);

        _meadow.Click(0, 2);
        Assert.Equal((false, false, 3), (Game.DemolishMode, Game.HasInspect, Game.Log.Count));
    }
}
