/*
 * Works the pause menu of a running match through its buttons: saving and loading, the stored
 * switches, the change of art, the debug row and the taps on the version label. InMenu starts most
 * tests with the menu already open, while the long art test plays first and opens it by a click.
 * Loads and the first art test step a frame and then call FinishLoading before they look at the
 * match.
 */
using System.Numerics;
using Kestrune.Game.Sound;
using Kestrune.Game.View;
using Kestrune.Platform.Input;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Menus;

public class PauseMenuTests
{
    [Fact]
    public void Load_waits_for_a_save_and_then_goes_back_to_it()
    {
        using var run = InMenu();
        run.Host.Click("Load (no save)");
        Assert.True(run.Host.Shows($"This game: {run.Sim.Settings.Summary()}\nNo saved match yet."));

        run.Host.Click("Save");
        Assert.True(run.Host.Shows("Saved at day 1, tick 0"));
        run.Host.Click("Resume");
        // The save was made at tick 0, so these 20 ticks are what the load has to undo; without
        // them the final check would pass even if nothing was loaded.
        run.RunTicks(20);

        run.Host.Click("Menu");
        run.Host.Click("Load");
        run.Host.Step();
        run.FinishLoading();
        Assert.Equal((0, false), (run.World.Tick, run.Game.TitleOpen));
    }

    /// <summary>
    /// A switch's label tells its present state, so clicking the old label changes it and clicking
    /// the new one changes it back. The first three start on and store 0, the last two start at
    /// normal and store 1.
    /// </summary>
    [Theory]
    [InlineData("Sound: on", "Sound: off", "sound", 0)]
    [InlineData("Night lights: on", "Night lights: off", "nightLights", 0)]
    [InlineData("Order markers: on", "Order markers: off", "orderMarkers", 0)]
    [InlineData("Text size: normal", "Text size: large", "textLarge", 1)]
    [InlineData("Screen border: normal", "Screen border: wide", "borderWide", 1)]
    public void A_switch_is_stored_and_flips_back(string before, string after, string key, int stored)
    {
        using var run = InMenu();
        run.Host.Click(before);
        // The fallback of -1 is neither 0 nor 1, so a key that was not written fails the check.
        Assert.Equal(stored, run.Host.Services.Preferences.GetInt(key, fallback: -1));

        run.Host.Click(after);
        Assert.True(run.Host.Shows(before));
    }

    [Fact]
    public void Changing_the_art_keeps_the_match()
    {
        using var run = InMenu(HostOptions.WithAssets);
        run.Host.Click("Art: sheets");
        run.Host.Step();
        run.FinishLoading();
        Assert.Equal((ArtMode.Code, false), (run.Game.Art, run.Game.TitleOpen));
    }

    [Fact]
    public void Changing_the_art_comes_back_to_the_screen_as_it_was()
    {
        using var run = RunningGame.InMatch(options: HostOptions.WithAssets);
        // Ticks, camera, speed, pause and selection are all moved away from how a match starts, so
        // a match that was merely begun again could not pass for the old one.
        run.RunTicks(40);
        var middle = run.Host.Screen.Size / 2;
        run.Host.Drag(middle, middle + new Vector2(90, 40), MouseButton.Right);
        run.Host.Scroll(middle, 1);
        run.Host.Click("x1");
        run.Host.Click("Pause");
        run.Click(run.Workers[0].TileOf);
        run.Host.StepBy(1);
        Assert.NotEmpty(run.Game.Selection);
        run.Host.Click("Menu");
        var camera = run.Game.Rig.Cam;
        var before = (camera.Position, camera.HalfHeight, run.World.Tick, Seen(run));

        run.Host.Click("Art: sheets");
        run.Host.StepBy(1);

        // The crossing does not show: no title, no bar, not even for a frame.
        Assert.True(run.Game is { TitleOpen: false, LoadProgress: null });
        // The camera is fetched again, so the comparison reads the one in use after the change and
        // not the reference taken before it.
        camera = run.Game.Rig.Cam;
        Assert.Equal(ArtMode.Code, run.Game.Art);
        Assert.True(run.Game is { Paused: true, Speed: 2, MenuOpen: true });
        Assert.Equal(before, (camera.Position, camera.HalfHeight, run.World.Tick, Seen(run)));
        Assert.True(run.Host.Shows("Art: code tiles"));
        // The menu is open again, but coming back to it must not play the opening sound.
        Assert.Equal(0, run.Game.Audio.PlayedCount(SoundId.Open));

        static string Seen(RunningGame run) => $"{string.Join('|', run.Feed)} / {string.Join(',', run.Game.Selection)}";
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_debug_build_offers_the_border_outline(bool debug)
    {
        using var run = InMenu(new HostOptions { IsDebugBuild = debug });
        Assert.Equal(debug, run.Host.Shows("Border outline: off"));
    }

    [Fact]
    public void Seven_quick_taps_on_the_version_lift_the_fog()
    {
        using var run = InMenu();
        // No waiting is put between the taps, and the count comes from FogSecret, so the test
        // follows a change of that number.
        for (int i = 0; i < FogSecret.TapsNeeded; i++) run.Host.Click(run.Host.FindNamed("Version"));
        Assert.False(run.Game.Fog.Enabled);
    }

    /// <summary>
    /// The caller owns the returned run and has to dispose it. The step lets the menu appear before
    /// anything is clicked.
    /// </summary>
    private static RunningGame InMenu(HostOptions? options = null)
    {
        var run = RunningGame.InMatch(options: options);
        run.Game.MenuOpen = true;
        run.Host.Step();
        return run;
    }
}
