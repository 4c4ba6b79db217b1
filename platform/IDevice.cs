namespace Kestrune.Platform;

/// <summary>What kind of machine and build the game runs on.</summary>
public interface IDevice
{
    /// <summary>A phone or tablet. A desktop is never one, even with a touch screen.</summary>
    bool IsMobile { get; }

    /// <summary>An unattended run, with nobody watching or listening.</summary>
    bool IsBatchMode { get; }

    bool IsDebugBuild { get; }

    /// <summary>The system's count of milliseconds, which differs from one launch to the next.</summary>
    int TickCount { get; }

    /// <summary>One short buzz, where the device can give one.</summary>
    void Vibrate();
}
