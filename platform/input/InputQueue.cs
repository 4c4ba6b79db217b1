using System.Numerics;

namespace Kestrune.Platform.Input;

/// <summary>
/// Takes the host's input events and deals them out to frames in order. An event that would hide an earlier one, such
/// as the release of a click shorter than a frame, waits for the next frame along with everything behind it.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Event> _events = [];
    private readonly ClickEcho _echo = new();

    private enum Kind { Key, Button, Pointer, Wheel, Touch, FocusLost }

    public InputState State { get; } = new();

    public void SetKey(Key key, bool down) => Add(new Event(Kind.Key) { Code = (int)key, Down = down });

    /// <summary>A click that the window system told twice over is kept once (see <see cref="ClickEcho"/>).</summary>
    /// <param name="stamp">
    /// The time that the window system stamped on the change, in any unit, where the host knows it; null where not.
    /// </param>
    public void SetButton(MouseButton button, bool down, long? stamp = null)
    {
        if (!_echo.IsCopy(button, down, stamp))
            _events.Enqueue(new Event(Kind.Button) { Code = (int)button, Down = down });
    }

    public void MovePointer(Vector2 position)
    {
        _echo.MovePointer(position);
        _events.Enqueue(new Event(Kind.Pointer) { Position = position });
    }

    public void TurnWheel(float notches) => Add(new Event(Kind.Wheel) { Notches = notches });

    public void Touch(int id, TouchPhase phase, Vector2 position) =>
        Add(new Event(Kind.Touch) { Code = id, Phase = phase, Position = position });

    /// <summary>Lets go of everything held, since the real releases will go to another window.</summary>
    public void LoseFocus() => Add(new Event(Kind.FocusLost));

    /// <summary>Moves <see cref="State"/> on to the next frame.</summary>
    public void NextFrame()
    {
        _echo.Break();
        State.BeginFrame();
        while (!State.Interrupted && _events.TryPeek(out var next) && TryApply(next)) _events.Dequeue();
    }

    private void Add(in Event e)
    {
        _echo.Break();
        _events.Enqueue(e);
    }

    private bool TryApply(in Event e)
    {
        switch (e.Kind)
        {
            case Kind.Key: return State.TrySet((Key)e.Code, e.Down);
            case Kind.Button: return State.TrySet((MouseButton)e.Code, e.Down);
            case Kind.Pointer: return State.TryMovePointer(e.Position);
            case Kind.Touch: return State.TryTouch(e.Code, e.Phase, e.Position);
            case Kind.FocusLost: return State.TryReleaseAll();
            default:
                State.TurnWheel(e.Notches);
                return true;
        }
    }

    private readonly record struct Event(
        Kind Kind, int Code = 0, bool Down = false, Vector2 Position = default, TouchPhase Phase = default,
        float Notches = 0f);
}
