using System.Numerics;
using Kestrune.Platform;

namespace Kestrune.Desktop;

/// <summary>The native window, and the conversion from its coordinates to the game's pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int FirstWidth = 1280;
    private const int FirstHeight = 720;
    private const int MinWidth = 960;
    private const int MinHeight = 540;
    private const float DpiAtScaleOne = 96f;

    /// <summary>Leaves room for the window's frame.</summary>
    private const float MostOfDesktop = 0.9f;

    public GameWindow(string title)
    {
        // Where windows are sized in pixels, a dense display needs more of them for a window that looks the same.
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1f, Math.Min(SDL_GetDisplayContentScale(display), LargestScaleOn(display)));
        Handle = SDL_CreateWindow(
            title, (int)(FirstWidth * scale), (int)(FirstHeight * scale),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (Handle is null) throw new SdlException("open a window");
        SDL_SetWindowMinimumSize(Handle, (int)(MinWidth * scale), (int)(MinHeight * scale));
        Measure();
    }

    public SDL_Window* Handle { get; }
    public Screen Screen { get; } = new();

    /// <summary>The window starts hidden, because trying a renderer can make the system close and reopen it.</summary>
    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Brings a minimised or hidden window back in front of the player.</summary>
    public void Restore()
    {
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    /// <summary>Brings <see cref="Screen"/> up to date.</summary>
    public void Measure()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height))
            Screen.Resize(width, height, DpiAtScaleOne * SDL_GetWindowDisplayScale(Handle));
    }

    /// <summary>From the mouse's points, which count from the top left.</summary>
    public Vector2 FromPoints(float x, float y) => FlipY(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    /// <summary>From a finger's fractions of the window, which count from the top left.</summary>
    public Vector2 FromFractions(float x, float y) => FlipY(new Vector2(x, y) * Screen.Size);

    public void Dispose() => SDL_DestroyWindow(Handle);

    private static float LargestScaleOn(SDL_DisplayID display)
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(display, &desktop)) return float.MaxValue;
        return MostOfDesktop * Math.Min((float)desktop.w / FirstWidth, (float)desktop.h / FirstHeight);
    }

    private Vector2 FlipY(Vector2 pixel) => pixel with { Y = Screen.Height - 1 - pixel.Y };
}
