/*
 * Plays fingers on a windowless tablet host and checks what the game makes of them: a selection, a
 * pan, a box, a zoom, a planned site or an order. Cells of the meadow are turned into screen
 * points, the host gets the finger events at those points, and the outcome is read from the game.
 * Between finger events only the host's clock tells a tap from a rest, so the waits are part of
 * the gesture. The test framework makes a new instance for each case, so no meadow is shared.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.Control.Selecting;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Input;

public sealed class TouchTests : IDisposable
{
    private readonly Meadow _meadow = new(tablet: true);

    private WindowlessHost Host => _meadow.Host;
    private GameController Game => _meadow.Game;

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void A_tap_takes_the_unit_under_it_before_one_beside_and_a_later_tap_lets_it_go()
    {
        // The unit beside is added first, so a search that took the first unit in reach would fail
        // the first tap. The tap at (2, 0) shows that a unit one cell away is still hit when none
        // is under the finger.
        var (beside, under) = (_meadow.Add(UnitKind.Worker, 1, 0), _meadow.Add(UnitKind.Worker, 0, 0));

        _meadow.Tap(0, 0);
        Assert.Equal([under.Id], Game.Selection);
        _meadow.Tap(2, 0);
        Assert.Equal([beside.Id], Game.Selection);
        Assert.Equal(0.4f, Game.TacticalScale);

        // The pause parts this tap from the last one at the same place; without it the two could
        // count as a double tap, which selects instead of letting go.
        Host.Wait(0.35);
        _meadow.Tap(2, 0);
        Assert.Empty(Game.Selection);
        Assert.Equal(1f, Game.TacticalScale);
    }

    [Fact]
    public void A_double_tap_adds_the_same_kind_within_ten_cells()
    {
        // Distance is counted in steps along the axes: (5, 5) is 5 + 5 = 10 away and joins, (5, 6)
        // is 11 away and does not. The near worker is added first, yet the tapped one must lead
        // the selection.
        var (near, tapped) = (_meadow.Add(UnitKind.Worker, 5, 5), _meadow.Add(UnitKind.Worker, 0, 0));
        _meadow.Add(UnitKind.Worker, 5, 6);
        _meadow.Add(UnitKind.Warrior, 2, 0);

        _meadow.Tap(0, 0);
        _meadow.Tap(0, 0);

        Assert.Equal([tapped.Id, near.Id], Game.Selection);
    }

    /// <summary>
    /// The buzz comes before the tap runs out: at 0.5 seconds the finger has buzzed and still
    /// selects on lifting, at 0.6 it has buzzed once and selects nothing.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0, true)]
    [InlineData(0.5, 1, true)]
    [InlineData(0.6, 1, false)]
    public void A_resting_finger_buzzes_once_and_in_the_end_is_no_tap(double seconds, int buzzes, bool taps)
    {
        _meadow.Add(UnitKind.Worker, 0, 0);

        Host.FingerDown(_meadow.Point(0, 0));
        Host.Wait(seconds);
        Host.FingerUp(_meadow.Point(0, 0));

        Assert.Equal((buzzes, taps), (Host.Device.Vibrations, Game.Selection.Count == 1));
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.35, true)]
    public void A_drag_pans_unless_the_finger_rested_first_and_then_it_boxes(double rest, bool boxes)
    {
        _meadow.Add(UnitKind.Worker, 0, 0);
        // Read before the finger goes down, because a pan moves the camera. A drag from (-1, -1)
        // to (1, 1) shifts it by (-2, -2), so that the ground follows the finger; a box leaves it
        // in place and catches the worker at (0, 0).
        var (before, to) = (Game.Rig.Cam.Position, _meadow.Point(1, 1));

        Host.FingerDown(_meadow.Point(-1, -1));
        Host.Wait(rest);
        Host.FingerMove(to);
        Host.FingerUp(to);

        Assert.Equal(boxes ? 1 : 0, Game.Selection.Count);
        Assert.Equal(0, Vector2.Distance(boxes ? before : before - new Vector2(2), Game.Rig.Cam.Position), 0.01);
    }

    [Fact]
    public void A_pinch_zooms_by_its_spread_and_the_finger_left_over_taps_nothing()
    {
        _meadow.Add(UnitKind.Worker, 0, 0);
        var (size, first, step) = (Game.Rig.Cam.HalfHeight, _meadow.Point(0, 0), new Vector2(60, 0));

        Host.FingerDown(first);
        Host.FingerDown(first + step, finger: 1);
        // A second finger alone must not zoom. Only its move does: the spread grows from 60 to
        // 120, so the half height of the view is halved.
        Assert.Equal(size, Game.Rig.Cam.HalfHeight);
        Host.FingerMove(first + 2 * step, finger: 1);
        Host.FingerUp(first + 2 * step, finger: 1);
        // The point is asked for again after the zoom, so the last finger lifts right over the
        // worker, where a tap would have selected it.
        Host.FingerUp(_meadow.Point(0, 0));

        Assert.Equal(size / 2, Game.Rig.Cam.HalfHeight, 0.001);
        Assert.Empty(Game.Selection);
    }

    [Fact]
    public void A_pinch_begun_on_a_planned_site_keeps_it_and_a_tap_removes_it()
    {
        Game.Input.SetBuild(StructureKind.Tower);
        _meadow.Tap(0, 0);

        PinchFrom(_meadow.Point(0, 0));
        Assert.Single(Game.Plan);

        _meadow.Tap(0, 0);
        Assert.Empty(Game.Plan);
    }

    [Fact]
    public void A_second_finger_takes_back_only_the_stroke_in_hand()
    {
        Game.Input.SetBuild(StructureKind.WoodWall);
        Host.Swipe(_meadow.Point(0, 0), _meadow.Point(1, 0));
        _meadow.Settle();

        // The first finger lands in build mode on a free cell. The plan must come out with just
        // the two cells of the finished swipe, neither adding (0, 2) nor losing the earlier
        // stroke.
        PinchFrom(_meadow.Point(0, 2));

        Assert.Equal([_meadow.At(0, 0), _meadow.At(1, 0)], Game.Plan);
    }

    [Fact]
    public void A_refusal_waits_for_the_finger_to_lift_and_a_pinch_calls_it_off()
    {
        _meadow.Plant(0, 0);
        Game.Input.SetBuild(StructureKind.Tower);

        PinchFrom(_meadow.Point(0, 0));
        Host.FingerDown(_meadow.Point(0, 0));
        // Covers two things at once: the pinch before it left no refusal behind, and a finger that
        // is merely down on the blocked cell shows none yet.
        Assert.False(Game.RefusalShowing);

        Host.FingerUp(_meadow.Point(0, 0));
        Assert.True(Game.RefusalShowing);
    }

    [Fact]
    public void A_tap_gives_the_armed_order_or_opens_a_card()
    {
        _meadow.Place(StructureKind.Storehouse, 1, 1);
        _meadow.Tap(1, 1);
        Assert.True(Game.HasInspect);

        _meadow.Select(_meadow.Add(UnitKind.Warrior, -2, 0));
        Game.TapVerb(OrderVerb.Move);
        _meadow.Tap(0, 2);

        Assert.Equal([$"Move 1 warrior to {_meadow.Named(0, 2)}"], _meadow.Orders);
        Assert.False(Game.HasInspect);
    }

    /// <summary>
    /// Puts two fingers down and lifts them without moving, so the spread stays at 80 and nothing
    /// zooms. The second finger lifts first, which leaves the first one to lift alone over the
    /// point, as a tap would.
    /// </summary>
    private void PinchFrom(Vector2 point)
    {
        var second = point + new Vector2(80, 0);
        Host.FingerDown(point);
        Host.FingerDown(second, finger: 1);
        Host.FingerUp(second, finger: 1);
        Host.FingerUp(point);
    }
}
