/*
 * Drives clicks, drags, the wheel and panels through a windowless host and checks what they do to
 * the selection, the orders, the camera and the building cards. Every test works on the one Meadow
 * held by the instance, placing units and buildings by offsets from its cell (0, 0) and then
 * pointing at the same offsets. Screen points come from the current camera, so a point taken
 * before the view moves no longer marks the same ground afterwards.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.View;
using Kestrune.Platform.Input;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Input;

public sealed class MouseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with a fresh meadow and
    /// Dispose ends it.
    /// </summary>
    private readonly Meadow _meadow = new();

    private WindowlessHost Host => _meadow.Host;
    private GameController Game => _meadow.Game;

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void A_click_selects_one_unit_shift_toggles_and_the_ground_deselects()
    {
        var (first, second) = (_meadow.Add(UnitKind.Worker, 0, 0), _meadow.Add(UnitKind.Warrior, 2, 0));
        _meadow.Click(2, 0);
        _meadow.Click(0, 0);
        // A plain click on the unit already selected keeps it; only shift toggles.
        _meadow.Click(0, 0);
        Assert.Equal([first.Id], Game.Selection);

        Host.KeyDown(Key.LeftShift);
        _meadow.Click(2, 0);
        // With shift held, a click on empty ground leaves the selection alone, unlike the plain
        // click at the end.
        _meadow.Click(0, 2);
        Assert.Equal([first.Id, second.Id], Game.Selection);
        _meadow.Click(0, 0);
        Assert.Equal([second.Id], Game.Selection);
        Host.KeyUp(Key.LeftShift);

        _meadow.Click(1, 0);
        Assert.Empty(Game.Selection);
    }

    [Fact]
    public void A_box_takes_only_our_units_in_the_open_and_an_empty_one_deselects()
    {
        var inside = Meadow.Ids(_meadow.Add(UnitKind.Worker, 0, 0), _meadow.Add(UnitKind.Warrior, 1, 1));
        // The box spans this worker and the goblin as well, so they are left out for being
        // sheltered and for being on another team. The worker at (3, 0) is simply outside.
        _meadow.Add(UnitKind.Worker, 1, 0).State = UnitState.Sheltered;
        _meadow.Add(UnitKind.Goblin, 0, 1, Team.Raiders);
        _meadow.Add(UnitKind.Worker, 3, 0);

        Host.Drag(_meadow.Point(2, 2), _meadow.Point(-1, -1));
        Assert.Equal(inside, Game.Selection);

        Host.Drag(_meadow.Point(-1, 2), _meadow.Point(-2, 0));
        Assert.Empty(Game.Selection);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.01f, false)]
    public void A_right_press_orders_until_it_strays_past_ten_pixels_and_then_pans(float pixels, bool orders)
    {
        _meadow.Select(_meadow.Add(UnitKind.Warrior, -2, 0));
        // The start is rounded to whole pixels so that adding 10 gives a distance of exactly 10. A
        // fractional start could round to slightly more and tip the case that must still count as
        // a click.
        var (before, start) = (Game.Rig.Cam.Position, Vector2.Round(_meadow.Point(0, 0)));

        Host.Drag(start, start + new Vector2(pixels, 0), MouseButton.Right);

        Assert.Equal(orders ? 1 : 0, Game.Pending.Count);
        Assert.Equal(orders, Game.Rig.Cam.Position == before);
    }

    [Fact]
    public void The_wheel_zooms_and_the_middle_button_drags_the_map_along()
    {
        float size = Game.Rig.Cam.HalfHeight;
        Host.Scroll(_meadow.Point(0, 0), 1);
        Assert.Equal(size * 0.88, Game.Rig.Cam.HalfHeight, 0.001);
        Host.Scroll(_meadow.Point(0, 0), -1);
        // The two factors are not inverses: 0.88 * 1.14 is 1.0032, so one notch in and one out
        // leaves the view slightly larger than it began.
        Assert.Equal(size * 0.88 * 1.14, Game.Rig.Cam.HalfHeight, 0.001);

        var to = _meadow.Point(2, 1);
        Host.Drag(_meadow.Point(0, 0), to, MouseButton.Middle);
        // The ground first under the pointer must have followed it, so cell (0, 0) now appears
        // where (2, 1) was.
        Assert.Equal(0, Vector2.Distance(to, _meadow.Point(0, 0)), 0.01);
    }

    [Fact]
    public void Nothing_done_on_a_panel_reaches_the_map()
    {
        _meadow.Select(_meadow.Add(UnitKind.Warrior, -2, 0));
        // The blocking panel is stretched over its whole canvas, so the point over the map is
        // covered. A leak would show as an order, a lost selection or a changed zoom.
        new UiNode(Host.Services.Ui.AddCanvas("Cover"), "Panel") { Blocks = true }.Stretch();
        var (point, size) = (_meadow.Point(0, 0), Game.Rig.Cam.HalfHeight);

        Host.Click(point, MouseButton.Right);
        Host.Click(point);
        Host.Tap(point);
        Host.Scroll(point, 1);

        Assert.Equal((0, 1, size), (Game.Pending.Count, Game.Selection.Count, Game.Rig.Cam.HalfHeight));
    }

    [Fact]
    public void A_click_on_a_badge_selects_its_units()
    {
        // Both workers stand on one cell with one order and share a single badge, so one click on
        // it must select the two of them.
        var ordered = Meadow.Ids(_meadow.Add(UnitKind.Worker, 0, 0), _meadow.Add(UnitKind.Worker, 0, 0));
        Game.Order(Command.Move(ordered, _meadow.At(3, 0)));
        Host.Step();

        var pip = Assert.Single(_meadow.Drawn(MarkOrder.BadgePip));
        Host.Click(Game.Rig.Cam.WorldToScreen(pip.Position));

        Assert.Equal(ordered, Game.Selection);
    }

    [Fact]
    public void Losing_the_focus_takes_back_the_stroke_in_hand()
    {
        Host.Press(Key.Digit1);
        Host.MouseDown(_meadow.Point(0, 0));
        Host.MoveMouse(_meadow.Point(2, 0));
        // The stroke is in the plan while the button is still down, so losing the focus has to
        // remove cells, not just stop adding them.
        Assert.Equal(3, Game.Plan.Count);

        Host.Input.LoseFocus();
        Host.Step(2);

        Assert.Empty(Game.Plan);
        Assert.False(Game.Stroking);
    }

    [Theory]
    [InlineData(StructureKind.WoodWall, true)]
    [InlineData(StructureKind.Market, true)]
    [InlineData(StructureKind.WarDrum, true)]
    [InlineData(StructureKind.BoneYard, true)]
    [InlineData(StructureKind.Orchard, true)]
    [InlineData(StructureKind.FungusCellar, true)]
    [InlineData(StructureKind.TunnelMouth, true)]
    [InlineData(StructureKind.Farm, true)]
    [InlineData(StructureKind.Tower, true)]
    [InlineData(StructureKind.Barracks, true)]
    [InlineData(StructureKind.Storehouse, true)]
    [InlineData(StructureKind.Den, true)]
    [InlineData(StructureKind.StoneWall, false)]
    public void A_click_opens_the_card_of_every_building_that_has_one(StructureKind kind, bool opens)
    {
        var anchor = _meadow.Place(kind, 0, 0);
        var area = _meadow.World.Footprint(anchor);

        // The click goes to the far corner of the footprint, yet the card must be opened for the
        // anchor. For a building of one cell both are the same.
        _meadow.Click(area.Width - 1, area.Height - 1);

        Assert.Equal(opens ? anchor : null, Game.HasInspect ? Game.Inspect : (Tile?)null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_a_building_or_its_site_sets_the_selection_aside_for_its_card(bool built)
    {
        var (tower, guard) = (_meadow.Place(StructureKind.Tower, 0, 0, built), _meadow.Add(UnitKind.Warrior, -2, 0));
        _meadow.Select(guard);

        _meadow.Click(0, 0);

        Assert.Equal((true, tower), (Game.HasInspect, Game.Inspect));
        // The guard is not forgotten: its id moves from Selection to CardSelection while the card
        // is open.
        Assert.Equal([guard.Id], Game.CardSelection);
        Assert.Empty(Game.Selection);
    }

    [Fact]
    public void A_site_opens_its_card_and_a_gate_swings_and_closes_it()
    {
        // The wall is left unbuilt because a finished stone wall opens no card.
        var site = _meadow.Place(StructureKind.StoneWall, 2, 0, built: false);
        var gate = _meadow.Place(StructureKind.Gate, 0, 0);

        _meadow.Click(2, 0);
        Assert.Equal((true, site), (Game.HasInspect, Game.Inspect));

        _meadow.Click(0, 0);
        Assert.Equal([(CommandKind.ToggleGate, gate)], Game.Pending.Select(order => (order.Kind, order.Target)));
        Assert.False(Game.HasInspect);
    }

    [Fact]
    public void An_armed_rally_point_goes_on_the_cell_clicked()
    {
        var barracks = _meadow.Place(StructureKind.Barracks, 0, 0);
        _meadow.Click(0, 0);
        // The click before this opens the barracks' card, which gives the rally point a building
        // to belong to.
        Game.TapRally();

        _meadow.Click(-2, 2);

        Assert.Equal(_meadow.At(-2, 2), _meadow.World.StructureAt(barracks).RallyTile);
    }
}
