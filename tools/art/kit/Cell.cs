namespace Kestrune.Art.Kit;

/// <summary>One sprite. It is painted in pixels from its top-left corner, with y running down.</summary>
internal sealed record Cell(string Name, int Width, int Height, Action<Pen> Paint)
{
    /// <summary>The side of one map cell in pixels.</summary>
    public const int Tile = 64;

    public static readonly SKPoint BottomCentre = new(0.5f, 0);
    public static readonly SKPoint Centre = new(0.5f, 0.5f);

    /// <summary>The anchor as fractions of the size, measured from the bottom-left corner as the game does.</summary>
    public SKPoint Pivot { get; init; } = BottomCentre;

    /// <summary>The margins that keep their size when the sprite is stretched.</summary>
    public (int Left, int Bottom, int Right, int Top)? Border { get; init; }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(new Pen(canvas));
        return bitmap;
    }
}
