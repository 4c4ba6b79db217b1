/*
 * Plays a settlement up to its raids with a scripted player, packs it as a save and opens that in
 * a windowless game. Days are stepped through unmeasured; each night step becomes a Frame with its
 * time, allocation and unit count. The report is made once all nights are over, so its own work
 * stays out of the figures.
 */
using System.Diagnostics;
using Kestrune.Game.Control.Saving;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Bench;

/// <summary>
/// The game's own work in its busiest frames, from input to the finished lists of quads: a grown settlement on a
/// large map, under raid at top speed, with sheets and lights on.
/// </summary>
internal static class FrameBench
{
    private const uint Seed = 5;
    private const int NightsToGrow = 24;
    private const int NightsMeasured = 3;
    private const float TopSpeed = 8;

    public static void Run()
    {
        var settings = GameSettings.Default.WithSize(MapSize.Large).WithBurnCamps(false);
        var player = new ScriptedPlayer(new Simulation(Seed, settings)).PlayNights(NightsToGrow);
        // The save carries the seed, settings and command log, so these must be the ones the
        // simulation was played with.
        var save = SaveGame.Pack(Seed, player.Sim.World.Tick, settings, player.Log);
        using var run = RunningGame.From(save, HostOptions.WithAssets);
        run.Game.Speed = TopSpeed;

        List<Frame> frames = [];
        for (int night = 0; night < NightsMeasured; night++)
        {
            run.StartDay();
            while (run.World.Phase == Phase.Day) run.Host.Step();
            while (run.World.Phase == Phase.Night) frames.Add(Measure(run));
        }

        // Sorted, so that the median and the percentile can be read by index. With 600 frames the
        // p99 is entry 594. At least one night frame is needed, or Max below throws.
        double[] times = [.. frames.Select(frame => frame.Milliseconds).Order()];
        Report.Line("frames", frames.Count);
        Report.Line("peak_units", frames.Max(frame => frame.Units));
        Report.Line("frame_ms_median", times[times.Length / 2]);
        Report.Line("frame_ms_p99", times[times.Length * 99 / 100]);
        Report.Line("frame_ms_max", times[^1]);
        Report.Line("bytes_per_frame", Math.Round(frames.Average(frame => frame.Bytes)));
        Report.PeakMemory();
    }

    private static Frame Measure(RunningGame run)
    {
        // Counts this thread's allocations only; what a step allocates on other threads is left
        // out.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        run.Host.Step();
        double milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return new Frame(milliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, run.World.Units.Count);
    }

    private readonly record struct Frame(double Milliseconds, long Bytes, int Units);
}
