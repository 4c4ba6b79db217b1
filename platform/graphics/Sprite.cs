using System.Numerics;

namespace Kestrune.Platform.Graphics;

/// <summary>A named cell of a texture, with the pivot and the scale that place it.</summary>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
{
    /// <summary>A sprite of the whole texture.</summary>
    public Sprite(Texture texture, Vector2 pivot, float pixelsPerUnit)
        : this(texture, texture.Bounds, pivot, pixelsPerUnit)
    {
    }

    public static Vector2 CenterPivot => new(0.5f, 0.5f);

    public string Name { get; init; } = "";
    public Texture Texture { get; } = texture;

    /// <summary>The cell, in pixels from the texture's bottom left.</summary>
    public Rect Rect { get; } = rect;

    /// <summary>The point the sprite is placed by, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>The margins, in pixels, that keep their size when the sprite is nine-sliced.</summary>
    public Border Border { get; init; }

    /// <summary>What the sprite covers in world units, measured from its pivot.</summary>
    public Rect Bounds { get; } = new(-pivot * rect.Size / pixelsPerUnit, rect.Size / pixelsPerUnit);

    /// <summary>The pixel at (x, y) from the cell's bottom left.</summary>
    public Color32 PixelAt(int x, int y) => Texture[(int)Rect.X + x, (int)Rect.Y + y];

    public override string ToString() => Name;
}
