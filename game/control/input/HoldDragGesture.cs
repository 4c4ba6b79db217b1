using System.Numerics;

namespace Kestrune.Game.Control.Input;

/// <summary>Tells a finger that pans from one that rests first, and then drags out a selection box.</summary>
internal sealed class HoldDragGesture
{
    public const float HoldSeconds = 0.3f;

    private Vector2 _start;
    private float _startTime;

    public enum Phase { Idle, Pressed, Panning, Armed, Boxing }

    public Phase State { get; private set; }

    /// <summary>The last update was the one that armed the box.</summary>
    public bool JustArmed { get; private set; }

    public void Begin(Vector2 point, float time) =>
        (_start, _startTime, State, JustArmed) = (point, time, Phase.Pressed, false);

    public void Update(Vector2 point, float time)
    {
        bool moved = Drag.Between(_start, point);
        JustArmed = State == Phase.Pressed && !moved && time - _startTime >= HoldSeconds;
        State = State switch
        {
            Phase.Pressed when moved => Phase.Panning,
            Phase.Pressed when JustArmed => Phase.Armed,
            Phase.Armed when moved => Phase.Boxing,
            _ => State,
        };
    }

    public void Cancel() => (State, JustArmed) = (Phase.Idle, false);
}
