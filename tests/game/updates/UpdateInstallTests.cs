/*
 * Checks when a ready package is installed and what the player is told while it succeeds, waits or
 * fails. ReadyAt and InstallFromTitle bring the updater to a known point, so installer callbacks
 * must be set before they are called. An install first goes through a session, recorded in
 * Installer.Sessions; if that fails, the package is opened in the system installer, recorded in
 * Installer.Shown, unless the installer refused the package itself. The overlay, Status and
 * LastCheck are then compared with the path taken.
 */
using Kestrune.Game.Updates;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Updating;

namespace Kestrune.Game.Tests.Updates;

public sealed class UpdateInstallTests : UpdaterTest
{
    private FakeInstaller Installer => Host.Installer;

    [Theory]
    [InlineData(UpdateMoment.Title, "install")]
    [InlineData(UpdateMoment.Planning, "save install")]
    [InlineData(UpdateMoment.Playing, "")]
    [InlineData(UpdateMoment.Over, "install")]
    public void Leaving_installs_unless_a_day_or_night_is_running(UpdateMoment moment, string expected)
    {
        var calls = new List<string>();
        SaveMatch = () => Called("save");
        Installer.OnInstall = () => Called("install");
        ReadyAt(moment);

        Host.EnterBackground();

        // The joined string checks the order too: a match in planning has to be saved before the
        // install closes the game.
        Assert.Equal(expected, string.Join(' ', calls));

        bool Called(string name)
        {
            // True tells the updater that the save, or the start of the install, succeeded.
            calls.Add(name);
            return true;
        }
    }

    [Theory]
    [InlineData(UpdateMoment.Planning)]
    [InlineData(UpdateMoment.Playing)]
    [InlineData(UpdateMoment.Over)]
    public void Nothing_interrupts_a_match_unasked(UpdateMoment moment)
    {
        ReadyAt(moment);
        // Five seconds is longer than the title's countdown of three, so an install started by
        // mistake would show up.
        Host.Wait(5);

        Assert.Empty(Installer.Sessions);
        Assert.Equal((true, ""), (Updater.AcceptsInput, Updater.Status));
    }

    [Fact]
    public void The_title_announces_the_install_three_seconds_ahead()
    {
        ReadyAt(UpdateMoment.Title);
        Host.StepBy(2.9);
        // The countdown cannot be closed away: the overlay and its message must still stand after
        // this call.
        Updater.CloseOverlay();

        Assert.Equal(UpdateOverlay.Installing, Updater.OverlayState);
        Assert.Equal("Installing build 2. The game will close; open it again after.", Updater.Status);
        Assert.Empty(Installer.Sessions);

        Host.Wait(1);
        Assert.Equal([Data.PathOf(Package)], Installer.Sessions);
        Assert.Equal([2], Installer.Builds);
        Assert.Equal("session", Updater.LastPath);
    }

    [Fact]
    public void A_session_that_timed_out_on_the_title_waits_for_the_player()
    {
        InstallFromTitle();
        // After 90 s the session still counts as running; within the next five it is given up.
        Host.StepBy(90);
        Assert.Equal(UpdateOverlay.Installing, Updater.OverlayState);
        Host.Wait(5);
        Assert.Equal("The install did not finish. Try again from the menu.", Updater.OverlayLine);

        Updater.CloseOverlay();
        // The title would normally count down and install again in this time. The one session
        // shows that after a time-out it leaves that to the player.
        Host.Wait(5);
        Assert.True(Updater.AcceptsInput);
        Assert.Single(Installer.Sessions);

        Updater.InstallNow();
        Assert.Equal(2, Installer.Sessions.Count);
    }

    [Fact]
    public void A_session_that_asks_for_consent_waits_and_asks_again_on_return()
    {
        Installer.OnStatus = () => "pending_user_action";
        InstallFromTitle();
        // A session waiting for consent does not time out as a silent one does, even after 1000 s.
        Host.StepBy(1000);
        Assert.Equal(UpdateOverlay.Confirming, Updater.OverlayState);
        Assert.Equal("Confirm the update on the phone.", Updater.Status);

        for (int i = 0; i < 2; i++)
        {
            Host.EnterBackground();
            Host.EnterForeground();
        }

        // Two trips away and back raise one confirmation between them, and no second session is
        // started.
        Assert.Equal((1, 1), (Installer.Confirmations, Installer.Sessions.Count));
    }

    [Theory]
    [InlineData(true, "failure:2:Disk full")]
    [InlineData(false, "failure:-3:no installer class")]
    public void A_failed_session_opens_the_system_installer_once(bool starts, string why)
    {
        // When starts is false both callbacks throw, so the status expected in the log cannot come
        // from them and has to be supplied on the updater's side.
        Installer.OnInstall = () => starts ? true : throw new InvalidOperationException();
        Installer.OnStatus = () => starts ? why : throw new InvalidOperationException();
        InstallFromTitle();
        Host.Wait(5);

        Assert.Equal([Data.PathOf(Package)], Installer.Shown);
        Assert.Equal((UpdateOverlay.Confirming, "installer"), (Updater.OverlayState, Updater.LastPath));
        Assert.Contains($"({why}), falling back to the system installer", Host.Log.Infos[^1]);
    }

    [Theory]
    [InlineData(true, "failure:2:Disk full", "Disk full")]
    [InlineData(false, "failure:-3:no installer class", "no installer class")]
    public void Without_a_system_installer_a_failed_install_is_told_and_not_tried_again_at_the_next_launch(
        bool starts, string status, string why)
    {
        string told = $"Update install failed: {why}";
        Installer.HasSystemInstaller = false;
        Installer.OnInstall = () => starts;
        Installer.OnStatus = () => status;
        InstallFromTitle();
        Host.Wait(5);

        Assert.Empty(Installer.Shown);
        Assert.Equal((UpdateOverlay.Failed, told, told), (Updater.OverlayState, Updater.OverlayLine, Updater.LastCheck));
        // The package stays ready, so the player can ask again, but the game neither waits for a
        // tap nor shows a status.
        Assert.Equal((true, false, ""), (Updater.Ready, Updater.NeedsTap, Updater.Status));

        // The package kept is confirmed by its digest, not by a server that might send the whole of it again.
        Server.Mischief = _ => new Reply(200, Server.Package);
        Host.Services.ReloadScene();
        AwaitReady();
        // Twice the title's delay, and then a trip to the background, give both kinds of unasked
        // install their chance; the session count must stay at 1.
        Host.StepBy(2 * UpdatePolicy.TitleInstallDelay);
        Host.EnterBackground();
        Host.EnterForeground();
        Host.Wait(5);
        Assert.Equal((1, true, told), (Installer.Sessions.Count, Updater.AcceptsInput, Updater.LastCheck));
        Assert.Equal([0], Server.Downloads);
        Assert.Contains("Updater: build 2 was kept from before, and its digest holds", Host.Log.Infos);

        // The player may have made room, and asks again.
        Updater.InstallNow();
        Assert.Equal(2, Installer.Sessions.Count);
        Assert.Empty(Installer.Shown);
    }

    [Fact]
    public void A_package_kept_after_a_failed_install_that_is_whole_no_more_is_resumed()
    {
        const int Held = UpdateServer.PackageSize / 2;
        Installer.HasSystemInstaller = false;
        Installer.OnStatus = () => "failure:2:Disk full";
        InstallFromTitle();
        Host.Wait(5);

        // Fetched anew, say, and cut short.
        Data.Delete(Package);
        File.WriteAllBytes(Data.PathOf(Part), Server.Package[..Held]);
        // The reload acts as the next launch. Half the package is on disk, so the earlier failure
        // must not vouch for it, and the download resumes at byte 100,000.
        Host.Services.ReloadScene();
        AwaitReady();

        Assert.Equal([0, Held], Server.Downloads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_package_that_the_installer_refuses_is_never_opened_and_the_player_reads_why(bool starts)
    {
        const string Why = "Update rejected: The package is not made for linux-x64.";
        Installer.OnInstall = () => starts;
        // This status is taken as a verdict on the package, so it is deleted and not shown to the
        // system installer. The failure:2 of the tests above keeps the package and allows that
        // fallback.
        Installer.OnStatus = () => "failure:1:The package is not made for linux-x64.";
        InstallFromTitle();
        Host.Wait(5);

        Assert.Empty(Installer.Shown);
        Assert.Equal((UpdateOverlay.Failed, Why, Why), (Updater.OverlayState, Updater.OverlayLine, Updater.LastCheck));
        Assert.Equal((false, false, ""), (Updater.Ready, Updater.NeedsTap, Updater.Status));
        Assert.Empty(Data.List("*"));

        // The server still offers the same package, which is not fetched again; another one would be.
        Host.StepBy(30);
        // The refusal counted as the first failure, so this one, after 30 s, doubles the delay to
        // 60.
        Assert.Equal($"Updater: {Why} (retry in 60 s)", AwaitFailure());
        // Changing a byte makes it another package under the same build number. Its new digest
        // lifts the refusal, hence the second download from 0.
        Server.Package[0]++;
        Server.Manifest = Server.Offer(2);
        Host.StepBy(60);
        AwaitReady();
        Assert.Equal([0, 0], Server.Downloads);
    }

    [Fact]
    public void A_system_installer_that_will_not_open_is_reported_and_can_be_tried_again()
    {
        Installer.OnInstall = () => false;
        Installer.OnShowPackage = () => throw new IOException("No opener");
        InstallFromTitle();
        Assert.Equal(("Install launch failed: No opener", true), (Updater.OverlayLine, Updater.NeedsTap));

        Installer.OnShowPackage = null;
        Updater.CloseOverlay();
        // Goes straight to the system installer, which no longer throws now that the callback is
        // cleared.
        Updater.Apply();

        Assert.Equal(("Opening the installer. Confirm on the phone.", false), (Updater.Status, Updater.NeedsTap));
        Assert.True(Updater.AcceptsInput);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_package_changed_since_its_download_is_never_handed_on(bool throughSession)
    {
        ReadyAt(UpdateMoment.Over);
        // The file changes after its download was verified, so the digest has to be checked again
        // at the moment of handing over, on either way out.
        Data.WriteText(Package, "something else");

        if (throughSession) Updater.InstallNow();
        else Updater.Apply();

        Assert.Empty(Installer.Sessions.Concat(Installer.Shown));
        Assert.Equal(("Update rejected: hash mismatch", false), (Updater.LastCheck, Updater.Ready));
        Host.StepBy(30);
        AwaitReady();
    }

    [Fact]
    public void A_newer_offer_during_the_countdown_is_installed_in_place_of_the_old_one()
    {
        ReadyAt(UpdateMoment.Title);
        Server.Manifest = Server.Offer(3);
        Host.StepBy(2);
        Updater.CheckNow();
        Host.StepUntil(() => Updater.Status.StartsWith("Installing build 3."));

        // The countdown began anew with build 3. Had the two seconds spent on build 2 counted, a
        // session would already exist here.
        Host.StepBy(2);
        Assert.Empty(Installer.Sessions);
        Host.StepBy(1);
        Assert.Equal([Data.PathOf("kestrune-update-3.apk")], Installer.Sessions);
    }

    [Fact]
    public void A_match_that_cannot_be_saved_is_not_closed_for_an_update()
    {
        SaveMatch = () => false;
        ReadyAt(UpdateMoment.Planning);

        Updater.InstallNow();

        // A failed save stops the install before a session exists; going on would lose the match.
        Assert.Empty(Installer.Sessions);
        Assert.Equal(UpdateOverlay.Failed, Updater.OverlayState);
    }

    /// <summary>In a match the notice would hide the message feed for as long as the game runs.</summary>
    [Theory]
    [InlineData(UpdateMoment.Title, "Build 3 did not start, so build 1 runs in its place.")]
    [InlineData(UpdateMoment.Planning, "")]
    [InlineData(UpdateMoment.Playing, "")]
    public void A_launch_that_set_a_later_build_aside_says_so_on_the_title(UpdateMoment moment, string said)
    {
        Installer.SetAside = 3;
        Moment = moment;
        Launch();
        Host.Step();

        Assert.Equal(said, Updater.Status);
    }

    /// <summary>Fetched, it would only be refused at every launch, and the refusal would take the notice's place.</summary>
    [Theory]
    [InlineData(true, "Build 2 did not start, so build 1 runs in its place.")]
    [InlineData(false, "")]
    public void A_build_that_would_not_start_is_no_offer(bool atThisLaunch, string notice)
    {
        // A build set aside at this launch is announced on the title, while one set aside earlier
        // is passed over without a notice.
        if (atThisLaunch) Installer.SetAside = 2;
        else Installer.SetAsideBefore.Add(2);
        // A file left under the package's name must neither be taken for a ready update nor stay
        // on disk.
        Data.WriteText(Package, "left by its install");
        Moment = UpdateMoment.Title;
        Launch();
        Host.StepUntil(() => Updater.LastCheck != "");
        Host.StepBy(2 * UpdatePolicy.TitleInstallDelay);
        // Asking for the install leads to a second check, which has to come to the same answer as
        // the first.
        Updater.InstallNow();
        Host.StepUntil(() => Server.Checks == 2);
        Host.Wait(5);

        Assert.Empty(Server.Downloads);
        Assert.Empty(Installer.Sessions);
        Assert.Empty(Data.List("*"));
        // Both checks may log this line, so repeats are folded before comparing.
        Assert.Equal(["Updater: build 2 did not start here, so it is not fetched"], Host.Log.Infos.Distinct());
        Assert.Equal(
            (notice, UpdateOverlay.Hidden, "Build 2 did not start here, and was set aside."),
            (Updater.Status, Updater.OverlayState, Updater.LastCheck));
    }

    [Fact]
    public void A_build_newer_than_one_set_aside_is_installed()
    {
        // Setting build 2 aside bars that build alone; the offer of build 3 goes through as usual.
        Installer.SetAside = 2;
        Server.Manifest = Server.Offer(3);
        InstallFromTitle();

        Assert.Equal([3], Installer.Builds);
    }

    [Fact]
    public void The_menu_cannot_install_while_the_clock_runs()
    {
        ReadyAt(UpdateMoment.Playing);

        Updater.InstallNow();

        Assert.Equal("Updates install at the next planning pause or on the title screen.", Updater.LastCheck);
        // The request is turned down without an overlay, so the running match keeps its input.
        Assert.True(Updater.AcceptsInput);
    }

    [Fact]
    public void An_install_asked_for_is_dropped_when_its_download_fails()
    {
        OfferWithoutPackage();
        Updater.InstallNow();
        Assert.Equal(UpdateOverlay.Downloading, Updater.OverlayState);
        AwaitFailure();
        Assert.Equal("Update download failed: HTTP 503", Updater.OverlayLine);

        Server.Mischief = reply => reply;
        // This was the second failure in a row, so the retry comes after 60 s. The download then
        // succeeds, but the request was dropped with the failure and nothing is installed.
        Host.StepBy(60);
        AwaitReady();

        Assert.Empty(Installer.Sessions);
    }

    [Fact]
    public void An_install_asked_for_gives_the_game_back_when_the_offer_is_withdrawn()
    {
        OfferWithoutPackage();
        Server.Manifest = Server.Offer(1);
        Updater.CheckNow();
        // The request is made while the check is still under way. When the answer withdraws the
        // offer there is nothing left to wait for, and the overlay must let go of the input.
        Updater.InstallNow();

        Host.StepUntil(() => !Updater.UpdateAvailable);

        Assert.True(Updater.AcceptsInput);
    }

    private void ReadyAt(UpdateMoment moment)
    {
        Moment = moment;
        Launch();
        AwaitReady();
        // One step without time lets the updater act on the ready package, so that a countdown
        // measured by the caller starts from zero.
        Host.StepBy(0);
    }

    private void InstallFromTitle()
    {
        ReadyAt(UpdateMoment.Title);
        // A single step takes the whole delay, so the install has been tried by the time this
        // returns.
        Host.StepBy(UpdatePolicy.TitleInstallDelay);
    }

    private void OfferWithoutPackage()
    {
        // The 503 meets the package request and not the check, so the updater knows of build 2 but
        // has no file, and its first retry is pending.
        Server.Mischief = _ => Reply.Text("Busy", 503);
        Launch();
        AwaitFailure();
    }
}
