/*
 * Polls the mouse once a frame and tracks the left and right buttons as up, down or dragging. A
 * press moves a grip to down, enough movement turns it into a drag, and the release picks between
 * click and drag before setting it back to up. Placement modes take the left button through the
 * shared press; otherwise it selects by click or box. Update handles press, hold and release in
 * that order, so each step finds the grip the previous one left.
 */
using System.Numerics;
using Kestrune.Game.Control.Input.Placing;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>
/// The left button places, selects and boxes; the right one orders, or pans when dragged; the middle one pans and the
/// wheel zooms.
/// </summary>
internal sealed class MouseInput(
    GameController game, PlacementModes modes, PlacementCursor cursor, MapPress press, MapTaps taps,
    OrderDispatch orders)
{
    private const float ZoomIn = 0.88f;
    private const float ZoomOut = 1.14f;

    private readonly InputState _input = game.Services.Input;
    private Grip _left;
    private Grip _right;
    private Vector2 _rightStart;
    private bool _rightOverUi;
    /// <summary>
    /// Stays false until the mouse moves, clicks or scrolls, so that a resting pointer shows no
    /// hover during touch play.
    /// </summary>
    private bool _live;

    private enum Grip { Up, Down, Dragging }

    private Vector2 Pointer => _input.Pointer;

    public void Update()
    {
        bool overUi = game.Services.Ui.IsOverUi(Pointer);
        var cell = game.TileAt(Pointer);
        var (left, right) = (_input[MouseButton.Left], _input[MouseButton.Right]);
        _live |= _input.PointerDelta != Vector2.Zero || left.Pressed || right.Pressed || _input.Wheel != 0;

        if (_input.Wheel != 0 && !overUi) game.Rig.ZoomAt(_input.Wheel > 0 ? ZoomIn : ZoomOut, Pointer);
        if (_input[MouseButton.Middle].Held) game.Rig.Pan(_input.PointerDelta);
        // A right press over the interface is still recorded and may pan when dragged, but its
        // release gives no order.
        if (right.Pressed) (_right, _rightStart, _rightOverUi) = (Grip.Down, Pointer, overUi);
        // After LetGo the grip is up, so a button still physically held does nothing until it is
        // pressed again.
        if (right.Held && _right != Grip.Up) HoldRight();

        ShowHover(_live && !overUi ? cell : null);

        // A press over the interface leaves the grip up, so the matching hold and release are
        // ignored too.
        if (left.Pressed && !overUi) PressLeft();
        if (left.Held && _left != Grip.Up) HoldLeft();
        if (left.Released && _left != Grip.Up) ReleaseLeft(cell);
        if (right.Released) ReleaseRight(cell);
    }

    /// <summary>Forgets the buttons that are down, and shows no hover until the mouse is used again.</summary>
    public void LetGo()
    {
        // The press is cancelled only if the left button had begun one.
        if (_left != Grip.Up)
        {
            press.Cancel();
            game.View.HideSelectionBox();
        }

        (_left, _right, _live) = (Grip.Up, Grip.Up, false);
    }

    private void ShowHover(Tile? hover)
    {
        // Demolishing marks the hovered cell as valid only where a structure can be tapped;
        // otherwise the hover goes to the plan cursor, and only in build mode.
        if (!game.DemolishMode) cursor.ShowPlan(modes.Building ? hover : null);
        else if (hover is { } cell) cursor.ShowFootprint(cell, valid: game.Fog.TappableStructure(cell).Exists);
        else cursor.Hide();
    }

    private void PressLeft()
    {
        _left = Grip.Down;
        press.Begin(Pointer, byFinger: false);
    }

    private void HoldLeft()
    {
        // In a placement mode the grip stays down however far the pointer goes, so no selection
        // box appears.
        if (modes.AnyOn) press.DragTo(Pointer);
        else if (!press.Consumed && Drag.Between(press.Start, Pointer)) _left = Grip.Dragging;

        if (_left == Grip.Dragging) game.View.ShowSelectionBox(press.Start, Pointer);
    }

    private void ReleaseLeft(Tile cell)
    {
        press.Release();
        // A press already consumed, or a mode still on after the release, leaves nothing to
        // select.
        if (!press.Consumed && !modes.AnyOn)
        {
            if (_left == Grip.Dragging) taps.BoxSelect(press.Start, Pointer);
            else if (!taps.TryBadge(Pointer)) taps.Click(cell, additive: ShiftHeld);
        }

        _left = Grip.Up;
        game.View.HideSelectionBox();
    }

    private bool ShiftHeld => _input[Key.LeftShift].Held || _input[Key.RightShift].Held;

    private void HoldRight()
    {
        if (Drag.Between(_rightStart, Pointer)) _right = Grip.Dragging;
        if (_right == Grip.Dragging) game.Rig.Pan(_input.PointerDelta);
    }

    private void ReleaseRight(Tile cell)
    {
        // A grip that became a drag has panned, so it is no click. A true click first leaves an
        // active mode, and only without one does it give an order.
        bool clicked = _right == Grip.Down && !_rightOverUi;
        _right = Grip.Up;
        if (!clicked) return;

        if (modes.AnyOn) modes.Clear();
        else if (game.Selection.Count > 0) orders.RightClick(cell);
    }
}
