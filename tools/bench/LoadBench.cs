using System.Diagnostics;
using Kestrune.Game.Control.Saving;
using Kestrune.Platform.Storage;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Bench;

/// <summary>
/// How long a player waits for a match of thirty nights after the click on "Continue", in a fresh process as they meet
/// it: once clicked as soon as the title shows, and once after some seconds on the title, while the save is rehearsed.
/// </summary>
internal static class LoadBench
{
    public const string OnceCommand = "load-once";

    private static readonly double[] SecondsOnTitle = [0, 3];

    public static void Run()
    {
        using var data = new TemporaryFolder();
        WriteLongSave(data.Root);
        foreach (double seconds in SecondsOnTitle)
            Report.Line($"load_seconds_after_{seconds}s_on_title", InFreshProcess(data.Root, seconds));
    }

    /// <summary>
    /// The save of a match at the dawn of its thirtieth day, for a folder that the game reads, as in the window's check.
    /// </summary>
    public static void WriteLongSave(string folder)
    {
        var player = ScriptedPlayer.LongSiege().PlayNights(Balance.WavesToWin - 1);
        var world = player.Sim.World;
        var save = SaveGame.Pack(ScriptedPlayer.SiegeSeed, world.Tick, player.Sim.Settings, player.Log);
        if (!new SaveGame(new DataFolder(folder)).TryWrite(save, out string problem))
            throw new IOException($"The save could not be written: {problem}");
    }

    /// <summary>The seconds from the click until the loaded match's scene starts, in a process of their own.</summary>
    public static void Once(string folder, double secondsOnTitle)
    {
        using var run = RunningGame.Rehearsing(new HostOptions { DataFolder = folder });
        var onTitle = Stopwatch.StartNew();
        while (onTitle.Elapsed.TotalSeconds < secondsOnTitle) StepAFrame(run);

        long clicked = Stopwatch.GetTimestamp();
        run.Host.Click("Continue");
        while (run.Game.TitleOpen) StepAFrame(run);
        Console.WriteLine(Stopwatch.GetElapsedTime(clicked).TotalSeconds.ToString("R"));
    }

    /// <summary>A frame, and the rest of its time given away, as the window's pacing does.</summary>
    private static void StepAFrame(RunningGame run)
    {
        run.Host.Step();
        Thread.Sleep(TimeSpan.FromSeconds(WindowlessHost.FrameSeconds));
    }

    private static double InFreshProcess(string folder, double secondsOnTitle)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [OnceCommand, folder, secondsOnTitle.ToString("R")])
        {
            RedirectStandardOutput = true,
        };

        // The game's own runtime settings, which the desktop build carries in its configuration.
        start.Environment["DOTNET_TC_CallCountingDelayMs"] = "0";
        start.Environment["DOTNET_TC_QuickJitForLoops"] = "0";
        start.Environment["DOTNET_TieredPGO"] = "0";
        using var child = Process.Start(start)!;
        string said = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"The load ended with {child.ExitCode}.");
        return double.Parse(said.Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
