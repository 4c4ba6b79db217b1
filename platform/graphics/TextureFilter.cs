namespace Kestrune.Platform.Graphics;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,
}
