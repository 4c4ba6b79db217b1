using Kestrune.Platform.Input;
using static SDL.SDL_Scancode;

namespace Kestrune.Desktop.Input;

/// <summary>Names keys by where they lie, so that W, A, S and D form a cross on every layout.</summary>
internal static class KeyMap
{
    public static Key Of(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN => Key.Enter,
        SDL_SCANCODE_KP_ENTER => Key.KeypadEnter,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        _ => Key.Other,
    };
}
