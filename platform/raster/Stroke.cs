namespace Kestrune.Platform.Raster;

/// <summary>A quad of a draw list, measured and looked up once for all the bands it touches.</summary>
/// <param name="Whole">Its pixels before clipping.</param>
/// <param name="Stamp">Its scaled copy, if it has one.</param>
internal readonly record struct Stroke(int QuadIndex, Block Whole, Block Shown, Stamp? Stamp);
