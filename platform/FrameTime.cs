namespace Kestrune.Platform;

/// <summary>The clocks, in seconds. They all stand still within a frame.</summary>
public sealed class FrameTime
{
    /// <summary>The most that one frame adds to the scaled clock, so that a stall does not become a leap.</summary>
    public const float MaxDelta = 1f / 3f;

    private double _scaled;
    private double _unscaled;

    /// <summary>How fast the scaled clock runs.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The length of this frame on the scaled clock.</summary>
    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    /// <summary>The scaled clock: the sum of every <see cref="Delta"/> since launch.</summary>
    public float Now => (float)_scaled;

    public float UnscaledNow => (float)_unscaled;

    /// <summary>Time since launch, including the time spent in the background.</summary>
    public float RealNow { get; private set; }

    /// <summary>Frames begun since launch.</summary>
    public int FrameCount { get; private set; }

    internal void BeginFrame(double realSeconds, double frameSeconds)
    {
        RealNow = (float)realSeconds;
        UnscaledDelta = (float)frameSeconds;
        Delta = Math.Min(UnscaledDelta, MaxDelta) * Scale;
        _unscaled += frameSeconds;
        _scaled += Delta;
        FrameCount++;
    }

    internal void Resume(double realSeconds) => RealNow = (float)realSeconds;
}
