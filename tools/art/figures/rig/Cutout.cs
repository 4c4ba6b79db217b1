namespace Kestrune.Art.Figures.Rig;

/// <summary>A picture painted about its pivot, then cut out as tightly as it allows.</summary>
internal sealed class Cutout
{
    private const int Reach = 128;
    private const int Side = 2 * Reach;
    private const byte FaintestAlpha = 4;

    private readonly SKImage _image;

    public Cutout(Action<Pen> paint)
    {
        using var bitmap = new Cell(nameof(Cutout), Side, Side, pen =>
        {
            using var centred = pen.At(Reach, Reach);
            paint(pen);
        }).Render();
        Bounds = Painted(bitmap);
        _image = SKImage.FromBitmap(bitmap);
    }

    /// <summary>What was painted, and the pivot itself, in pixels from the pivot.</summary>
    public SKRectI Bounds { get; }

    public Cell ToCell(string name) => ToCell(name, Bounds);

    /// <summary>The picture in a frame of the caller's choosing, given in pixels from the pivot.</summary>
    public Cell ToCell(string name, SKRectI frame) => new(name, frame.Width, frame.Height, pen =>
        pen.Canvas.DrawImage(_image, -Reach - frame.Left, -Reach - frame.Top, SKSamplingOptions.Default))
    {
        Pivot = new SKPoint(-frame.Left / (float)frame.Width, frame.Bottom / (float)frame.Height),
    };

    private static SKRectI Painted(SKBitmap bitmap)
    {
        var bounds = new SKRectI(0, 0, 1, 1);
        var pixels = bitmap.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha < FaintestAlpha) continue;
            bounds.Union(SKRectI.Create(i % Side - Reach, i / Side - Reach, 1, 1));
        }

        return bounds;
    }
}
