/*
 * Draws each picture through one SDL renderer in layers: the world, the light multiplied over it,
 * then the interface, which the light must not touch. Show finds each quad's pixels on an atlas
 * page and passes both to the batch, which may hold them back until the flush before the frame is
 * presented.
 */
using System.Numerics;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Hosting;

namespace Kestrune.Desktop.Drawing;

/// <summary>Draws the frame loop's pictures in the window.</summary>
internal sealed unsafe class PictureRenderer : IDisposable
{
    private readonly Texture _white = new(1, 1, [Color32.White]);
    private readonly Screen _screen;
    private readonly SDL_Renderer* _renderer;
    private readonly TextureAtlas _atlas;
    private readonly QuadBatch _batch;
    private LightLayer? _light;

    public PictureRenderer(GameWindow window)
    {
        _screen = window.Screen;
        _renderer = SDL_CreateRenderer(window.Handle, (Utf8String)null);
        if (_renderer is null) throw new SdlException("draw in its window");
        SDL_SetRenderVSync(_renderer, 1);
        _atlas = new TextureAtlas(_renderer);
        _batch = new QuadBatch(_renderer, _screen);
    }

    public void Show(Picture picture)
    {
        _atlas.BeginFrame();
        SDL_SetRenderDrawColorFloat(_renderer, picture.Background.R, picture.Background.G, picture.Background.B, 1f);
        SDL_RenderClear(_renderer);
        Draw(picture.World);
        if (picture.HalfLight is { } light) DrawLight(light);
        Draw(picture.Interface);
        _batch.Flush();
        SDL_RenderPresent(_renderer);
    }

    /// <summary>Forgets the renderer's copies of textures. They are made again as they are needed.</summary>
    public void DropTextures()
    {
        // Call this between frames: Show leaves the batch empty, so no waiting quad still needs a
        // page that goes here.
        _atlas.Clear();
        _light?.Dispose();
        _light = null;
    }

    public void Dispose()
    {
        // Destroying the renderer also frees its textures, so they have to be released first.
        DropTextures();
        SDL_DestroyRenderer(_renderer);
    }

    private void Draw(DrawList list)
    {
        foreach (ref readonly var quad in list.Quads)
        {
            var texture = quad.Texture ?? _white;
            // A quad without a texture takes the single white pixel, so its own colour comes out
            // as a plain fill.
            var source = quad.Texture is null ? new Rect(0, 0, 1, 1) : quad.Source;
            var (page, offset) = _atlas.Find(texture);
            _batch.Add(quad, page, new Rect(source.Min + offset, source.Size), texture.Filter);
        }
    }

    private void DrawLight(Texture halfLight)
    {
        _light ??= new LightLayer(_renderer, halfLight.Width, halfLight.Height);
        _light.Write(halfLight.Pixels);
        var (across, up) = (new Vector2(_screen.Width, 0f), new Vector2(0f, _screen.Height));
        // The batch samples the page passed beside the quad, not the quad's texture, and that
        // page's blend mode does the multiplying.
        var wholeScreen = new Quad(halfLight, _light.Area, Vector2.Zero, across, up, Color.White, _screen.Bounds);
        _batch.Add(wholeScreen, _light.Page, _light.Area, TextureFilter.Bilinear);
    }
}
