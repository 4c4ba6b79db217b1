namespace Kestrune.Platform.Graphics;

/// <summary>A picture in memory, row 0 at the bottom. The host keeps its own copy in step with it.</summary>
public sealed class Texture
{
    private readonly Color32[] _pixels;

    /// <summary>A transparent texture to paint through <see cref="Edit"/>.</summary>
    public Texture(int width, int height, TextureFilter filter = TextureFilter.Bilinear)
        : this(width, height, new Color32[width * height], filter)
    {
    }

    /// <summary>A texture that takes over <paramref name="pixels"/>.</summary>
    public Texture(int width, int height, Color32[] pixels, TextureFilter filter = TextureFilter.Bilinear)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        (Width, Height, Filter, _pixels) = (width, height, filter, pixels);
    }

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; }

    /// <summary>Rises with every edit, which tells the host that its copy is stale.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Color32> Pixels => _pixels;

    public Color32 this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The pixels, for writing. What is written before the frame ends is drawn in that frame.</summary>
    public Span<Color32> Edit()
    {
        Version++;
        return _pixels;
    }
}
