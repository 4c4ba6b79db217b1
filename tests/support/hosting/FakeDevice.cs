using Kestrune.Platform;

namespace Kestrune.TestSupport.Hosting;

/// <summary>The device that the options describe. It counts its buzzes.</summary>
public sealed class FakeDevice(HostOptions options) : IDevice
{
    public bool IsMobile => options.IsMobile;
    public bool IsBatchMode => options.IsBatchMode;
    public bool IsDebugBuild => options.IsDebugBuild;
    public int TickCount => 1234;
    public int Vibrations { get; private set; }

    public void Vibrate() => Vibrations++;
}
