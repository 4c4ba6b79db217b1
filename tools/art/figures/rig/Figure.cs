namespace Kestrune.Art.Figures.Rig;

/// <summary>Paints something fixed to a joint, about that joint. Parts are layered with <c>+</c>.</summary>
internal delegate void Part(Pen pen, Pose pose);

/// <summary>Anything that can be posed. It is painted about the spot where it touches the ground.</summary>
internal abstract record Figure
{
    public float Scale { get; init; } = 1;

    /// <summary>Half the width of its ground shadow; zero when the game draws the shadow itself.</summary>
    public abstract float ShadowRadius(Pose pose);

    public abstract void Paint(Pen pen, Pose pose);

    /// <summary>An arm or leg, which bends to the given side (1 or -1) as the ends draw near.</summary>
    protected static SKPath Limb(SKPoint root, SKPoint tip, float length, int side)
    {
        var span = tip - root;
        var distance = Math.Max(span.Length, 0.01f);
        var bulge = side * MathF.Sqrt(Math.Max(0, length * length - distance * distance)) / 2 / distance;
        return Shapes.Curve(
            root.X, root.Y, root.X + span.X / 2 + span.Y * bulge, root.Y + span.Y / 2 - span.X * bulge, tip.X, tip.Y);
    }
}
