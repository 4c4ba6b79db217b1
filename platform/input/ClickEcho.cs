using System.Numerics;

namespace Kestrune.Platform.Input;

/// <summary>
/// Finds the copy of a short click that some window systems add. X tells each click twice, once for the mouse and once
/// for the pointer that it drives, and the window library keeps only what changes the button: the pointer's press
/// comes while the mouse's holds it down. A window manager that catches every click and then hands it on sends a
/// click shorter than the hand-over as the mouse's press and release and only then the pointer's, so both count. No
/// hand clicks twice on one spot before a frame has seen the first click, so a press and release that repeat the pair
/// just before them in one batch, with nothing in between, are that copy. Two real clicks within one long frame count
/// as one where the window system adds no copy: a small price.
/// </summary>
internal sealed class ClickEcho
{
    private Stage _stage;
    private MouseButton _button;
    private Vector2 _pointer;

    private enum Stage { None, Pressed, Clicked, Echoing }

    /// <summary>What follows is no copy: a frame has seen what came before, or something else came between.</summary>
    public void Break() => _stage = Stage.None;

    public void MovePointer(Vector2 position)
    {
        if (position != _pointer) _stage = Stage.None;
        _pointer = position;
    }

    /// <summary>Whether a button's change is part of the copy, and so to be dropped.</summary>
    public bool IsCopy(MouseButton button, bool down)
    {
        if (button != _button) (_stage, _button) = (Stage.None, button);
        (_stage, bool copy) = (_stage, down) switch
        {
            (Stage.Clicked, true) => (Stage.Echoing, true),
            (Stage.Echoing, false) => (Stage.None, true),
            (_, true) => (Stage.Pressed, false),
            (Stage.Pressed, false) => (Stage.Clicked, false),
            _ => (Stage.None, false),
        };
        return copy;
    }
}
