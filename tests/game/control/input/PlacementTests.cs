/*
 * Follows build and demolish mode from arming a kind to the planned cells, the refusals and the
 * coloured marks under the pointer. SetBuild or SetDemolish sets the mode, presses and strokes
 * then change Game.Plan or Game.Log, and the tests read those together with the marks drawn. What
 * ends the mode decides what becomes of the plan: another kind or a right click drops it, while a
 * click on a unit keeps it.
 */
using Kestrune.Game.Control;
using Kestrune.Game.View;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Input;

public sealed class PlacementTests : IDisposable
{
    private readonly Meadow _meadow = new();

    private WindowlessHost Host => _meadow.Host;
    private GameController Game => _meadow.Game;

    /// <summary>
    /// The colour is judged by its channels: little red means green, otherwise much green means
    /// amber, and the rest is red. The query runs anew at each use, so it tells of the marks as
    /// they are at that moment.
    /// </summary>
    private IEnumerable<string> Cursor => _meadow.Drawn(MarkOrder.Cursor)
        .Select(square => square.Color.R < 0.5f ? "green" : square.Color.G > 0.5f ? "amber" : "red");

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
        // A home here would reach into column 0, which the planned one already covers.
        _meadow.Click(-1, 0);
        Assert.Equal("It would overlap another plan.", Game.ActiveRefusal);
        Assert.Equal([_meadow.At(0, 0)], Game.Plan);

        // Cell (1, 1) belongs to the planned home but is not its anchor, so the click has to be
        // matched against the whole footprint.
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
        // The second stroke begins on a cell that is already planned. It must neither remove (2,
        // 0), as a click there would, nor add it twice.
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
        // The walls are logged in the order the drag crossed them, and the empty cells past the
        // last one add nothing.
        Assert.Equal(walls, Game.Log.Select(order => order.Target));
        Assert.True(Game.DemolishMode);

        _meadow.Click(0, 2);
        // The count is still 3 and no card is open, so the press on the den only ended the mode.
        Assert.Equal((false, false, 3), (Game.DemolishMode, Game.HasInspect, Game.Log.Count));
    }

    [Fact]
    public void An_order_marker_takes_the_press_even_in_build_mode_and_a_second_press_cancels_the_order()
    {
        Game.Order(Command.Move([_meadow.Add(UnitKind.Worker, -2, 0).Id], _meadow.At(0, 0)));
        Game.Input.SetBuild(StructureKind.Tower);

        _meadow.Click(0, 0);
        Assert.Equal((0, 1), (Game.SelectedOrder, Game.Pending.Count));

        // The first press chose the order and this one cancels it. The plan stays empty, since
        // neither press got through to the tower that was armed.
        _meadow.Click(0, 0);
        Assert.Equal((0, 0), (Game.Pending.Count, Game.Plan.Count));
    }

    [Fact]
    public void The_cursor_tells_what_is_paid_for_what_is_short_and_what_is_blocked()
    {
        Game.Sim.BuildCost(_meadow.At(0, 0), StructureKind.WoodWall, out int wood, out _);
        // The stock pays for exactly two walls, whatever one costs. Along the stroke the third is
        // therefore short of wood and the fourth is blocked by the tree.
        _meadow.World.Wood = 2 * wood;
        _meadow.Plant(3, 0);
        Game.Input.SetBuild(StructureKind.WoodWall);

        Host.MoveMouse(_meadow.Point(0, 0));
        Assert.Equal(["green"], Cursor);

        Host.MouseDown(_meadow.Point(0, 0));
        Host.MoveMouse(_meadow.Point(3, 0));
        Host.Step();
        Assert.Equal(["green", "green", "amber", "red"], Cursor);

        // Once the plan outruns the stock, even a free cell is blocked.
        Host.MouseUp();
        Game.ClearRefusal();
        Host.MoveMouse(_meadow.Point(0, 2));
        // The colours match the earlier ones, but the red mark is now the hovered cell and not the
        // tree.
        Assert.Equal(["green", "green", "amber", "red"], Cursor);
    }

    [Fact]
    public void The_hover_covers_a_whole_building_and_hides_once_a_finger_takes_over()
    {
        var home = _meadow.World.Footprint(_meadow.Place(StructureKind.Home, 0, 0));
        Game.Input.SetDemolish();
        Host.MoveMouse(_meadow.Point(1, 1));
        Assert.Equal(Enumerable.Repeat("green", home.Size), Cursor);

        Game.Input.SetBuild(StructureKind.Home);
        Host.Step();
        // The same cells turn from green to red because a standing home may be demolished but not
        // built over.
        Assert.Equal(Enumerable.Repeat("red", home.Size), Cursor);

        Host.FingerDown(_meadow.Point(0, 0));
        Host.FingerUp(_meadow.Point(0, 0));
        // The tap fell on the standing home, so its refusal is cleared before the marks are read.
        Game.ClearRefusal();
        Host.Step();
        Assert.Empty(Cursor);
    }
}
