/*
 * Starts a game whose asset folder lacks one picture and checks that going on to a new match warns
 * of it just once, while a game given no asset folder warns of nothing.
 */
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests;

public class MissingArtTests
{
    [Theory]
    [InlineData("world/trees")]
    [InlineData("ui/scroll/card")]
    [InlineData("Branding/tarsk_studios_logo")]
    public void A_build_with_art_logs_each_picture_that_it_lacks_once(string lost)
    {
        // Declared before the game because using disposes in reverse, so the game closes before
        // its folder goes.
        using var assets = new TemporaryFolder();
        using var run = RunningGame.AtSplash(new HostOptions { AssetFolder = AssetCopy.AllBut(assets, lost) });
        run.Game.NewGame();
        run.Host.Step();

        Assert.Equal([$"{lost} is missing."], run.Host.Log.Warnings);
    }

    [Fact]
    public void A_build_without_art_misses_nothing()
    {
        using var run = RunningGame.AtSplash();
        run.Game.NewGame();
        run.Host.Step();

        Assert.Empty(run.Host.Log.Warnings);
    }
}
