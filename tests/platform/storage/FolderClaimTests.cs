/*
 * Checks that a claim on a data folder is exclusive, ends with its holder and never keeps a first
 * copy out. Tests call FolderClaim.Take several times on one folder and compare HeldElsewhere,
 * with a RecordingLog counting the warnings. The folder does not exist at first, so a test that
 * plants something at the lock's name must create it beforehand. Links lead into a second
 * temporary folder, where a change to their target would show.
 */
using System.Diagnostics;
using Kestrune.Platform.Storage;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Storage;

public sealed class FolderClaimTests : IDisposable
{
    private readonly TemporaryFolder _scratch = new();
    private readonly TemporaryFolder _aside = new();
    private readonly RecordingLog _log = new();
    private readonly DataFolder _folder;

    public FolderClaimTests() => _folder = new DataFolder(Path.Combine(_scratch.Root, "not made yet"));

    /// <summary>What a crashed copy leaves, something planted there, or something that cannot be locked.</summary>
    public enum AtTheName
    {
        LeftByACrash,
        LinkToAFile,
        LinkToAFolder,
        LinkToNowhere,
        Pipe,
        Folder,
    }

    public void Dispose()
    {
        _scratch.Dispose();
        _aside.Dispose();
    }

    [Fact]
    public void A_second_copy_finds_the_folder_held_until_the_first_lets_go()
    {
        using var first = FolderClaim.Take(_folder, _log);
        using var second = FolderClaim.Take(_folder, _log);
        Assert.Equal((false, true), (first.HeldElsewhere, second.HeldElsewhere));

        // The using declaration disposes this claim again at the end of the test, so Dispose has
        // to stand a second call.
        first.Dispose();
        using var third = FolderClaim.Take(_folder, _log);
        using var fourth = FolderClaim.Take(_folder, _log);

        Assert.Equal((false, true), (third.HeldElsewhere, fourth.HeldElsewhere));
        Assert.Empty(_log.Warnings);
    }

    /// <summary>A lock that only a file's being there would make is one that a crash leaves in the way for good.</summary>
    [Fact]
    public void The_lock_of_a_copy_that_was_killed_stands_in_nobody_s_way()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The copy that is killed is a shell script.");
        Directory.CreateDirectory(_folder.PathOf(""));
        string lockPath = _folder.PathOf(FolderClaim.FileName);
        // One process holds the lock, as the game does, and no child of it shares the file.
        using var copy = Process.Start("sh", ["-c", "exec 9>>\"$0\" && flock -x 9 && exec sleep 60", lockPath]);
        // The existence check comes first, so that no probe runs before the shell has opened the
        // file.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(lockPath) && HeldNow(), TimeSpan.FromSeconds(30)));

        copy.Kill();
        copy.WaitForExit();

        using var next = FolderClaim.Take(_folder, _log);
        Assert.False(next.HeldElsewhere);
        Assert.True(File.Exists(lockPath));
    }

    [Theory]
    [InlineData(AtTheName.LeftByACrash, true)]
    [InlineData(AtTheName.LinkToAFile, true)]
    [InlineData(AtTheName.LinkToAFolder, true)]
    [InlineData(AtTheName.LinkToNowhere, true)]
    [InlineData(AtTheName.Pipe, false)]
    [InlineData(AtTheName.Folder, false)]
    public async Task Whatever_stands_at_the_lock_s_name_holds_no_copy_back_and_what_a_link_leads_to_is_left_alone(
        AtTheName what, bool locks)
    {
        Assert.SkipWhen(what == AtTheName.Pipe && OperatingSystem.IsWindows(), "Windows has no named pipes in folders.");
        Directory.CreateDirectory(_folder.PathOf(""));
        string path = _folder.PathOf(FolderClaim.FileName);
        // Kinds other than links leave this null, and the comparison of Before with Now then holds
        // as null against null.
        PlantedLink? link = what switch
        {
            AtTheName.LinkToAFile => new PlantedLink(path, LinkTo.File, _aside.Root),
            AtTheName.LinkToAFolder => new PlantedLink(path, LinkTo.Folder, _aside.Root),
            AtTheName.LinkToNowhere => new PlantedLink(path, LinkTo.Nowhere, _aside.Root),
            _ => null,
        };
        if (what == AtTheName.LeftByACrash) File.WriteAllText(path, "");
        if (what == AtTheName.Folder) Directory.CreateDirectory(path);
        if (what == AtTheName.Pipe) Process.Start("mkfifo", [path]).WaitForExit();

        // A pipe opened the wrong way would never answer.
        var token = TestContext.Current.CancellationToken;
        // WaitAsync only stops the waiting: a thread stuck in an open stays stuck, but the test
        // fails instead of hanging.
        using var claim = await Task.Run(() => FolderClaim.Take(_folder, _log), token).WaitAsync(TimeSpan.FromSeconds(30), token);
        using var second = FolderClaim.Take(_folder, _log);

        // Where nothing can be locked, both copies are told that the folder is free, and each Take
        // logs one warning, hence the 2 below.
        Assert.Equal((false, locks), (claim.HeldElsewhere, second.HeldElsewhere));
        Assert.Equal(link?.Before, link?.Now);
        Assert.Equal(locks ? 0 : 2, _log.Warnings.Count);
    }

    private bool HeldNow()
    {
        // A probe that gets the claim gives it back on return, so asking does not leave the folder
        // held.
        using var probe = FolderClaim.Take(_folder, _log);
        return probe.HeldElsewhere;
    }
}
