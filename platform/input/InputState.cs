using System.Numerics;
using System.Runtime.InteropServices;

namespace Kestrune.Platform.Input;

/// <summary>
/// The keyboard, mouse and fingers as this frame sees them, in pixels from the screen's bottom left. Each button and
/// finger changes at most once a frame (see <see cref="InputQueue"/>), so a press and its release never share one.
/// </summary>
public sealed class InputState
{
    private readonly ButtonState[] _keys = new ButtonState[(int)Key.Other + 1];
    private readonly ButtonState[] _buttons = new ButtonState[(int)MouseButton.Middle + 1];
    private readonly List<Touch> _touches = [];
    private float _wheelRemainder;

    /// <summary>Where the mouse is. During a drag this can lie outside the screen.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>How far the mouse moved since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Whole notches turned this frame, positive away from the player.</summary>
    public int Wheel { get; private set; }

    /// <summary>The fingers on the screen, oldest first.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    /// <summary>Whether a key, a mouse button or a finger went down this frame.</summary>
    public bool AnyPressed { get; private set; }

    /// <summary>Whether this frame's releases were made up because the window lost the focus.</summary>
    public bool Interrupted { get; private set; }

    public ButtonState this[Key key] => _keys[(int)key];

    public ButtonState this[MouseButton button] => _buttons[(int)button];

    /// <summary>
    /// Keeps the keys that went down this frame from everything that reads them after, as if they had stayed up, so
    /// that they act only once they are pressed again. For a cover that takes the keys, as it stops the pointer.
    /// </summary>
    public void SwallowKeys()
    {
        foreach (ref var key in _keys.AsSpan())
            if (key.Pressed) key = default;
    }

    internal void BeginFrame()
    {
        Settle(_keys);
        Settle(_buttons);
        _touches.RemoveAll(static touch => !touch.IsDown);
        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
            touch = touch with { Phase = TouchPhase.Stationary, Delta = default };
        (PointerDelta, Wheel, AnyPressed, Interrupted) = (default, 0, false, false);
    }

    // Each Try method below answers false when its change would hide one that this frame has yet to see.

    internal bool TrySet(Key key, bool down) => TrySet(ref _keys[(int)key], down);

    internal bool TrySet(MouseButton button, bool down) => TrySet(ref _buttons[(int)button], down);

    internal bool TryMovePointer(Vector2 position)
    {
        if (position != Pointer && AnyChanged(_buttons)) return false;
        PointerDelta += position - Pointer;
        Pointer = position;
        return true;
    }

    internal bool TryTouch(int id, TouchPhase phase, Vector2 position)
    {
        var index = IndexOfTouch(id);
        if (index < 0)
        {
            if (phase != TouchPhase.Began) return true;
            _touches.Add(new Touch(id, phase, position, default));
            AnyPressed = true;
            return true;
        }

        var touch = _touches[index];
        if (touch.Phase == TouchPhase.Began || !touch.IsDown) return false;
        _touches[index] = new Touch(id, phase, position, touch.Delta + position - touch.Position);
        return true;
    }

    internal bool TryReleaseAll()
    {
        if (AnyPressed || AnyChanged(_buttons)) return false;
        foreach (ref var key in _keys.AsSpan()) TrySet(ref key, down: false);
        foreach (ref var button in _buttons.AsSpan()) TrySet(ref button, down: false);
        foreach (ref var touch in CollectionsMarshal.AsSpan(_touches))
            if (touch.IsDown) touch = touch with { Phase = TouchPhase.Canceled };
        Interrupted = true;
        return true;
    }

    /// <summary>Saves up a trackpad's fractions until they make a notch. Turning back forgets them.</summary>
    internal void TurnWheel(float notches)
    {
        if (notches * _wheelRemainder < 0f) _wheelRemainder = 0f;
        _wheelRemainder += notches;
        var whole = (int)_wheelRemainder;
        _wheelRemainder -= whole;
        Wheel += whole;
    }

    private bool TrySet(ref ButtonState state, bool down)
    {
        if (state.Held == down) return true;
        if (state.Pressed || state.Released) return false;
        state = new ButtonState(Held: down, Pressed: down, Released: !down);
        AnyPressed |= down;
        return true;
    }

    private int IndexOfTouch(int id)
    {
        for (var i = 0; i < _touches.Count; i++)
            if (_touches[i].Id == id) return i;
        return -1;
    }

    private static bool AnyChanged(ButtonState[] states) => Array.Exists(states, static s => s.Pressed || s.Released);

    private static void Settle(Span<ButtonState> states)
    {
        foreach (ref var state in states) state = state with { Pressed = false, Released = false };
    }
}
