namespace Kestrune.Game.View;

/// <summary>The slow throb that draws the eye to a mark.</summary>
internal static class Pulse
{
    /// <summary>Peaks at 1 and dips twice the depth below it.</summary>
    /// <param name="rate">In radians a second.</param>
    public static float Of(float seconds, float rate, float depth) => 1f - depth + depth * MathF.Sin(rate * seconds);
}
