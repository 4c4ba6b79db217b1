using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>A round light: full inside its inner radius, fading smoothly to nothing at the outer.</summary>
public readonly record struct PointLight(
    Vector2 Position, float InnerRadius, float OuterRadius, Color Color, float Intensity)
{
    /// <summary>How much of the light's colour reaches a world point.</summary>
    public float StrengthAt(Vector2 point)
    {
        var distance = Vector2.Distance(point, Position);
        if (distance >= OuterRadius) return 0f;
        if (distance <= InnerRadius) return Intensity;
        var t = (OuterRadius - distance) / (OuterRadius - InnerRadius);
        return Intensity * t * t * (3f - 2f * t);
    }
}
