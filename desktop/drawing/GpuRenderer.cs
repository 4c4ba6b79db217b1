/*
 * Draws a picture in layers: the background, the world, the optional half light over it, then the
 * interface, which the light leaves alone. Each quad's image is looked up in the atlas, and the
 * page found there goes with the quad to the batch; the light has a texture of its own and skips
 * the atlas. Show flushes the batch before presenting, so that quads still queued reach this
 * frame.
 */
using System.Numerics;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Hosting;

namespace Kestrune.Desktop.Drawing;

/// <summary>Draws with the graphics card. It takes over the SDL renderer it is given.</summary>
internal sealed unsafe class GpuRenderer : IRenderer
{
    private readonly SDL_Renderer* _renderer;
    private readonly Screen _screen;
    private readonly TextureAtlas _atlas;
    private readonly QuadBatch _batch;
    private GpuTexture? _light;

    public GpuRenderer(SDL_Renderer* renderer, Screen screen)
    {
        _renderer = renderer;
        _screen = screen;
        _atlas = new TextureAtlas(renderer);
        _batch = new QuadBatch(renderer, screen);
        SDL_SetRenderVSync(renderer, 1);
    }

    /// <summary>
    /// Source times destination is added to destination times source, so the colour becomes 2 ×
    /// light × world: a light of 0.5 leaves the world as it was, 0.25 halves it and 1 doubles it.
    /// Alpha keeps the destination's value.
    /// </summary>
    private static SDL_BlendMode TwiceTheProduct => SDL_ComposeCustomBlendMode(
        SDL_BlendFactor.SDL_BLENDFACTOR_DST_COLOR, SDL_BlendFactor.SDL_BLENDFACTOR_SRC_COLOR,
        SDL_BlendOperation.SDL_BLENDOPERATION_ADD,
        SDL_BlendFactor.SDL_BLENDFACTOR_ZERO, SDL_BlendFactor.SDL_BLENDFACTOR_ONE,
        SDL_BlendOperation.SDL_BLENDOPERATION_ADD);

    public void Show(Picture picture)
    {
        _atlas.BeginFrame();
        SDL_SetRenderDrawColorFloat(_renderer, picture.Background.R, picture.Background.G, picture.Background.B, 1f);
        SDL_RenderClear(_renderer);
        Draw(picture.World);
        if (picture.HalfLight is { } light) Illuminate(light);
        Draw(picture.Interface);
        _batch.Flush();
        SDL_RenderPresent(_renderer);
    }

    // Its textures go with it.
    public void Dispose() => SDL_DestroyRenderer(_renderer);

    private void Draw(DrawList list)
    {
        foreach (ref readonly var quad in list.Quads)
        {
            var image = PageImage.For(quad);
            var (page, source) = _atlas.Find(image, quad.Source);
            _batch.Add(quad, page, source, image.Texture.Filter);
        }
    }

    private void Illuminate(Texture halfLight)
    {
        // Made at the size of the first half light, then rewritten for each later picture that has
        // one.
        _light ??= new GpuTexture(_renderer, halfLight.Width, halfLight.Height, TwiceTheProduct);
        _light.Write(halfLight.Bounds, halfLight.Pixels);
        var (across, up) = (new Vector2(_screen.Width, 0f), new Vector2(0f, _screen.Height));
        var wholeScreen = new Quad(halfLight, halfLight.Bounds, Vector2.Zero, across, up, Color.White, _screen.Bounds);
        _batch.Add(wholeScreen, _light, halfLight.Bounds, halfLight.Filter);
    }
}
