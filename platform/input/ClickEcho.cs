using System.Numerics;

namespace Kestrune.Platform.Input;

/// <summary>
/// Finds the copy of a short click that some window systems add. X tells each click twice, once for the mouse and once
/// for the pointer that it drives, and the window library keeps only what changes the button: the pointer's press
/// comes while the mouse's holds it down. A window manager that catches every click and then hands it on sends a
/// click shorter than the hand-over as the mouse's press and release and only then the pointer's, so both count.
/// <para>
/// The copy bears the very time that the window system stamped on the click it copies, and no hand presses one button
/// twice within the same instant, so where the host passes that time on, a press or release that repeats the last
/// one's time is the copy, in whatever frame it arrives. Where it does not, no hand clicks twice on one spot before a
/// frame has seen the first click, so a press and release that repeat the pair just before them in one batch, with
/// nothing in between, are that copy. Two real clicks within one long frame then count as one: a small price.
/// </para>
/// </summary>
internal sealed class ClickEcho
{
    private readonly long?[] _stamps = new long?[2 * ((int)MouseButton.Middle + 1)];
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
    /// <param name="stamp">The time that the window system stamped on the change, where the host knows it.</param>
    public bool IsCopy(MouseButton button, bool down, long? stamp)
    {
        if (stamp is null) return RepeatsInBatch(button, down);
        ref var last = ref _stamps[(2 * (int)button) + (down ? 1 : 0)];
        var copy = last == stamp;
        last = stamp;
        return copy;
    }

    private bool RepeatsInBatch(MouseButton button, bool down)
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
