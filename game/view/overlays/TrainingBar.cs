namespace Kestrune.Game.View.Overlays;

/// <summary>How a training queue reads as a bar.</summary>
public static class TrainingBar
{
    public static bool Shows(int queued) => queued > 0;

    /// <summary>How far along the front recruit is, from 0 to 1.</summary>
    /// <param name="timer">The ticks still to go, out of <paramref name="ticks"/>.</param>
    public static float Fill(int queued, int timer, int ticks) =>
        queued <= 0 || ticks <= 0 ? 0f : Math.Clamp(1f - (float)timer / ticks, 0f, 1f);

    /// <summary>The recruits behind the front one.</summary>
    public static int Waiting(int queued) => Math.Max(0, queued - 1);
}
