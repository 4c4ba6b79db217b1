/*
 * Takes SDL events one at a time through Translate and queues the matching key, pointer, button,
 * wheel, focus or touch input; an event that no case accepts is dropped. The window converts
 * positions before they are queued, and a button event also carries its server time where one is
 * known.
 */
using Kestrune.Platform.Input;
using static SDL.SDL_EventType;

namespace Kestrune.Desktop.Input;

/// <summary>Turns SDL's events into the game's. Nothing is polled, so even the shortest click arrives.</summary>
internal sealed class InputTranslator(GameWindow window, InputQueue queue, ServerTimes? serverTimes)
{
    /// <summary>Keeps mouse and fingers apart, and lets the click that focuses the window count.</summary>
    public static void SetHints()
    {
        // Otherwise SDL would make mouse events out of touches and the reverse, and one tap could
        // count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            // A held key makes SDL repeat the press, and those repeats are dropped.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !e.key.repeat:
                queue.SetKey(KeyMap.Of(e.key.scancode), e.key.down);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                queue.MovePointer(window.FromPoints(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button:
                // The pointer moves first, so that the button changes where the click happened
                // even if no motion event preceded it.
                queue.MovePointer(window.FromPoints(e.button.x, e.button.y));
                queue.SetButton(button, e.button.down, serverTimes?.Of(e.button));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                queue.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                queue.LoseFocus();
                break;
            // The phase is tested first because SDL_Event is a union: tfinger has meaning only in
            // a finger event.
            case var type when PhaseOf(type) is { } phase && IsOnScreen(e.tfinger):
                queue.Touch(e.tfinger.fingerID.GetHashCode(), phase, window.FromFractions(e.tfinger.x, e.tfinger.y));
                break;
        }
    }

    /// <summary>
    /// Null fails the guard in Translate, so other buttons neither click nor move the pointer.
    /// </summary>
    private static MouseButton? ButtonOf(in SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private static TouchPhase? PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EVENT_FINGER_CANCELED => TouchPhase.Canceled,
        _ => null,
    };

    // A trackpad reports fingers too, but those are already moving the mouse.
    private static bool IsOnScreen(in SDL_TouchFingerEvent e) =>
        SDL_GetTouchDeviceType(e.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;
}
