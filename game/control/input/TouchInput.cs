/*
 * Reads the touches of each update as one gesture. A single finger goes through Land, Move and
 * Lift; _finger records how far it has got, the press handles placing, and _hold tells whether
 * resting has turned it into a box. A second finger cancels all that and hands over to the pinch.
 * Update needs at least one touch, since it reads the first without checking.
 */
using System.Numerics;
using Kestrune.Game.Control.Input.Placing;
using Kestrune.Game.View;
using Kestrune.Platform.Input;

namespace Kestrune.Game.Control.Input;

/// <summary>One finger taps, places, pans, or boxes after resting a moment; two fingers pinch.</summary>
internal sealed class TouchInput(
    GameController game, PlacementModes modes, PlacementCursor cursor, MapPress press, MapTaps taps)
{
    /// <summary>
    /// A finger down at 10.0 and up at 10.5 has tapped; one up at 10.7 has not.
    /// </summary>
    private const float LongestTapSeconds = 0.6f;

    private readonly HoldDragGesture _hold = new();
    private readonly Pinch _pinch = new(game.Rig);
    private Finger _finger;
    private float _downAt;

    private enum Finger
    {
        /// <summary>There is none, or it landed on the interface, or it is left over from a pinch.</summary>
        Ignored,
        Down,
        Panning,
    }

    private float Now => game.Services.Time.UnscaledNow;

    public void Update(ReadOnlySpan<Touch> touches)
    {
        if (touches.Length >= 2)
        {
            IgnoreFinger();
            _pinch.Follow(touches[0].Position, touches[1].Position);
            cursor.Hide();
            return;
        }

        // Clears the spread, so that the next pinch starts from its own first positions instead of
        // jumping from the last ones.
        _pinch.End();
        var touch = touches[0];
        // Began is tested first because only a fresh landing wakes an ignored finger. One left
        // over from a pinch does nothing until it is set down again.
        if (touch.Phase == TouchPhase.Began) Land(touch.Position);
        else if (_finger == Finger.Ignored) return;
        else if (touch.IsDown) Move(touch);
        else Lift(touch.Position);
    }

    /// <summary>Ends every gesture without acting on it.</summary>
    public void LetGo()
    {
        _pinch.End();
        IgnoreFinger();
    }

    private void IgnoreFinger()
    {
        if (_finger == Finger.Ignored) return;
        press.Cancel();
        Forget();
    }

    private void Land(Vector2 point)
    {
        if (game.Services.Ui.IsOverUi(point)) return;

        (_finger, _downAt) = (Finger.Down, Now);
        press.Begin(point, byFinger: true);
        // Begin has to run before this test, which reads its outcome: pressing a unit in build
        // mode leaves the mode, so the hold can start.
        if (!modes.AnyOn && !game.MenuOpen && !press.Consumed) _hold.Begin(point, Now);
    }

    private void Move(Touch touch)
    {
        if (press.Consumed) return;
        if (modes.AnyOn) DragInMode(touch.Position);
        else PanOrBox(touch);
    }

    private void DragInMode(Vector2 point)
    {
        // The drag goes first because it may begin a stroke, during which ShowPlan leaves out the
        // hovering lot.
        press.DragTo(point);
        if (game.DemolishMode) cursor.ShowFootprint(game.TileAt(point), valid: true);
        else cursor.ShowPlan(game.TileAt(point));
    }

    private void PanOrBox(Touch touch)
    {
        _hold.Update(touch.Position, Now);
        if (_hold.JustArmed)
        {
            game.View.ShowOrderMarker(game.TileAt(touch.Position), WorldView.SelectArm);
            game.Services.Device.Vibrate();
        }

        if (_hold.State == HoldDragGesture.Phase.Boxing) game.View.ShowSelectionBox(press.Start, touch.Position);
        else if (Drag.Between(press.Start, touch.Position)) _finger = Finger.Panning;

        if (_finger == Finger.Panning) game.Rig.Pan(touch.Delta);
    }

    private void Lift(Vector2 point)
    {
        press.Release();
        if (_hold.State == HoldDragGesture.Phase.Boxing) taps.BoxSelect(press.Start, point);
        else if (WasTap && !taps.TryBadge(point)) taps.Tap(game.TileAt(point), Now);

        // Has to follow the tests above, which read the finger and hold states that it clears.
        Forget();
        cursor.ShowPlan();
    }

    private bool WasTap =>
        _finger == Finger.Down && !press.Consumed && !modes.AnyOn && Now - _downAt < LongestTapSeconds;

    private void Forget()
    {
        _finger = Finger.Ignored;
        _hold.Cancel();
        game.View.HideSelectionBox();
    }
}
