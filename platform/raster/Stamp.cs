namespace Kestrune.Platform.Raster;

/// <summary>A piece scaled and ready to blend, bottom row first.</summary>
internal readonly record struct Stamp(uint[] Pixels, int Start, int Width)
{
    public ReadOnlySpan<uint> From(int x, int y) => Pixels.AsSpan(Start + y * Width + x);
}
