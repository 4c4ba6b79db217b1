using System.Numerics;

namespace Kestrune.Game.Splash;

/// <summary>How each part of the splash stands at a time on its clock. All move in steps, like old pixel art.</summary>
public static class SplashTimeline
{
    public const float RevealSeconds = (Steps - 1) * StepSeconds + FlipSeconds;
    public const float HoldSeconds = 1.8f;
    public const int EmberCount = 7;

    /// <summary>The width of the shine, as a share of the logo's.</summary>
    public const float SweepBand = 0.05f;

    private const int Steps = 16;
    private const float StepSeconds = 0.075f;
    private const float FlipSeconds = 0.25f;
    private const int FlipFrames = 5;

    private const float SweepSeconds = 0.6f;
    private const int SweepSteps = 15;
    private const float SweepEnd = RevealSeconds + SweepSeconds;

    /// <summary>Where the logo's second word begins. It starts to glow as the shine reaches it.</summary>
    private const float StudiosStart = 0.31f;

    private const float PulseStart = RevealSeconds + SweepSeconds * (StudiosStart + SweepBand) / (1 + SweepBand);
    private const float PulseCrest = (PulseStart + SweepEnd) / 2;
    private const float PulseTail = 0.2f;
    private const float PulseEnd = SweepEnd + PulseTail;
    private const int PulseLevels = 4;
    private const float PulsePeak = 0.55f;

    private const float EmbersStart = RevealSeconds + 0.1f;
    private const float EmberLife = 0.8f;
    private const float EmberGap = 0.13f;
    private const int EmberFrames = 12;
    private const int EmberLevels = 4;
    private const float EmberBirthHeight = -0.25f;
    private const float EmberRise = 0.07f;
    private const float EmberFlicker = 0.004f;

    /// <summary>The turn of a tile to flip: those in the middle go first, those in the corners last.</summary>
    public static int StepFor(int x, int y, int columns, int rows)
    {
        var fromMiddle = new Vector2(x - (columns - 1) / 2f, y - (rows - 1) / 2f) / MathF.Max(1, columns / 2f);
        float share = fromMiddle.Length() / float.Hypot((float)rows / columns, 1);
        return Math.Min((int)(share * Steps), Steps - 1);
    }

    /// <summary>How far a tile has turned, from 0 to 1 when it is gone.</summary>
    public static float FlipAt(int step, float t) =>
        MathF.Floor(Math.Clamp((t - step * StepSeconds) / FlipSeconds, 0, 1) * FlipFrames) / FlipFrames;

    /// <summary>The shine's left edge as a share of the logo's width, while it sweeps.</summary>
    public static float? SweepAt(float t)
    {
        float progress = (t - RevealSeconds) / SweepSeconds;
        if (progress is < 0 or >= 1) return null;
        return MathF.Floor(progress * SweepSteps) * (1 + SweepBand) / (SweepSteps - 1) - SweepBand;
    }

    /// <summary>The alpha of the second word's glow.</summary>
    public static float PulseAt(float t)
    {
        float rising = (t - PulseStart) / (PulseCrest - PulseStart), falling = (PulseEnd - t) / (PulseEnd - PulseCrest);
        float strength = Math.Clamp(MathF.Min(rising, falling), 0, 1);
        return MathF.Ceiling(strength * PulseLevels) / PulseLevels * PulsePeak;
    }

    /// <summary>Where an ember is, in shares of the logo's size from its bottom left, while it is lit.</summary>
    public static (Vector2 Place, float Alpha)? EmberAt(int ember, float t)
    {
        float age = (t - EmbersStart - EmberGap * ember) / EmberLife;
        if (age is < 0 or >= 1) return null;

        // Scatters the embers over the middle four fifths of the logo.
        float home = 0.1f + ember * 37 % 11 * 0.08f;
        int frame = (int)(age * EmberFrames), sway = (ember + frame) % 3 - 1;
        var place = new Vector2(home + sway * EmberFlicker, EmberBirthHeight + frame * EmberRise);
        return (place, 1 - MathF.Floor(age * EmberLevels) / EmberLevels);
    }
}
