using System.Numerics;

namespace Kestrune.Platform.Graphics;

/// <summary>A tinted piece of a texture laid on a parallelogram, in screen pixels.</summary>
/// <param name="Texture">Null for a flat fill.</param>
/// <param name="Source">In pixels from the texture's bottom left.</param>
/// <param name="Origin">Where the source's bottom-left corner lands.</param>
/// <param name="Across">The way from there to its bottom-right corner.</param>
/// <param name="Up">The way from there to its top-left corner.</param>
/// <param name="Clip">Nothing is drawn outside it.</param>
public readonly record struct Quad(
    Texture? Texture, Rect Source, Vector2 Origin, Vector2 Across, Vector2 Up, Color Color, Rect Clip)
{
    /// <summary>The smallest upright rectangle around the quad, before clipping.</summary>
    public Rect Bounds => Rect.Around(Origin, Across, Up);

    /// <summary>Whether it is at most mirrored, not turned.</summary>
    public bool IsUpright => Across.Y == 0f && Up.X == 0f;
}
