using System.Numerics;

namespace Kestrune.Platform.Graphics;

/// <summary>An upright rectangle whose (X, Y) is its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect FromEdges(float left, float bottom, float right, float top) =>
        new(left, bottom, right - left, top - bottom);

    /// <summary>The rectangle spanned by two opposite corners, given in either order.</summary>
    public static Rect Spanning(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The left and bottom edges are inside, the right and top edges outside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The part both rectangles cover; empty when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Union(Rect other) => Spanning(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Moves every edge outwards by <paramref name="margin"/>, or inwards when it is negative.</summary>
    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);

    /// <summary>The smallest upright rectangle around a parallelogram with sides from one corner.</summary>
    public static Rect Around(Vector2 corner, Vector2 side, Vector2 otherSide) => new(
        corner + Vector2.MinNative(side, Vector2.Zero) + Vector2.MinNative(otherSide, Vector2.Zero),
        Vector2.Abs(side) + Vector2.Abs(otherSide));

    /// <summary>The smallest upright rectangle around this one after it is moved, scaled or turned.</summary>
    public Rect Transformed(Matrix3x2 transform) => Around(
        Vector2.Transform(Min, transform),
        Vector2.TransformNormal(new Vector2(Width, 0f), transform),
        Vector2.TransformNormal(new Vector2(0f, Height), transform));

    public override string ToString() => $"({X}, {Y}) {Width} x {Height}";
}
