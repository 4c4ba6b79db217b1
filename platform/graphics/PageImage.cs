using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Kestrune.Platform.Graphics;

/// <summary>
/// A texture as a renderer wants it on a shared page. Alpha is multiplied in, so that filtering does not drag the
/// colour of clear pixels into an outline, and the edge is repeated all round, so that it never picks up a neighbour.
/// </summary>
/// <param name="Halved">Whether each two by two pixels are averaged into one.</param>
public readonly record struct PageImage(Texture Texture, bool Halved)
{
    /// <summary>The width of the repeated edge.</summary>
    public const int Gutter = 1;

    private const float HalvingShrink = 3f;

    /// <summary>The texture's pixels to one of the image's, each way.</summary>
    public int Step => Halved ? 2 : 1;

    public int Width => (Texture.Width + Step - 1) / Step + 2 * Gutter;
    public int Height => (Texture.Height + Step - 1) / Step + 2 * Gutter;

    /// <summary>
    /// The image to draw a quad from. Shrunk far enough to shimmer, it is the halved one. There is no quartered one:
    /// the two pixels of padding around a sheet's cells would not keep them apart.
    /// </summary>
    public static PageImage For(in Quad quad) => new(
        quad.Texture ?? Texture.White,
        Halved: quad.Texture?.Filter == TextureFilter.Bilinear
            && quad.Across.Length() * HalvingShrink <= quad.Source.Width
            && quad.Up.Length() * HalvingShrink <= quad.Source.Height);

    public void CopyTo(Span<Color32> pixels)
    {
        var width = Width;
        for (var y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var sourceY = (y - Gutter) * Step;
            if (Halved) Halve(SourceRow(sourceY), SourceRow(sourceY + 1), row[Gutter..^Gutter]);
            else Copy(SourceRow(sourceY), row[Gutter..^Gutter]);
            (row[0], row[^1]) = (row[Gutter], row[^(Gutter + 1)]);
        }
    }

    private ReadOnlySpan<Color32> SourceRow(int y) => Texture.Row(Math.Clamp(y, 0, Texture.Height - 1));

    // These two do most of their work in the first frames, too soon for the runtime to optimise them.

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Copy(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        for (var x = 0; x < target.Length; x++) target[x] = ToPixel(Premultiplied(source[x]));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<Color32> lower, ReadOnlySpan<Color32> upper, Span<Color32> target)
    {
        for (var x = 0; x < target.Length; x++)
        {
            var (left, right) = (2 * x, Math.Min(2 * x + 1, lower.Length - 1));
            var sum = Premultiplied(lower[left]) + Premultiplied(lower[right])
                + Premultiplied(upper[left]) + Premultiplied(upper[right]);
            target[x] = ToPixel(sum / 4f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Premultiplied(Color32 c) => new Vector4(c.R, c.G, c.B, 255f) * (c.A * (1f / 255f));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color32 ToPixel(Vector4 channels)
    {
        var whole = Vector128.ConvertToInt32Native(Vector4.Round(channels).AsVector128());
        return new Color32((byte)whole[0], (byte)whole[1], (byte)whole[2], (byte)whole[3]);
    }
}
