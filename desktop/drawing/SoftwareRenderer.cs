/*
 * Rasterizes each picture in memory and copies it row by row into the window's surface, in that
 * surface's pixel format. The constructor checks that a surface can be had; Show asks again each
 * frame, as a resize invalidates the old one, and skips the frame if there is none.
 */
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Hosting;
using Kestrune.Platform.Raster;

namespace Kestrune.Desktop.Drawing;

/// <summary>Draws on the processor and copies the pixels into the window.</summary>
internal sealed unsafe class SoftwareRenderer : IRenderer
{
    private readonly Rasterizer _rasterizer = new();
    private readonly GameWindow _window;

    public SoftwareRenderer(GameWindow window)
    {
        _window = window;
        // Must come before the first request for a surface, since SDL reads the hint when it
        // creates one.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (SDL_GetWindowSurface(window.Handle) is null)
        {
            // Some window systems take pixels only by way of a renderer.
            SDL_ResetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION);
            if (SDL_GetWindowSurface(window.Handle) is null) throw new SdlException("draw in its window");
        }
    }

    public void Show(Picture picture)
    {
        var surface = SDL_GetWindowSurface(_window.Handle);
        if (surface is null) return;

        _rasterizer.Draw(picture, surface->w, surface->h);
        for (var y = 0; y < surface->h; y++)
        {
            // The picture's row 0 is at the bottom, the surface's at the top: at height 720, y 0
            // takes row 719.
            fixed (Color32* row = _rasterizer.Row(surface->h - 1 - y))
            {
                SDL_ConvertPixels(
                    surface->w, 1, SDL_PIXELFORMAT_RGBX32, (nint)row, surface->w * sizeof(Color32),
                    surface->format, surface->pixels + y * surface->pitch, surface->pitch);
            }
        }

        SDL_UpdateWindowSurface(_window.Handle);
    }

    public void Dispose() => SDL_DestroyWindowSurface(_window.Handle);
}
