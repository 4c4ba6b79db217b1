namespace Kestrune.Platform.Graphics;

/// <summary>Four distances inwards from a rectangle's edges.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public Border(float all) : this(all, all, all, all)
    {
    }
}
