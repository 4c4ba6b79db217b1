using System.Collections.Concurrent;
using Kestrune.Game.Control.Saving;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Desktop.Tests;

/// <summary>A match at tick 20, saved, played on to tick 40, and then ended as the desktop ends it.</summary>
public sealed class EndingTests : IDisposable
{
    private readonly TemporaryFolder _data = new();
    private readonly RunningGame _run;
    private readonly ConcurrentQueue<int> _exits = new();
    private readonly Ending _ending;

    public EndingTests()
    {
        _run = RunningGame.InMatch(options: new HostOptions { DataFolder = _data.Root });
        _run.RunTicks(20);
        Assert.True(_run.Game.Save());
        _run.RunTicks(20);
        // Made here, the test's thread holds the game as the main thread does.
        _ending = new Ending(_run.Host.Log, () => { }, _exits.Enqueue);
        _ending.Play(_run.Host.Close, _run.App);
    }

    public void Dispose()
    {
        _run.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Steps on the main thread: "close" as the player closes the window, "destroyed" as the game finds it destroyed,
    /// each ending the frames once the game lets go; "lost" as the display is lost. The console in short: the window
    /// "destroyed", the display "lost", and "unsaved" for each save that failed.
    /// </summary>
    [Theory]
    [InlineData("close", false, 0, "")]
    [InlineData("close close", true, Ending.MatchLost, "unsaved unsaved")]
    [InlineData("destroyed", true, Ending.MatchLost, "destroyed unsaved")]
    [InlineData("lost", false, 0, "lost")]
    [InlineData("lost", true, Ending.MatchLost, "lost unsaved")]
    [InlineData("close lost", false, 0, "")]
    [InlineData("close lost", true, Ending.MatchLost, "unsaved lost unsaved")]
    [InlineData("destroyed lost", true, Ending.MatchLost, "destroyed unsaved")]
    public void The_status_is_1_exactly_when_the_play_since_the_last_save_is_lost(
        string steps, bool failingDisk, int status, string console)
    {
        if (failingDisk) FailTheDisk();
        var statuses = new List<int>();
        foreach (string step in steps.Split(' '))
        {
            if (step == "lost")
            {
                _ending.LoseDisplay();
                continue;
            }

            int? ended = step == "close" ? _ending.Close() : _ending.CloseUnseen(DisplayWatch.WindowDestroyed);
            if (ended is not { } frames) continue;
            statuses.Add(frames);
            _ending.Leave();
        }

        // Whatever ended the game first, the status it decided is the one the process ends with.
        Assert.NotEmpty(statuses.Concat(_exits));
        Assert.All(statuses.Concat(_exits), each => Assert.Equal(status, each));
        Assert.Equal(console, Told());
        Assert.Contains($"\"tick\":{(failingDisk ? 20 : 40)},", SaveOf());
    }

    /// <summary>
    /// As when a thread that wakes the main thread meets the loss too: the main thread meets it in the midst of a
    /// frame, or sleeps in wait for events, and meets it there.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_display_lost_on_two_threads_at_once_ends_the_game_once(bool mainThreadWaits, bool failingDisk)
    {
        if (failingDisk) FailTheDisk();
        using var together = new Barrier(2);
        void MeetTheLoss()
        {
            together.SignalAndWait();
            _ending.LoseDisplay();
        }

        Thread[] others = [.. Enumerable.Range(0, mainThreadWaits ? 2 : 1)
            .Select(_ => new Thread(MeetTheLoss) { IsBackground = true })];
        if (mainThreadWaits) _ending.LetGo();
        foreach (var other in others) other.Start();
        if (!mainThreadWaits) MeetTheLoss();

        // The process is gone once one of them has ended it, and so one that came later waits for good. The limit only
        // turns a hang into a failure.
        Assert.True(SpinWait.SpinUntil(() => !_exits.IsEmpty && others.All(WaitsOrIsDone), TimeSpan.FromMinutes(1)));
        Assert.Equal([failingDisk ? Ending.MatchLost : 0], _exits);
        Assert.Equal(failingDisk ? "lost unsaved" : "lost", Told());
        Assert.Contains($"\"tick\":{(failingDisk ? 20 : 40)},", SaveOf());
    }

    private static bool WaitsOrIsDone(Thread thread) =>
        (thread.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0;

    private void FailTheDisk() =>
        Directory.CreateDirectory(_run.Host.Services.Storage.PathOf(SaveGame.FileName + ".tmp"));

    private string Told() => string.Join(' ', _run.Host.Log.Warnings.Select(line => line switch
    {
        DisplayWatch.DisplayLost => "lost",
        DisplayWatch.WindowDestroyed => "destroyed",
        _ when line.StartsWith("The match could not be saved", StringComparison.Ordinal) => "unsaved",
        _ => line,
    }));

    private string SaveOf() => _run.Host.Services.Storage.ReadText(SaveGame.FileName, int.MaxValue) ?? "";
}
