namespace Kestrune.Platform.Input;

/// <summary>The three buttons of a mouse.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
