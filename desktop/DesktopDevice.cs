using Kestrune.Platform;

namespace Kestrune.Desktop;

/// <summary>A desktop computer with someone sitting at it.</summary>
internal sealed class DesktopDevice : IDevice
{
    public bool IsMobile => false;
    public bool IsBatchMode => false;
    public int TickCount => Environment.TickCount;

#if DEBUG
    public bool IsDebugBuild => true;
#else
    public bool IsDebugBuild => false;
#endif

    public void Vibrate()
    {
        // A desktop has nothing to shake.
    }
}
