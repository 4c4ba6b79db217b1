using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Art.Pixels;

/// <summary>A tiny picture being painted, with y counting upward. Whatever falls outside it is clipped.</summary>
internal sealed class PixelCanvas(int width = PixelCanvas.Side)
{
    /// <summary>The pixels along one side of a cell.</summary>
    public const int Side = 16;

    private readonly Color32[] _pixels = new Color32[width * Side];

    public static PixelCanvas Filled(Color32 color) => new PixelCanvas().Rect(0, 0, Side, Side, color);

    public PixelCanvas Set(int x, int y, Color32 color)
    {
        if ((uint)x < width && (uint)y < Side) _pixels[y * width + x] = color;
        return this;
    }

    public PixelCanvas Rect(int x, int y, int w, int h, Color32 color)
    {
        for (int i = 0; i < w * h; i++) Set(x + i % w, y + i / w, color);
        return this;
    }

    /// <summary>The same rectangle at several places along a row.</summary>
    public PixelCanvas Rects(ReadOnlySpan<int> xs, int y, int w, int h, Color32 color)
    {
        foreach (int x in xs) Rect(x, y, w, h, color);
        return this;
    }

    /// <summary>The same rectangle at several places up a column.</summary>
    public PixelCanvas Rects(int x, ReadOnlySpan<int> ys, int w, int h, Color32 color)
    {
        foreach (int y in ys) Rect(x, y, w, h, color);
        return this;
    }

    /// <summary>A disc around the middle of the cell.</summary>
    public PixelCanvas Disc(float radius, Color32 color)
    {
        const float middle = (Side - 1) / 2f;
        for (int i = 0; i < Side * Side; i++)
        {
            var (y, x) = Math.DivRem(i, Side);
            if (float.Hypot(x - middle, y - middle) < radius) Set(x, y, color);
        }

        return this;
    }

    /// <summary>Scatters pixels by an xorshift walk, so that a seed always gives the same ones.</summary>
    public PixelCanvas Speckle(Color32 color, uint seed, int count)
    {
        uint walk = unchecked(seed * 0x9E3779B1 + 7);
        for (int i = 0; i < count; i++)
        {
            uint half = walk ^ (walk << 13);
            half ^= half >> 17;
            walk = half ^ (half << 5);
            Set((int)(half % Side), (int)((walk >> 8) % Side), color);
        }

        return this;
    }

    /// <summary>Rights a picture whose rows were counted from the top.</summary>
    public PixelCanvas FlipY()
    {
        Array.Reverse(_pixels);
        for (int y = 0; y < Side; y++) Array.Reverse(_pixels, y * width, width);
        return this;
    }

    public Texture ToTexture() => new(width, Side, _pixels, TextureFilter.Point);
}
