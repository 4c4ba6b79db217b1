/*
 * Plays a long siege, packs it as a save and times how long MatchStart.Replay takes to reach the
 * same state. Playing and packing happen before the clock starts, and the figures are printed only
 * if both worlds have the same hash.
 */
using System.Diagnostics;
using Kestrune.Game.Control;
using Kestrune.Game.Control.Saving;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Bench;

/// <summary>How long the player waits for the longest load: a match of thirty nights, replayed from its seed.</summary>
internal static class ReplayBench
{
    public static void Run()
    {
        var player = ScriptedPlayer.LongSiege().PlayNights(Balance.WavesToWin);
        var played = player.Sim.World;
        var save = SaveGame.Pack(ScriptedPlayer.SiegeSeed, played.Tick, player.Sim.Settings, player.Log);

        // Holds the counter's first reading until the replay is done, then the difference. It
        // covers this thread only.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        var replayed = MatchStart.Replay(save).Sim.World;
        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Checked after both readings, so that hashing adds nothing to the time or the allocation.
        if (replayed.StateHash() != played.StateHash()) throw new InvalidOperationException("The replay diverged.");

        Report.Line("ticks", replayed.Tick);
        Report.Line("commands", player.Log.Count);
        Report.Line("peak_units", player.PeakUnits);
        Report.Line("replay_seconds", seconds);
        // Game time divided by replay time: 3000 seconds of play replayed in 10 give 300.
        Report.Line("times_real_time", Math.Round(replayed.Tick * GameController.TickSeconds / seconds));
        Report.Megabytes("allocated_mb", allocated);
        Report.PeakMemory();
        Report.Line("state_hash", replayed.StateHash());
    }
}
