using Kestrune.Platform.Graphics;

namespace Kestrune.Desktop.Drawing;

/// <summary>The renderer's copy of a picture's light, set up to multiply whatever it is drawn over.</summary>
internal sealed unsafe class LightLayer : IDisposable
{
    // Only where the renderer cannot double the light by itself.
    private readonly Color32[]? _fullLight;

    public LightLayer(SDL_Renderer* renderer, int width, int height)
    {
        Page = new GpuTexture(renderer, width, height);
        if (Page.TrySetBlend(TwiceTheProduct())) return;

        // The software renderer can only multiply, so there no light is brighter than white.
        Page.TrySetBlend(SDL_BlendMode.SDL_BLENDMODE_MOD);
        _fullLight = new Color32[width * height];
    }

    public GpuTexture Page { get; }
    public Rect Area => new(default, Page.Size);

    public void Write(ReadOnlySpan<Color32> halfLight)
    {
        for (var i = 0; i < _fullLight?.Length; i++) _fullLight[i] = (Color32)((Color)halfLight[i]).Shaded(2f);
        Page.Write(Area, _fullLight ?? halfLight);
    }

    public void Dispose() => Page.Dispose();

    private static SDL_BlendMode TwiceTheProduct() => SDL_ComposeCustomBlendMode(
        SDL_BlendFactor.SDL_BLENDFACTOR_DST_COLOR, SDL_BlendFactor.SDL_BLENDFACTOR_SRC_COLOR,
        SDL_BlendOperation.SDL_BLENDOPERATION_ADD,
        SDL_BlendFactor.SDL_BLENDFACTOR_ZERO, SDL_BlendFactor.SDL_BLENDFACTOR_ONE,
        SDL_BlendOperation.SDL_BLENDOPERATION_ADD);
}
