/*
 * Wraps one static SDL texture, whose pixels change only through Write. The blend mode is fixed at
 * creation, while the filter can be set again between draws.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Desktop.Drawing;

/// <summary>A texture in the renderer's memory. Its rows are kept in the game's order, row 0 first.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(SDL_Renderer* renderer, int width, int height, SDL_BlendMode blend)
    {
        Handle = SDL_CreateTexture(
            renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (Handle is null) throw new SdlException("make a texture");
        SDL_SetTextureBlendMode(Handle, blend);
        Size = new Vector2(width, height);
    }

    public SDL_Texture* Handle { get; }
    public Vector2 Size { get; }

    public void SetFilter(TextureFilter filter) => SDL_SetTextureScaleMode(
        Handle,
        filter == TextureFilter.Point ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST : SDL_ScaleMode.SDL_SCALEMODE_LINEAR);

    public void Write(Rect area, ReadOnlySpan<Color32> pixels)
    {
        var target = new SDL_Rect { x = (int)area.X, y = (int)area.Y, w = (int)area.Width, h = (int)area.Height };
        // SDL gets a bare pointer and no length, so the span must hold width × height pixels,
        // packed row after row: for an area 16 wide the pitch is 64 bytes, at four bytes a pixel.
        fixed (Color32* first = pixels) SDL_UpdateTexture(Handle, &target, (nint)first, target.w * sizeof(Color32));
    }

    public void Dispose() => SDL_DestroyTexture(Handle);
}
