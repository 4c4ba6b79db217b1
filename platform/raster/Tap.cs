using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Raster;

/// <summary>The two columns, or rows, of a texture that a position lies between, and the second one's weight.</summary>
internal readonly record struct Tap(int First, int Second, uint Weight)
{
    /// <param name="fraction">From 0 at the source's left edge to 1 at its right.</param>
    public static Tap Across(in Piece piece, float fraction) =>
        At(piece.Source.X, piece.Source.Width, fraction, piece.Texture.Width, piece.Texture.Filter);

    /// <param name="fraction">From 0 at the source's bottom edge to 1 at its top.</param>
    public static Tap Up(in Piece piece, float fraction) =>
        At(piece.Source.Y, piece.Source.Height, fraction, piece.Texture.Height, piece.Texture.Filter);

    public uint Read(ReadOnlySpan<Color32> row) =>
        Pixels.Lerp(Pixels.Premultiplied(row[First]), Pixels.Premultiplied(row[Second]), Weight);

    private static Tap At(float start, float length, float fraction, int size, TextureFilter filter)
    {
        // Staying half a pixel inside the source keeps the neighbouring cell out of the picture.
        var inside = Math.Max(Math.Min(fraction * length - 0.5f, length - 1f), 0f);
        var position = Math.Clamp(start + inside, 0f, size - 1);
        if (filter == TextureFilter.Point) position = MathF.Floor(position + 0.5f);
        var first = (int)position;
        return new Tap(first, Math.Min(first + 1, size - 1), (uint)((position - first) * Pixels.Whole));
    }
}
