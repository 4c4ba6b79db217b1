namespace Kestrune.Game.Control;

/// <summary>The game's speeds, and how frame time becomes ticks.</summary>
public static class SpeedClock
{
    public const int MaxStepsPerFrame = 8;

    /// <summary>In the order that the speed button steps through them.</summary>
    public static ReadOnlySpan<float> Speeds => [1, 2, 3, 4, 8, 0.5f];

    public static float Next(float speed) => Speeds[(Speeds.IndexOf(speed) + 1) % Speeds.Length];

    public static string Label(float speed) => speed == 0.5f ? "x0.5" : $"x{(int)speed}";

    /// <summary>The ticks due this frame. A backlog is dropped: a slow machine could never catch up.</summary>
    public static int Frame(ref float accumulator, float dt, float scale, float tickSeconds)
    {
        accumulator += dt * scale;
        int ticks = 0;
        for (; accumulator >= tickSeconds && ticks < MaxStepsPerFrame; ticks++) accumulator -= tickSeconds;
        if (accumulator >= tickSeconds) accumulator = 0;
        return ticks;
    }
}
