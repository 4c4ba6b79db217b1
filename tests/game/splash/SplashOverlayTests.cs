/*
 * Runs the whole game from its splash and checks what is on screen, what reaches the menu beneath
 * and how the splash keeps time. A test opens its own RunningGame, moves time through the host and
 * counts nodes by name with Shown. Waits within a test add up, so changing one shifts the checks
 * after it.
 */
using Kestrune.Game.Updates;
using Kestrune.Platform.Input;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Updating;

namespace Kestrune.Game.Tests.Splash;

public class SplashOverlayTests
{
    [Fact]
    public void Left_alone_it_reveals_shines_holds_and_fades_to_the_title()
    {
        using var run = RunningGame.AtSplash(HostOptions.WithAssets);
        Assert.Equal(29 * 16, Shown(run, "Tile"));

        run.Host.Wait(1.8);
        Assert.Equal((0, 1, 1, 3), (Shown(run, "Tile"), Shown(run, "Shine"), Shown(run, "Pulse"), Shown(run, "Ember")));
        Assert.InRange(run.Host.FindNamed("Shine").VisibleRect.Width, 36, 44);

        // This brings the total to 3.45 s, halfway through the fade; the next 0.3 s ends it, and
        // the click on Play then has to reach the menu.
        run.Host.Wait(1.65);
        Assert.InRange(run.Host.FindNamed("Logo").Parent!.Alpha, 0.4f, 0.6f);

        run.Host.Wait(0.3);
        run.Host.Click("Play");
        Assert.True(run.Game.Hud.Menus.Setup.IsOpen);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("long click")]
    [InlineData("tap")]
    [InlineData("key")]
    public void Any_press_skips_it_without_reaching_the_button_beneath(string press)
    {
        using var run = RunningGame.AtSplash();
        var quit = run.Host.FindText("Quit").ScreenRect.Center;
        if (press == "click") run.Host.Click(quit);
        // The button stays down here and is released further on, when the splash is gone. That
        // late release over Quit must not count as a click on it.
        if (press == "long click") run.Host.MouseDown(quit);
        if (press == "tap") run.Host.Tap(quit);
        if (press == "key") run.Host.Press(Key.Other);
        Assert.Equal((0, 1), (Shown(run, "Tile"), Shown(run, "Logo")));

        run.Host.Wait(0.3);
        run.Host.MouseUp();
        Assert.False(run.App.Splash!.Showing);
        Assert.False(run.Host.QuitRequested);
    }

    [Fact]
    public void The_key_that_skips_it_leaves_the_update_overlay_beneath_for_the_player_to_read()
    {
        const string Why = "Update rejected: The package is not made for linux-x64.";
        using var server = new UpdateServer();
        using var run = RunningGame.AtSplash(new HostOptions { Build = server.Build1 });
        var host = run.Host;
        host.Installer.OnStatus = () => "failure:1:The package is not made for linux-x64.";
        host.StepUntil(() => run.Game.Updater.Ready);
        // A step of no length lets the updater react to the ready package before the title's delay
        // is counted.
        host.StepBy(0);
        host.StepBy(UpdatePolicy.TitleInstallDelay);
        host.StepUntil(() => host.Shows(Why));
        Assert.True(run.App.Splash!.Showing);

        host.Press(Key.Escape);
        host.Wait(0.3);

        Assert.False(run.App.Splash.Showing);
        Assert.True(host.Shows(Why));
    }

    [Fact]
    public void Slow_frames_do_not_swallow_the_reveal()
    {
        using var run = RunningGame.AtSplash();
        // The first frame, 3 s long, adds nothing, and the next, 0.5 s long, counts as 1/15 s.
        // Without such a cap one slow frame would jump past the animation.
        run.Host.StepBy(3);
        Assert.Equal(0, run.App.Splash!.Elapsed);
        run.Host.StepBy(0.5);
        Assert.Equal(1f / 15, run.App.Splash.Elapsed);
    }

    [Fact]
    public void It_outlasts_a_reload_and_follows_a_resize()
    {
        using var run = RunningGame.AtSplash();
        run.Host.Services.ReloadScene();
        run.Host.Resize(1080, 2400);
        run.Host.Step();

        // The grid keeps its 29 columns and goes from 16 rows to 64 in the tall window.
        Assert.Equal(29 * 64, Shown(run, "Tile"));
        Assert.Equal(670, run.Host.FindNamed("Logo").ScreenRect.Width);
    }

    [Fact]
    public void An_unattended_run_has_none()
    {
        using var run = RunningGame.AtSplash(new HostOptions { IsBatchMode = true });
        Assert.Equal(0, Shown(run, "Logo"));
    }

    private static int Shown(RunningGame run, string name) => run.Host.ShownNodes().Count(node => node.Name == name);
}
