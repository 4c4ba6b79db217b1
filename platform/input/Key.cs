namespace Kestrune.Platform.Input;

/// <summary>The keys a game can ask about.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Escape, Space, Enter, KeypadEnter, Backspace, Delete, LeftShift, RightShift,

    /// <summary>Any key without a name here. It only counts towards "any press".</summary>
    Other,
}
