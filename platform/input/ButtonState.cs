namespace Kestrune.Platform.Input;

/// <summary>A key or mouse button as one frame sees it.</summary>
/// <param name="Held">It is down.</param>
/// <param name="Pressed">It went down this frame.</param>
/// <param name="Released">It came up this frame.</param>
public readonly record struct ButtonState(bool Held, bool Pressed, bool Released);
