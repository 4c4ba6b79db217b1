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
        ["final"] = 0x40003b,
        ["other"] = 0x600002,
        ["context"] = 0x40003a,
        ["none"] = 0,
    };

    public enum Moment
    {
        InPlay,
        OnAFailingDisk,
        WhileASaveLoads,
    }

    /// <summary>
    /// The errors that SDL meets in turn, as "whose:code" (BadWindow 3, BadMatch 8, BadDrawable 9, BadAccess 10, and
    /// 169 for an extension's own error, such as a GL context that cannot be made current), and "made:whose" once SDL
    /// has made the window that shows: which errors the watch keeps from Xlib's handler, which would end the game, and
    /// whether the window is gone.
    /// </summary>
    [Theory]
    [InlineData("made:ours ours:8 ours:3 ours:8 other:3 ours:10", "made passed kept kept passed kept", true)]
    [InlineData("made:ours ours:9 other:9", "made kept passed", true)]
    [InlineData("made:ours other:3 other:9 ours:8 ours:10", "made passed passed passed passed", false)]
    [InlineData("made:none ours:3 ours:9", "made passed passed", false)]
    // Destroyed as soon as SDL named it, before the game had its number; then SDL made it anew for a renderer.
    [InlineData("ours:3 ours:8 ours:9 made:remade remade:3", "kept kept kept made kept", true)]
    // The window that SDL made anew destroyed before the game had its number.
    [InlineData("remade:9 remade:3 made:remade remade:3", "kept kept made kept", true)]
    // The window that SDL made anew destroyed, so that the renderer failed on it and SDL made a third.
    [InlineData("ours:8 remade:9 context:169 remade:3 made:final other:3", "passed kept kept kept made passed", true)]
    // Nothing said to be gone while the window was made.
    [InlineData("context:169 ours:8 made:ours other:3", "passed passed made passed", false)]
    public void Only_errors_that_follow_the_loss_of_the_window_are_swallowed(string steps, string outcomes, bool gone)
    {
        var window = new GoneWindow();

        string[] seen = [.. steps.Split(' ').Select(step => step.Split(':') switch
        {
            ["made", var whose] => Made(window, Windows[whose]),
            [var whose, var code] => window.Swallows(byte.Parse(code), Windows[whose]) ? "kept" : "passed",
            _ => throw new ArgumentException(step),
        })];

        Assert.Equal(outcomes, string.Join(' ', seen));
        Assert.Equal(gone, window.Gone);

        static string Made(GoneWindow window, ulong number)
        {
            window.Follow(number);
            return "made";
        }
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
