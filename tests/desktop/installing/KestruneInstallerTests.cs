using System.Diagnostics;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Kestrune.Desktop.Installing;
using Kestrune.Platform.Installing;
using Kestrune.Platform.Storage;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Desktop.Tests.Installing;

/// <summary>Real zips into real folders. Each build's program is a text file that names it.</summary>
public sealed class KestruneInstallerTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly string _original;
    private int _processesEnded;

    public KestruneInstallerTests()
    {
        _original = Path.Combine(_folder.Root, "game", "Kestrune");
        Directory.CreateDirectory(Path.GetDirectoryName(_original)!);
        File.WriteAllText(_original, "program 1");
    }

    private string NextToStart => new BuildShelf(_original, 1).Successors().FirstOrDefault(_original);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_build_installs_the_next_and_only_the_last_two_are_kept()
    {
        for (int build = 2; build <= 11; build++)
        {
            Assert.Equal("success", Install(Package(build, "assets/map.png"), running: build - 1));
            Assert.Equal($"program {build}", File.ReadAllText(NextToStart));
        }

        var home = Directory.GetParent(NextToStart)!;
        Assert.Equal(10, _processesEnded);
        Assert.True(File.Exists(Path.Combine(home.FullName, "assets", "map.png")));
        Assert.Equal(["10", "11"], home.Parent!.GetDirectories().Select(folder => folder.Name).Order());
        if (!OperatingSystem.IsWindows())
            Assert.True(File.GetUnixFileMode(NextToStart).HasFlag(UnixFileMode.UserExecute));
    }

    /// <summary>The shelf's lock, the folder that a package is unpacked into, and the build's own.</summary>
    public static TheoryData<string, LinkTo> PlacesOfAnInstall => [.. PlantedLink.AtEach(
        "installed-updates/lock", "installed-updates/unpacking", "installed-updates/2")];

    [Theory]
    [MemberData(nameof(PlacesOfAnInstall))]
    public void An_install_makes_its_own_files_in_place_of_links_and_leaves_what_they_lead_to_alone(
        string place, LinkTo kind)
    {
        using var aside = new TemporaryFolder();
        string path = Path.Combine(Path.GetDirectoryName(_original)!, place);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var link = new PlantedLink(path, kind, aside.Root);

        Assert.Equal("success", Install(Package(2), running: 1));

        Assert.Equal(link.Before, link.Now);
        Assert.Equal("program 2", File.ReadAllText(NextToStart));
    }

    /// <summary>As the player's data folder may be, when the game's own disk is small or cannot be written.</summary>
    [Fact]
    public void A_shelf_linked_to_another_disk_takes_the_build_there_and_keeps_the_link()
    {
        using var disk = new TemporaryFolder();
        string shelf = Path.Combine(Path.GetDirectoryName(_original)!, "installed-updates");
        Directory.CreateSymbolicLink(shelf, disk.Root);

        Assert.Equal("success", Install(Package(2), running: 1));

        Assert.Equal("program 2", File.ReadAllText(Path.Combine(disk.Root, "2", "Kestrune")));
        Assert.Equal(Path.Combine(shelf, "2", "Kestrune"), NextToStart);
        Assert.True(LinkProof.IsLink(shelf));
    }

    [Fact]
    public void A_newer_build_unpacked_by_hand_wins_over_installed_ones()
    {
        Install(Package(2), running: 1);

        Assert.Empty(new BuildShelf(_original, 3).Successors());
    }

    [Fact]
    public void A_shortcut_to_an_installed_build_leads_on_to_the_next_and_never_back_to_itself()
    {
        Install(Package(2), running: 1);
        string shortcut = NextToStart;
        Assert.Empty(new BuildShelf(shortcut, 1).Successors());

        Install(Package(3), running: 2);
        Assert.Equal(["program 3"], new BuildShelf(shortcut, 2).Successors().Select(File.ReadAllText));
    }

    [Fact]
    public void A_build_that_will_not_start_gives_way_to_the_one_before_it_and_is_set_aside()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The builds that start are shell scripts.");
        Install(Zip(("Kestrune", "#!/bin/sh\nprintf up > \"$KESTRUNE_WINDOW_NOTE\"\nexit 22"), Stamp(2)), running: 1);
        Install(Zip(("Kestrune", "#!/bin/sh\nexit 3"), Stamp(3)), running: 2);

        Assert.Equal((22, 3), RunSuccessor());
        Assert.Equal((22, 0), RunSuccessor());
        // The updater asks, so as not to fetch it again; one that failed at this launch counts too.
        var installer = new KestruneInstaller(new BuildShelf(_original, 1), () => { }) { SetAside = 5 };
        Assert.Equal([3, 5], Enumerable.Range(2, 4).Where(installer.IsSetAside));

        // Nor does it come back with the next offer of it, though a newer build still may.
        AssertRefused(Package(3), "failure:1:Build 3 did not start here before, and was set aside.", running: 2);
        Assert.Equal("success", Install(Package(4), running: 3));
    }

    /// <summary>
    /// The game is asked to close from the install's own thread, where the ask may meet a lost display, whose end then
    /// waits for the build to be in place: that wait must be over by then.
    /// </summary>
    [Fact]
    public async Task The_build_is_in_place_before_the_game_is_asked_to_close_and_waiting_for_it_waits_for_no_more()
    {
        string path = Path.Combine(_folder.Root, "update.apk");
        File.WriteAllBytes(path, Package(2));
        string? inPlace = null;
        KestruneInstaller installer = null!;
        installer = new KestruneInstaller(new BuildShelf(_original, 1), () =>
        {
            installer.AwaitUnpacking();
            inPlace = File.ReadAllText(NextToStart);
        });

        Assert.True(installer.Install(path, 2));

        // The limit only turns a hang into a failure.
        var cancel = TestContext.Current.CancellationToken;
        await Task.Run(installer.AwaitSession, cancel).WaitAsync(TimeSpan.FromMinutes(1), cancel);
        Assert.Equal("program 2", inPlace);
    }

    /// <summary>One ends at once with a failure, and one cannot be run at all.</summary>
    [Theory]
    [InlineData("#!/bin/sh\nexit 3")]
    [InlineData("program 2")]
    public void When_the_only_later_build_fails_before_its_window_is_up_the_first_plays(string program)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The build that starts is a shell script.");
        Install(Zip(("Kestrune", program), Stamp(2)), running: 1);
        var shelf = new BuildShelf(_original, 1);
        var failed = new FailedBuilds(shelf);

        Assert.Null(ThisBuild.RunSuccessor(shelf, failed));
        Assert.Equal(2, failed.Newest);
        // Until the first build's own window is up, the fault may be one that every build shares, as a missing display.
        Assert.Single(shelf.Successors());
        failed.SetAside();
        Assert.Empty(shelf.Successors());
    }

    private (int?, int) RunSuccessor()
    {
        var shelf = new BuildShelf(_original, 1);
        var failed = new FailedBuilds(shelf);
        return (ThisBuild.RunSuccessor(shelf, failed), failed.Newest);
    }

    /// <summary>An interrupt takes the same road, but would stop the tests that run beside this one.</summary>
    [Fact]
    public async Task A_request_to_end_the_first_build_closes_the_later_one_that_it_runs()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The build that starts is a shell script.");
        string said = Path.Combine(_folder.Root, "said");
        Install(Zip(("Kestrune", $"""
            #!/bin/sh
            trap 'echo closed > "{said}"; exit 3' TERM
            echo started > "{said}"
            for tick in $(seq 600); do sleep 0.05; done
            """), Stamp(2)), running: 1);
        // Otherwise a signal that nothing takes would end the tests.
        using var spared = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => context.Cancel = true);

        var first = Task.Run(RunSuccessor);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(said), TimeSpan.FromMinutes(1)));
        // The first build may not be listening yet in the moment after the later one has started.
        var token = TestContext.Current.CancellationToken;
        while (!first.IsCompleted)
        {
            using (var kill = Process.Start("kill", ["-TERM", $"{Environment.ProcessId}"]))
                await kill.WaitForExitAsync(token);
            await Task.WhenAny(first, Task.Delay(100, token));
        }

        Assert.Equal((3, 0), await first);
        Assert.Equal("closed", File.ReadAllText(said).Trim());
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("assets/../../../../escaped")]
    [InlineData("../unpacking-not/escaped")]
    [InlineData("{root}/escaped")]
    public void No_entry_lands_outside_the_new_folder(string entry)
    {
        AssertRefused(
            Package(2, entry.Replace("{root}", _folder.Root)), "failure:1:The package holds a file outside its own folder.");
        Assert.Empty(Directory.GetFiles(_folder.Root, "escaped", SearchOption.AllDirectories));
    }

    [Fact]
    public void Anything_but_a_whole_newer_build_is_refused_and_a_good_one_still_installs()
    {
        AssertRefused(Package(1), "failure:1:The package is no newer than build 1.");
        AssertRefused(Package(int.MaxValue), "failure:1:The package is build 2147483647, not build 2 as offered.");
        AssertRefused(Zip(Stamp(2)), "failure:1:The package holds no build of Kestrune.");
        AssertRefused(Zip(("Kestrune", ""), Stamp(2, "abacus")), "failure:1:The package is not made for ");
        // A stamp padded past any real one's length is refused unread, however well the number parses.
        AssertRefused(Zip(("Kestrune", ""), (BuildShelf.StampFile, new string('\t', 64) + BuildShelf.Stamp(2,
            BuildShelf.ThisRuntime))), "failure:1:The package is not made for ");
        AssertRefused(Package(2)[..^30], "failure:1:The package is not a whole zip.");
        // Another copy of the game is installing, which is no fault of the package.
        Directory.CreateDirectory(Path.Combine(_folder.Root, "game", "installed-updates"));
        using (File.Open(Path.Combine(_folder.Root, "game", "installed-updates", "lock"), FileMode.Create,
                   FileAccess.Write, FileShare.None))
            AssertRefused(Package(2), "failure:2:");

        Assert.Equal("success", Install(Package(2), running: 1));
    }

    /// <summary>Each entry is a name, with "=" and its text when it holds one.</summary>
    [Theory]
    [InlineData("Kestrune/inside", "The package holds Kestrune both as a file and as a folder.")]
    [InlineData("assets/ assets", "The package holds assets both as a file and as a folder.")]
    [InlineData("assets/map.png assets/map.png", "The package holds two files named assets/map.png.")]
    [InlineData("assets/map.png assets//./map.png", "The package holds two files named assets/map.png.")]
    [InlineData("assets/map.png Assets/Map.png", "The package holds two files named Assets/Map.png.")]
    [InlineData("assets/=map", "The package holds a file whose name will not do.")]
    [InlineData("map\0.png=a map.png=b", "The package holds a file whose name will not do.")]
    [InlineData("{long}", "The package holds a file whose name will not do.")]
    public void A_package_that_cannot_be_unpacked_whole_is_refused(string entries, string why)
    {
        var files = entries.Replace("{long}", new string('m', 300)).Split(' ')
            .Select(entry => entry.Split('=') is [var name, var text] ? (name, text) : (entry, ""));

        AssertRefused(Zip([("Kestrune", "program 2"), Stamp(2), .. files]), $"failure:1:{why}");
    }

    [Fact]
    public void A_package_that_says_it_would_fill_the_disk_is_refused()
    {
        var package = Package(2, "assets/map.png");
        SayUnpackedLength(package, "assets/map.png", 1_000_000_001);

        AssertRefused(package, "failure:1:The package would take more than 1 GB unpacked.");
    }

    /// <summary>Each file of a package asks for a mode, in octal, and its owner may then read, write or run it.</summary>
    [Theory]
    [InlineData("readme", "444", "r--")]
    [InlineData("readme", "200", "rw-")]
    [InlineData(BuildShelf.StampFile, "040", "r--")]
    [InlineData("Kestrune", "444", "r-x")]
    [UnsupportedOSPlatform("windows")]
    public void A_package_installs_for_a_player_who_is_not_root_whatever_modes_its_files_ask_for(
        string file, string mode, string owner)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no modes.");
        string package = Path.Combine(_folder.Root, "update.apk");
        File.WriteAllBytes(package, Zip([("Kestrune", "program 2"), Stamp(2), ("readme", "")],
            new() { [file] = (UnixFileMode)Convert.ToInt32(mode, 8) }));

        AsPlayerWhoIsNotRoot(() => new BuildShelf(_original, 1).Add(package, 2));

        Assert.Equal("program 2", File.ReadAllText(NextToStart));
        Assert.Equal(owner, OwnerMay(Path.Combine(Path.GetDirectoryName(NextToStart)!, file)));
    }

    private static byte[] Package(int build, string otherFile = "readme") =>
        Zip(("Kestrune", $"program {build}"), Stamp(build), (otherFile, ""));

    private static (string Name, string Text) Stamp(int build, string? runtime = null) =>
        (BuildShelf.StampFile, BuildShelf.Stamp(build, runtime ?? BuildShelf.ThisRuntime));

    private static byte[] Zip(params (string Name, string Text)[] files) => Zip(files, modes: []);

    /// <param name="modes">The unix modes that some entries ask for, as a zip made on Linux keeps them.</param>
    private static byte[] Zip(IEnumerable<(string Name, string Text)> files, Dictionary<string, UnixFileMode> modes)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                var entry = zip.CreateEntry(name);
                entry.ExternalAttributes = (int)modes.GetValueOrDefault(name) << 16;
                using var content = entry.Open();
                content.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }

    [UnsupportedOSPlatform("windows")]
    private static string OwnerMay(string path)
    {
        var mode = File.GetUnixFileMode(path);
        return string.Concat(
            mode.HasFlag(UnixFileMode.UserRead) ? "r" : "-", mode.HasFlag(UnixFileMode.UserWrite) ? "w" : "-",
            mode.HasFlag(UnixFileMode.UserExecute) ? "x" : "-");
    }

    /// <summary>As root, the ordinary user needs a way into the test's folders.</summary>
    [UnsupportedOSPlatform("windows")]
    private void AsPlayerWhoIsNotRoot(Action work)
    {
        Assert.SkipUnless(OrdinaryUser.Available, "Only Linux lets one thread reach files as another user.");
        if (Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(_folder.Root, (UnixFileMode)Convert.ToInt32("755", 8));
            File.SetUnixFileMode(Path.GetDirectoryName(_original)!, (UnixFileMode)Convert.ToInt32("777", 8));
        }

        OrdinaryUser.Run(work);
    }

    /// <summary>Writes another unpacked length into both of an entry's headers.</summary>
    private static void SayUnpackedLength(byte[] zip, string entry, uint length)
    {
        (uint Signature, int LengthAt, int NameAt)[] headers = [(0x04034b50, 22, 30), (0x02014b50, 24, 46)];
        byte[] name = Encoding.UTF8.GetBytes(entry);
        for (int at = 0; at + 46 + name.Length <= zip.Length; at++)
        {
            foreach (var header in headers)
            {
                if (BitConverter.ToUInt32(zip, at) == header.Signature
                    && zip.AsSpan(at + header.NameAt, name.Length).SequenceEqual(name))
                    BitConverter.TryWriteBytes(zip.AsSpan(at + header.LengthAt), length);
            }
        }
    }

    /// <summary>Offers the package as the build after the running one.</summary>
    private string? Install(byte[] package, int running)
    {
        string path = Path.Combine(_folder.Root, "update.apk");
        File.WriteAllBytes(path, package);
        var installer = new KestruneInstaller(new BuildShelf(NextToStart, running), () => _processesEnded++);
        Assert.True(installer.Install(path, running + 1));
        installer.AwaitSession();
        return installer.Status();
    }

    private void AssertRefused(byte[] package, string status, int running = 1)
    {
        Assert.StartsWith(status, Install(package, running));
        if (running > 1) return;
        Assert.Equal((_original, 0), (NextToStart, _processesEnded));
        Assert.Equal([_original], Directory.GetFiles(_folder.Root, "Kestrune", SearchOption.AllDirectories));
    }
}
