/*
 * Runs HttpTransfer against a local update server that can stop early, hang or leave out the size
 * of its answer. A test starts a text request or a download, steps a windowless host until the
 * transfer is done, and then compares its result, its error text and the file on disk. The tests
 * on links and on aborting look at the disk itself, since success alone does not tell where the
 * bytes went or whether the file was let go.
 */
using Kestrune.Platform.Net;
using Kestrune.Platform.Storage;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Updating;

namespace Kestrune.Platform.Tests.Net;

public sealed class HttpTransferTests
{
    [Fact]
    public void A_text_that_never_finishes_arriving_times_out()
    {
        using var host = new WindowlessHost();
        using var server = new UpdateServer();
        // The answer stops after 5 bytes but stays open, so nothing except the 50 millisecond
        // limit can end the request.
        server.Manifest = server.Manifest with { StopsAfter = 5, Hangs = true };

        using var request =
            HttpTransfer.Get(server.Url + "android/version.json", TimeSpan.FromMilliseconds(50), 1_000_000);
        host.StepUntil(() => request.IsDone);

        Assert.Equal((false, "Request timeout"), (request.Succeeded, request.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_longer_than_its_most_is_cut_off_there_and_fails(bool unsized)
    {
        using var host = new WindowlessHost();
        // Because the answer hangs, its end cannot be what stops the transfer; the limit on its
        // length has to.
        using var server = new UpdateServer { Mischief = reply => reply with { Unsized = unsized, Hangs = true } };
        server.Manifest = server.Manifest with { Unsized = unsized, Hangs = true };
        string path = host.Services.Storage.PathOf("download");

        using var text = HttpTransfer.Get(server.Url + "android/version.json", TimeSpan.FromMinutes(1), 100);
        using var download = HttpTransfer.Download(server.Url + "builds/game.apk", path, 1000, mostBytes: 80_000);
        host.StepUntil(() => text.IsDone && download.IsDone);

        Assert.Equal((false, true, "The answer is longer than 100 bytes"), (text.Succeeded, text.TooLong, text.Error));
        Assert.Equal(
            (false, true, "The file would be longer than 80000 bytes"),
            (download.Succeeded, download.TooLong, download.Error));
        // The limit counts the 1000 bytes the download claims to resume from. No file was there
        // before, so at most 80,000 - 1,000 = 79,000 bytes can have been written. A file that was
        // never made counts as 0.
        Assert.InRange(File.Exists(path) ? new FileInfo(path).Length : 0, 0, 79_000);
    }

    /// <summary>
    /// Pairs a fresh start and a resume at byte 1000 with the kinds of link, because the two open
    /// the file in different ways.
    /// </summary>
    public static TheoryData<int, LinkTo> StartsAndLinks => [.. PlantedLink.AtEach(0, 1000)];

    [Theory]
    [MemberData(nameof(StartsAndLinks))]
    public void A_download_begun_or_resumed_into_a_link_lands_in_a_file_of_its_own(int resumeFrom, LinkTo kind)
    {
        using var host = new WindowlessHost();
        using var aside = new TemporaryFolder();
        using var server = new UpdateServer();
        string path = host.Services.Storage.PathOf("download");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var link = new PlantedLink(path, kind, aside.Root);

        using var download = HttpTransfer.Download(server.Url + "builds/game.apk", path, resumeFrom, 1_000_000);
        host.StepUntil(() => download.IsDone);

        Assert.Equal((true, ""), (download.Succeeded, download.Error));
        // What the link leads to must be as it was, which shows that nothing was written through
        // it.
        Assert.Equal(link.Before, link.Now);
        // A resume does not take over the bytes behind the link, so the new file holds just the
        // part of the package from resumeFrom on.
        Assert.Equal(server.Package[resumeFrom..], File.ReadAllBytes(path));
    }

    [Fact]
    public void A_download_into_a_folder_linked_to_another_disk_lands_there_and_keeps_the_link()
    {
        using var host = new WindowlessHost();
        using var disk = new TemporaryFolder();
        using var server = new UpdateServer();
        string folder = host.Services.Storage.PathOf("");
        // Only the parent is made here, since a symbolic link cannot be created where a folder
        // already stands.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        Directory.CreateSymbolicLink(folder, disk.Root);

        using var download = HttpTransfer.Download(
            server.Url + "builds/game.apk", Path.Combine(folder, "download"), resumeFrom: 0, mostBytes: 1_000_000);
        host.StepUntil(() => download.IsDone);

        Assert.Equal((true, ""), (download.Succeeded, download.Error));
        Assert.Equal(server.Package, File.ReadAllBytes(Path.Combine(disk.Root, "download")));
        // A link in the folder's place is kept, unlike one in the place of the file itself.
        Assert.True(LinkProof.IsLink(folder));
    }

    [Fact]
    public void An_aborted_download_lets_go_of_its_file_at_once_and_keeps_what_came()
    {
        using var host = new WindowlessHost();
        using var server = new UpdateServer { Mischief = reply => reply with { StopsAfter = 1000, Hangs = true } };
        string path = host.Services.Storage.PathOf("download");
        var download = HttpTransfer.Download(server.Url + "builds/game.apk", path, resumeFrom: 0, mostBytes: 1_000_000);
        host.StepUntil(() => download.BytesReceived == 1000);

        download.Dispose();

        // Asking for the file with FileShare.None throws while another handle is open, so this
        // line is the proof that Dispose closed it before returning.
        using var alone = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Assert.Equal(1000, alone.Length);
    }
}
