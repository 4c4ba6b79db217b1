namespace Kestrune.Art.Figures.Rig;

/// <summary>The proportions of a two-legged body, in pixels. Girth is half the width of the trunk.</summary>
internal sealed record Physique(float Leg, float Trunk, float Girth, float Arm, float Limb)
{
    public float HeadScale { get; init; } = 1;

    /// <summary>How far the back is bent at rest, in degrees.</summary>
    public float Stoop { get; init; }

    /// <summary>Short legs overreach, or their steps would not show from afar.</summary>
    public float Stride => Math.Max(Leg, 14);
}
