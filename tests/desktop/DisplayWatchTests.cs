using Kestrune.Game.Control.Saving;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Desktop.Tests;

public sealed class DisplayWatchTests
{
    private const ulong Ours = 0x400035;

    public enum Moment
    {
        InPlay,
        OnAFailingDisk,
        WhileASaveLoads,
    }

    /// <summary>
    /// The errors that SDL meets in turn, as "whose:code" (BadWindow 3, BadMatch 8, BadDrawable 9, BadAccess 10), and
    /// which of them the watch keeps from Xlib's handler, which would end the game.
    /// </summary>
    [Theory]
    [InlineData(Ours, "ours:8 ours:3 ours:8 other:3 ours:10", "passed swallowed swallowed passed swallowed", true)]
    [InlineData(Ours, "ours:9 other:9", "swallowed passed", true)]
    [InlineData(Ours, "other:3 other:9 ours:8 ours:10", "passed passed passed passed", false)]
    [InlineData(0ul, "ours:3 ours:9", "passed passed", false)]
    public void Only_errors_about_the_window_once_the_server_says_it_is_gone_are_swallowed(
        ulong known, string errors, string outcomes, bool gone)
    {
        var window = new GoneWindow { Window = known };

        string[] seen = [.. errors.Split(' ').Select(error => error.Split(':')).Select(error =>
            window.Swallows(byte.Parse(error[1]), error[0] == "ours" ? Ours : 0x600002) ? "swallowed" : "passed")];

        Assert.Equal(outcomes, string.Join(' ', seen));
        Assert.Equal(gone, window.Gone);
    }

    /// <summary>The window has gone without a word to the game, which saves from a match at tick 20 that went on.</summary>
    [Theory]
    [InlineData(Moment.InPlay, 0, 40)]
    [InlineData(Moment.OnAFailingDisk, Ending.MatchLost, 20)]
    [InlineData(Moment.WhileASaveLoads, 0, 20)]
    public void A_game_that_loses_its_window_closes_as_when_the_window_is_closed_and_says_why(
        Moment moment, int status, int savedTick)
    {
        using var data = new TemporaryFolder();
        var options = new HostOptions { DataFolder = data.Root };
        var run = RunningGame.InMatch(options: options);
        try
        {
            run.RunTicks(20);
            Assert.True(run.Game.Save());
            string saved = SaveOf(run);
            if (moment == Moment.WhileASaveLoads)
            {
                run.Dispose();
                run = RunningGame.AtTitle(options);
                run.Host.Click("Continue");
                run.Host.Step();
                Assert.NotNull(run.Game.LoadProgress);
            }
            else
            {
                run.RunTicks(20);
            }

            if (moment == Moment.OnAFailingDisk)
                Directory.CreateDirectory(run.Host.Services.Storage.PathOf(SaveGame.FileName + ".tmp"));

            var ending = new Ending(run.Host.Log, () => { }, _ => { });
            ending.Play(run.Host.Close, run.App);
            Assert.Equal(status, ending.CloseUnseen(DisplayWatch.WindowDestroyed));

            Assert.Contains($"\"tick\":{savedTick},", SaveOf(run));
            if (savedTick == 20) Assert.Equal(saved, SaveOf(run));
            Assert.Equal(DisplayWatch.WindowDestroyed, run.Host.Log.Warnings[0]);
            // Nobody can be shown a failed save, so the game is not held open to try it again.
            Assert.Equal(moment == Moment.OnAFailingDisk ? 2 : 1, run.Host.Log.Warnings.Count);
        }
        finally
        {
            run.Dispose();
        }
    }

    private static string SaveOf(RunningGame run) =>
        run.Host.Services.Storage.ReadText(SaveGame.FileName, int.MaxValue) ?? "";
}
