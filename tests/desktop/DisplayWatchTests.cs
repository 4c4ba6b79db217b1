using Kestrune.Game.Control.Saving;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Desktop.Tests;

public sealed class DisplayWatchTests
{
    private static readonly Dictionary<string, ulong> Windows = new()
    {
        ["ours"] = 0x40002f,
        ["remade"] = 0x400035,
        ["other"] = 0x600002,
        ["none"] = 0,
    };

    public enum Moment
    {
        InPlay,
        OnAFailingDisk,
        WhileASaveLoads,
    }

    /// <summary>
    /// The errors that SDL meets in turn, as "whose:code" (BadWindow 3, BadMatch 8, BadDrawable 9, BadAccess 10), and
    /// the window's number as the game learns it, "learn:whose" while SDL may still make the window anew and
    /// "settle:whose" for the one that shows: which errors the watch keeps from Xlib's handler, which would end the
    /// game, which it gives back to that handler once it knows the number, and whether the window is gone.
    /// </summary>
    [Theory]
    [InlineData("settle:ours ours:8 ours:3 ours:8 other:3 ours:10", "[] passed kept kept passed kept", true)]
    [InlineData("settle:ours ours:9 other:9", "[] kept passed", true)]
    [InlineData("settle:ours other:3 other:9 ours:8 ours:10", "[] passed passed passed passed", false)]
    [InlineData("settle:none ours:3 ours:9", "[] passed passed", false)]
    // Destroyed as soon as SDL named it, before the game had its number; then SDL made it anew for a renderer.
    [InlineData("ours:3 ours:8 ours:9 learn:ours ours:3 settle:remade remade:3", "kept passed kept [] kept [] kept", true)]
    // The window that SDL made anew destroyed before the game had its number.
    [InlineData("learn:ours remade:9 remade:3 settle:remade remade:3", "[] kept kept [] kept", true)]
    // Other windows said to be gone while the game's is made go on to the handler once they are known not to be it.
    [InlineData("other:3 learn:ours remade:9 other:9 settle:remade other:3", "kept [other:3] kept kept [other:9] passed", true)]
    [InlineData("ours:9 learn:none other:9 settle:ours", "kept [ours:9] kept [other:9]", false)]
    public void Only_errors_about_the_window_once_the_server_says_it_is_gone_are_swallowed(
        string steps, string outcomes, bool gone)
    {
        var window = new GoneWindow<string>();

        string[] seen = [.. steps.Split(' ').Select(step => step.Split(':') switch
        {
            [var learning and ("learn" or "settle"), var whose] =>
                $"[{string.Join(' ', window.Follow(Windows[whose], settled: learning == "settle"))}]",
            [var whose, var code] => window.Swallows(byte.Parse(code), Windows[whose], step) ? "kept" : "passed",
            _ => throw new ArgumentException(step),
        })];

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
