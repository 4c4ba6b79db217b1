/*
 * Opens the desktop window and draws a BusyNight in each update. LateUpdate lets the warm-up
 * frames pass, collects the length of each later frame, and prints the figures and quits once it
 * has enough. StartScene must run before Update, since it creates the night.
 */
using Kestrune.Desktop;
using Kestrune.Platform;

namespace Kestrune.Bench;

/// <summary>The frame rate of the real window under a <see cref="BusyNight"/>. It needs a display.</summary>
internal sealed class WindowBench(Services services) : IApp
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    private readonly List<float> _frameSeconds = new(MeasuredFrames);
    private BusyNight? _night;
    private TimeSpan _processorTimeBefore;
    private long _allocatedBefore;

    public static void Run()
    {
        using var host = new DesktopHost("Kestrune bench");
        host.Run(services => new WindowBench(services));
    }

    public void StartScene() => _night = new BusyNight(services);

    public void Update() => _night!.Draw();

    public void LateUpdate()
    {
        // Each warm-up frame overwrites the starting values, so those that remain are from frame
        // 300, just before the first measured one. Both counters cover the whole process, with all
        // its threads.
        if (services.Time.FrameCount > WarmUpFrames) _frameSeconds.Add(services.Time.UnscaledDelta);
        else (_processorTimeBefore, _allocatedBefore) = (Environment.CpuUsage.TotalTime, GC.GetTotalAllocatedBytes());
        if (_frameSeconds.Count < MeasuredFrames) return;

        PrintFigures();
        services.Quit();
    }

    public void EnterBackground() { }

    public void EnterForeground() { }

    public bool MayClose() => true;

    private void PrintFigures()
    {
        var processorTime = Environment.CpuUsage.TotalTime - _processorTimeBefore;
        long allocated = GC.GetTotalAllocatedBytes() - _allocatedBefore;
        // Sorting is for the percentile, entry 594 of 600; the sum doesn't depend on the order.
        _frameSeconds.Sort();

        Report.Line("frames_per_second", MeasuredFrames / _frameSeconds.Sum());
        Report.Line("frame_ms_p99", 1000 * _frameSeconds[MeasuredFrames * 99 / 100]);
        Report.Line("processor_ms_per_frame", processorTime.TotalMilliseconds / MeasuredFrames);
        // Whole-number division, which drops any fraction of a byte.
        Report.Line("bytes_per_frame", allocated / MeasuredFrames);
        Report.PeakMemory();
    }
}
