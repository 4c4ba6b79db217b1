/*
 * Runs an updater against a test server and checks what it fetches, keeps on disk and reports. A
 * test shapes Server.Manifest or Server.Mischief, may plant files with Hold, then calls Launch and
 * waits with AwaitReady or AwaitFailure. Server.Downloads lists the byte at which each package
 * request began, so [0, Some] is a fresh request followed by one that resumed at 70,000. The log
 * line of a failure carries the retry delay, while Updater.LastCheck holds the same reason without
 * it.
 */
using Kestrune.Game.Updates;
using Kestrune.Platform;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Updating;

namespace Kestrune.Game.Tests.Updates;

public sealed class UpdateDownloadTests : UpdaterTest
{
    private const int Size = UpdateServer.PackageSize;
    /// <summary>
    /// Three pieces of this size cover the package of 200,000 bytes: 70,000, another 70,000 and the
    /// last 60,000.
    /// </summary>
    private const int Some = 70_000;

    [Fact]
    public void A_newer_build_is_downloaded_once_and_older_files_are_cleared_away()
    {
        Server.Manifest = Server.Offer(3);
        string[] stale = ["kestrune-update.apk", "kestrune-update-1.apk", Part];
        // The part file belongs to a build later than the offered 3, and the notes are no package,
        // so the clearing must pass over both.
        string[] kept = ["kestrune-update-4.apk.part", "kestrune-update-notes.txt"];
        foreach (string name in stale.Concat(kept)) Data.WriteText(name, "old");

        Launch();
        AwaitReady();
        Host.Step();

        Assert.Equal(["kestrune-update-3.apk", .. kept], Data.List("*"));
        Assert.Equal(Server.Package, File.ReadAllBytes(Data.PathOf("kestrune-update-3.apk")));
        Assert.Equal("Update ready: build 3 installs when you next leave or return to the title", Updater.LastCheck);
        Assert.Equal((3, "Sharper axes"), (Updater.AvailableVersion, Updater.AvailableNotes));

        Host.StepBy(UpdatePolicy.CheckInterval);
        Host.StepUntil(() => Server.Checks == 2);
        Host.StepUntil(() =>
        {
            // A third check can only start once the second, and any download it began, is over.
            Updater.CheckNow();
            return Server.Checks > 2;
        });
        Assert.Equal([0], Server.Downloads);
    }

    [Fact]
    public void A_connection_cut_again_and_again_is_resumed_where_it_broke()
    {
        // The last piece is shorter than Some, so the minimum lets it through whole and the third
        // request completes the file.
        Server.Mischief = reply => reply with { StopsAfter = Math.Min(Some, reply.Body.Length) };
        Launch();

        Assert.Equal("Updater: Update download failed: The connection was cut (retry in 30 s)", AwaitFailure());
        // The delay grows to 60 s although the second attempt brought 70,000 more bytes: progress
        // alone does not reset the back-off.
        Host.StepBy(30);
        Assert.EndsWith("(retry in 60 s)", AwaitFailure());
        Assert.StartsWith("Update download failed: ", Updater.LastCheck);
        Host.StepBy(60);
        AwaitReady();

        Assert.Equal([0, Some, 2 * Some], Server.Downloads);
        Assert.Equal(Server.Package, File.ReadAllBytes(Data.PathOf(Package)));
    }

    [Fact]
    public void A_package_from_an_earlier_run_is_confirmed_without_fetching_it_again()
    {
        Hold(Package, Size);
        Launch();
        AwaitReady();

        // The one request starts at the end of the file held, so none of its bytes are asked for
        // again.
        Assert.Equal([Size], Server.Downloads);
        Assert.Equal([Package], Data.List("*"));
    }

    public static TheoryData<string, LinkTo> DownloadNamesAndLinks => [.. PlantedLink.AtEach(Part, Package)];

    [Theory]
    [MemberData(nameof(DownloadNamesAndLinks))]
    public void A_link_at_a_download_s_name_holds_no_bytes_and_what_it_leads_to_is_left_alone(string name, LinkTo kind)
    {
        using var aside = new TemporaryFolder();
        var link = new PlantedLink(Data.PathOf(name), kind, aside.Root);
        Launch();
        AwaitReady();

        // The thing linked to must be as it was before, and the request from 0 below shows that
        // its bytes were not taken for a part already held.
        Assert.Equal(link.Before, link.Now);
        Assert.Equal([0], Server.Downloads);
        Assert.Equal([Package], Data.List("*"));
        Assert.Equal(Server.Package, File.ReadAllBytes(Data.PathOf(Package)));
    }

    /// <summary>
    /// After a 503 the part is kept and the retry resumes at 70,000. The other three answers cost
    /// the part, so the retry starts from 0. In the 206 case the whole package is sent as if it
    /// were the rest: 70,000 held plus 200,000 would make 270,000, over the announced size.
    /// </summary>
    [Theory]
    [InlineData(200, "Update download failed: the server sent the whole file, not the rest", 0)]
    [InlineData(503, "Update download failed: HTTP 503", Some)]
    [InlineData(416, "Update rejected: hash mismatch", 0)]
    [InlineData(206, "Update download failed: The file would be longer than 200000 bytes", 0)]
    public void A_wrong_answer_to_a_resumed_request_fails_and_the_retry_recovers(int status, string why, int retryFrom)
    {
        Hold(Part, Some);
        Server.Mischief = _ => new Reply(status, Server.Package);
        Launch();

        Assert.Equal($"Updater: {why} (retry in 30 s)", AwaitFailure());
        Assert.False(Updater.Ready);

        Server.Mischief = reply => reply;
        Host.StepBy(30);
        AwaitReady();
        Assert.Equal([Some, retryFrom], Server.Downloads);
    }

    /// <summary>
    /// The cases fail at successive stages: reading the manifest, judging its path and hash,
    /// fetching the package, and comparing the digest of what came. Wherever it stops, no file may
    /// remain.
    /// </summary>
    [Theory]
    [InlineData("<html>", "Update check failed: bad manifest")]
    [InlineData("null", "Update check failed: bad manifest")]
    [InlineData("""{ "versionCode": 1, "apk": "" }""", "Update check failed: bad manifest")]
    [InlineData("""{ "versionCode": 2, "apk": "../game.apk", "sha256": "ab" }""", "Update rejected: bad path")]
    [InlineData("""{ "versionCode": 2, "apk": "builds/game.apk" }""", "Update rejected: no hash in the manifest")]
    [InlineData("""{ "versionCode": 2, "apk": "gone.apk", "sha256": "ab" }""", "Update download failed: HTTP 404")]
    [InlineData("""{ "versionCode": 2, "apk": "builds/game.apk", "sha256": "ab" }""", "Update rejected: hash mismatch")]
    public void A_manifest_that_will_not_do_leaves_nothing_behind(string manifest, string why)
    {
        Server.Manifest = Reply.Text(manifest);
        Launch();

        Assert.Equal($"Updater: {why} (retry in 30 s)", AwaitFailure());
        Host.Step();
        Assert.Equal(why, Updater.LastCheck);
        Assert.Empty(Data.List("*"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(Some, true)]
    public void A_package_longer_than_announced_is_cut_off_and_thrown_away(int held, bool unsized)
    {
        Hold(Part, held);
        // The body is twice the announced length, and the reply does not end by itself, so the
        // updater has to stop by its own count. Unsized also takes away the length that could have
        // warned it beforehand.
        Server.Mischief = reply =>
            reply with { Body = [.. reply.Body, .. reply.Body], Unsized = unsized, Hangs = true };
        Launch();

        Assert.Equal(
            $"Updater: Update download failed: The file would be longer than {Size} bytes (retry in 30 s)",
            AwaitFailure());
        Assert.Empty(Data.List("*"));

        Server.Mischief = reply => reply;
        Host.StepBy(30);
        AwaitReady();
        // The part was thrown away with the excess, so the retry starts from 0 even when 70,000
        // good bytes had been held.
        Assert.Equal([held, 0], Server.Downloads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manifest_longer_than_any_real_one_is_not_read_to_its_end(bool unsized)
    {
        // Three million blanks exceed the limit of 1,000,000 bytes, and the reply then hangs, so a
        // reader that waited for the end would not return.
        Server.Manifest = Reply.Text(new string(' ', 3_000_000) + "{}") with { Unsized = unsized, Hangs = true };
        Launch();

        Assert.Equal(
            "Updater: Update check failed: The answer is longer than 1000000 bytes (retry in 30 s)", AwaitFailure());
    }

    [Fact]
    public void Failed_checks_back_off_until_one_succeeds()
    {
        var busy = Server.Manifest = Reply.Text("Busy", 503);
        Launch();
        foreach (int delay in (int[])[30, 60, 120])
        {
            Assert.Equal($"Updater: Update check failed: HTTP 503 (retry in {delay} s)", AwaitFailure());
            Host.StepBy(delay);
        }

        AwaitFailure();
        // Build 1 is the one running, so its unsafe path and missing hash are not judged: the
        // check ends as up to date and counts as a success.
        Server.Manifest = Server.Offer(1, apk: "../unsafe", sha256: "");
        Updater.CheckNow();
        Host.StepUntil(() => Updater.LastCheck == "Up to date (build 1)");

        Server.Manifest = busy;
        // Leaving and coming back starts another check. Its delay is 30 s again, which shows that
        // the success reset the back-off.
        Host.EnterBackground();
        Host.EnterForeground();
        Assert.EndsWith("(retry in 30 s)", AwaitFailure());
    }

    [Fact]
    public void A_server_that_is_down_is_tried_again_later()
    {
        Server.Dispose();
        Launch();

        // The reason comes from the network layer and may differ between systems, so the pattern
        // leaves it open.
        Assert.Matches(@"^Updater: Update check failed: .+ \(retry in 30 s\)$", AwaitFailure());
    }

    [Fact]
    public void A_server_without_https_cannot_send_the_game_elsewhere()
    {
        using var elsewhere = new UpdateServer();
        // Following the redirect would let an answer sent without https choose another server. The
        // 302 is therefore a failure in itself, and the other server must see no check.
        Server.Manifest = Reply.Text("", 302) with { Location = elsewhere.Url + Updater.ManifestPath };
        Launch();

        Assert.Equal("Updater: Update check failed: HTTP 302 (retry in 30 s)", AwaitFailure());
        Assert.Equal(0, elsewhere.Checks);
    }

    [Fact]
    public void A_transfer_fails_after_a_minute_without_a_byte()
    {
        Hold(Part, Some);
        // The manifest gives no size, so the total checked below has to come from the reply.
        Server.Manifest = Server.Offer(2, size: 0);
        // The stall comes at 140,000: the 70,000 held and the 70,000 of this reply.
        LaunchAndStallAt(2 * Some);
        Assert.Equal(Size, Updater.BytesTotal);

        Host.StepBy(59);
        Assert.True(Updater.Downloading);
        Host.StepBy(1);

        Assert.False(Updater.Downloading);
        Assert.Equal("Updater: Update download failed: the transfer stalled (retry in 30 s)", Host.Log.Infos.Single());
        Assert.Equal(2 * Some, Data.Length(Part));
    }

    [Fact]
    public void A_transfer_that_only_trickles_fails_after_a_minute_and_keeps_what_came()
    {
        // Bytes keep arriving, so this is not a stall; the transfer is given up for its rate over
        // the minute.
        Server.Mischief = reply => reply with { Drips = TimeSpan.FromMilliseconds(20) };
        Launch();
        for (int second = 1; second < 60; second++) AByteThenASecond();
        Assert.True(Updater.Downloading);
        AByteThenASecond();

        Assert.False(Updater.Downloading);
        Assert.Equal(
            "Updater: Update download failed: the transfer was too slow (retry in 30 s)", Host.Log.Infos.Single());
        Assert.InRange(Data.Length(Part), 1, Size - 1);
    }

    [Fact]
    public void A_part_file_that_cannot_be_read_is_a_failure_with_its_retry()
    {
        Hold(Part, Size);
        // FileShare.None keeps the updater from opening the part until the block ends; the retry
        // after it finds the file free.
        using (File.Open(Data.PathOf(Part), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Launch();
            Assert.Matches(@"^Updater: Update file error: .+ \(retry in 30 s\)$", AwaitFailure());
        }

        Host.StepBy(30);
        AwaitReady();
    }

    [Fact]
    public void A_new_scene_takes_over_the_download_of_the_old_one()
    {
        LaunchAndStallAt(Some);
        Server.Mischief = reply => reply;

        Host.Services.ReloadScene();
        Host.Step();
        // This throws if the old scene's download still has the part open, so passing proves that
        // the file was let go.
        File.Open(Data.PathOf(Part), FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
        AwaitReady();

        Assert.Equal([0, Some], Server.Downloads);
    }

    [Fact]
    public void A_ready_package_that_a_newer_offer_makes_stale_is_no_longer_ready()
    {
        Launch();
        AwaitReady();
        Server.Manifest = Server.Offer(3, apk: "gone.apk");

        Updater.CheckNow();
        AwaitFailure();
        // Leaving is a moment at which a ready package may be installed, so an empty session list
        // shows that build 2 is no longer on hand.
        Host.EnterBackground();

        Assert.False(Updater.Ready);
        Assert.Equal("Update download failed: HTTP 404", Updater.LastCheck);
        Assert.Empty(Host.Installer.Sessions);
    }

    /// <summary>
    /// A missing build number leaves the channel in place, with a slash added, while an address on
    /// plain http leaves it empty. Either is enough to turn updating off.
    /// </summary>
    [Theory]
    [InlineData(null, "https://example.com", "https://example.com/")]
    [InlineData(1, "", "")]
    [InlineData(1, "http://example.com/", "")]
    public void A_build_without_a_number_or_a_safe_server_does_not_update(int? number, string url, string channel)
    {
        using var host = new WindowlessHost(new HostOptions { Build = new BuildInfo(number, url) });
        var updater = new Updater(host.Services, () => UpdateMoment.Title, () => true);

        updater.InstallNow();

        Assert.Equal("Updates install on Android builds only.", updater.LastCheck);
        Assert.Equal(channel, updater.ChannelBase);
    }

    private void AByteThenASecond()
    {
        // Waiting for the count to grow before time moves on makes sure that each second brought
        // something, however slowly the server drips.
        long had = Updater.BytesReceived;
        Host.StepUntil(() => Updater.BytesReceived > had);
        Host.StepBy(1);
    }

    /// <summary>
    /// Writes the true first bytes of the package, so that a resumed download can still match the
    /// digest. Zero bytes gives an empty file.
    /// </summary>
    private void Hold(string name, int bytes) => File.WriteAllBytes(Data.PathOf(name), Server.Package[..bytes]);

    /// <summary>
    /// Steps until the received count, which includes bytes held beforehand, equals the number
    /// given. The reply itself brings 70,000, so a caller that held as many passes 140,000; another
    /// number would not be met.
    /// </summary>
    private void LaunchAndStallAt(int bytes)
    {
        Server.Mischief = reply => reply with { StopsAfter = Some, Hangs = true };
        Launch();
        Host.StepUntil(() => Updater.BytesReceived == bytes);
    }
}
