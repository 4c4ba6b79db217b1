/*
 * Plays whole games on a windowless host against a scripted update server and checks what the
 * player sees of an update in the menu, in the dialog and during a match. A test sets the server's
 * Manifest or Mischief, starts a RunningGame with Build1 options, then steps the host until a text
 * shows or the updater reports Ready. The server and the host's installer record what reached
 * them, so a test can also prove that nothing happened. xUnit makes a new instance per test, so
 * the server's counts start afresh.
 */
using Kestrune.Game.Updates;
using Kestrune.Platform;
using Kestrune.Platform.Input;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Updating;

namespace Kestrune.Game.Tests.HeadsUp.Updating;

public sealed class UpdateScreensTests : IDisposable
{
    private readonly UpdateServer _server = new();

    /// <summary>
    /// Builds new options at each use, tied to this test's server; a test that needs another folder
    /// copies them using a with expression.
    /// </summary>
    private HostOptions Build1 => new() { Build = _server.Build1 };

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_build_without_a_server_has_no_update_entry()
    {
        // BuildInfo gets a number and no server here, so the menu can name the build but has
        // nowhere to look for a newer one.
        using var run = RunningGame.InMatch(options: new HostOptions { Build = new BuildInfo(7) });
        run.Host.Click("Menu");

        Assert.True(run.Host.Shows("build 7"));
        Assert.False(run.Host.Shows("update") || run.Host.Shows("install"));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_neither_checks_for_an_update_nor_fetches_one()
    {
        using var first = RunningGame.InMatch(options: Build1);
        first.Host.StepUntil(() => first.Game.Updater.Ready);
        // Counted after the first copy is ready, so an equal count after the second copy's 120
        // steps means that the second one sent no check.
        int checks = _server.Checks;
        using var second = RunningGame.AtTitle(Build1 with { DataFolder = first.Host.DataFolder });
        second.Host.Step(120);

        Assert.Equal(checks, _server.Checks);
        Assert.Single(_server.Downloads);
        Assert.False(second.Game.Updater.Ready);
    }

    [Fact]
    public void The_player_finds_an_update_in_the_menu_and_installs_it_with_the_match_saved()
    {
        // The server offers the very build that is running, which has to read as up to date and
        // not as something to install.
        _server.Manifest = _server.Offer(1);
        using var run = RunningGame.InMatch(options: Build1);
        var host = run.Host;
        host.Click("Menu");
        host.StepUntil(() => host.Shows("Up to date (build 1)"));
        Assert.False(host.Shows("install"));

        (_server.Manifest, _server.Mischief) = (_server.Offer(2), _ => Reply.Text("Busy", 503));
        host.Click("Check for updates");
        host.StepUntil(() => host.Shows("Update download failed: HTTP 503"));
        host.Click("Download and install now");
        host.StepUntil(() => host.Shows("! Update download failed: HTTP 503"));
        // The click throws because the dialog covers the menu, so Close has to come before
        // anything beneath it can be used.
        Assert.Throws<InvalidOperationException>(() => host.Click("Resume"));
        host.Click("Close");

        // Handing replies back unchanged ends the 503 answers, and the same button now succeeds.
        _server.Mischief = reply => reply;
        host.Click("Download and install now");
        host.StepUntil(() => host.Shows("Installing... The game will close; open it again after."));
        // Once the installation starts there is no way back from the dialog, and CanLoad below
        // shows that a save exists by then.
        Assert.False(host.Shows("Close"));
        Assert.Single(host.Installer.Sessions);
        Assert.True(run.Game.CanLoad);
    }

    [Fact]
    public void A_download_shows_its_progress_and_changes_nothing_in_a_running_match()
    {
        // Half the package arrives and then the transfer hangs, which holds the progress at 50%
        // for as long as the test needs it.
        _server.Mischief = reply => reply with { StopsAfter = UpdateServer.PackageSize / 2, Hangs = true };
        using var run = RunningGame.InMatch(options: Build1);
        // A control match without the update server, run for the same number of ticks.
        using var undisturbed = RunningGame.InMatch();
        var host = run.Host;
        run.RunTicks(20);
        host.StepUntil(() => host.Shows("Update 50% (0.1 of 0.2 MB)"));
        Assert.Equal(host.FindNamed("BarBack").ScreenRect.Width / 2, host.FindNamed("Fill").ScreenRect.Width, 0.5f);

        // A minute of play, in which the download stalls and fails.
        run.RunTicks(1280);
        // 20 + 1280 ticks above equal these 1300, so equal state hashes mean that the download
        // left the simulation alone.
        undisturbed.RunTicks(1300);
        // The failure is kept out of the running match; it is reported when the player asks in the
        // menu.
        Assert.False(host.Shows("Update"));
        Assert.Equal(undisturbed.World.StateHash(), run.World.StateHash());

        host.Click("Menu");
        host.Click("Install at next planning");
        Assert.True(host.Shows("Update download failed: the transfer stalled"));
        Assert.False(host.Shows("Updating Kestrune"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_asked_for_from_the_menu_can_be_left_to_go_on_behind_the_game(bool byKey)
    {
        _server.Mischief = reply => reply with { StopsAfter = UpdateServer.PackageSize / 2, Hangs = true };
        using var run = RunningGame.InMatch(options: Build1);
        var host = run.Host;
        host.Click("Menu");
        host.StepUntil(() => host.Shows("Download and install now"));
        host.Click("Download and install now");
        host.StepUntil(() => host.Shows("Update 50% (0.1 of 0.2 MB)"));
        Assert.True(host.Shows("Updating Kestrune"));

        if (byKey) host.Press(Key.Escape);
        else host.Click("Close");
        // Resume lies under the dialog and can't be clicked while that is open, so the key or the
        // click gets a frame to take effect.
        host.Step();
        host.Click("Resume");

        // The dialog is gone, yet the short progress text and the Downloading flag show that
        // closing it did not cancel the transfer.
        Assert.False(host.Shows("Updating Kestrune"));
        Assert.True(host.Shows("Update 50%"));
        Assert.True(run.Game.Updater.Downloading);
    }

    [Fact]
    public void An_install_that_failed_in_the_background_leaves_a_banner_in_place_of_the_feed()
    {
        using var run = RunningGame.InMatch(options: Build1);
        var host = run.Host;
        // Makes the installation started on entering the background fail, so the update is still
        // waiting when the player returns.
        host.Installer.OnInstall = () => false;
        host.Click("Show map");
        host.StepUntil(() => run.Game.Updater.Ready);
        host.EnterBackground();
        host.EnterForeground();
        // Said after the return, so the line would be in the feed now if the banner did not take
        // its place.
        run.Game.Say("Wolves!");
        host.Step();

        Assert.True(host.Shows("Build 2 is ready to install."));
        Assert.False(host.Shows("Wolves!"));
        // The failed attempt alone must not bring up the installer; that takes the player's click
        // on the banner.
        Assert.Empty(host.Installer.Shown);
        host.Click("Update");
        Assert.Single(host.Installer.Shown);

        host.Click("Menu");
        Assert.False(host.Shows("Opening the installer."));
    }

    [Fact]
    public void A_narrow_screen_gets_the_short_progress_text()
    {
        using var run = RunningGame.InMatch(options: HostOptions.Phone);

        // Sets the updater's state directly, with no transfer: 20 of 40 million bytes give the
        // 50%.
        run.Game.Updater.ShowForCapture(UpdateOverlay.Hidden, downloading: true, 20_000_000, 40_000_000, "");
        run.Host.Step();

        Assert.Equal(["Update 50%"], run.Host.ShownTexts().Select(text => text.Text).Where(text => text.Contains('%')));
    }
}
