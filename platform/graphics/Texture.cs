namespace Kestrune.Platform.Graphics;

/// <summary>A picture in memory, row 0 at the bottom. The host keeps its own copy in step with it.</summary>
public sealed class Texture
{
    private readonly Lazy<Color32[]> _pixels;

    /// <summary>A transparent texture to paint through <see cref="Edit"/>.</summary>
    public Texture(int width, int height, TextureFilter filter = TextureFilter.Bilinear)
        : this(width, height, new Color32[width * height], filter)
    {
    }

    /// <summary>A texture that takes over <paramref name="pixels"/>.</summary>
    public Texture(int width, int height, Color32[] pixels, TextureFilter filter = TextureFilter.Bilinear)
        : this(width, height, new Lazy<Color32[]>(pixels), filter) =>
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);

    /// <summary>A texture whose pixels are unpacked when they are first needed.</summary>
    internal Texture(int width, int height, Lazy<Color32[]> pixels, TextureFilter filter)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Filter, _pixels) = (width, height, filter, pixels);
    }

    /// <summary>What a flat fill is drawn with.</summary>
    internal static Texture White { get; } = new(1, 1, [Color32.White], TextureFilter.Point);

    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; }
    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Rises with every edit, which tells the host that its copy is stale.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Color32> Pixels => _pixels.Value;

    public Color32 this[int x, int y] => Row(y)[x];

    public ReadOnlySpan<Color32> Row(int y) => Pixels.Slice(y * Width, Width);

    /// <summary>The pixels, for writing. What is written before the frame ends is drawn in that frame.</summary>
    public Span<Color32> Edit()
    {
        Version++;
        return _pixels.Value;
    }
}
