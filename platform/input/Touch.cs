using System.Numerics;

namespace Kestrune.Platform.Input;

/// <summary>One finger on the screen. It is listed for the last time in the frame in which it lifts.</summary>
/// <param name="Delta">How far it moved since the last frame, in pixels.</param>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
