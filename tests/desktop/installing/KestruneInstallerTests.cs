using System.IO.Compression;
using System.Text;
using Kestrune.Desktop.Installing;
using Kestrune.Platform.Installing;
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
    public void A_build_that_will_not_start_gives_way_to_the_one_before_it()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The build that starts is a shell script.");
        Install(Zip(("Kestrune", "#!/bin/sh\nexit 22"), Stamp(2)), running: 1);
        Install(Package(3), running: 2);

        Assert.Equal(22, ThisBuild.RunSuccessor(new BuildShelf(_original, 1)));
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
        AssertRefused(Package(2)[..^30], "failure:1:The package is not a whole zip.");
        // A file that cannot be written, after the program has been.
        AssertRefused(Package(2, "Kestrune/inside"), "failure:2:");

        Assert.Equal("success", Install(Package(2), running: 1));
    }

    private static byte[] Package(int build, string otherFile = "readme") =>
        Zip(("Kestrune", $"program {build}"), Stamp(build), (otherFile, ""));

    private static (string Name, string Text) Stamp(int build, string? runtime = null) =>
        (BuildShelf.StampFile, BuildShelf.Stamp(build, runtime ?? BuildShelf.ThisRuntime));

    private static byte[] Zip(params (string Name, string Text)[] files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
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

    private void AssertRefused(byte[] package, string status)
    {
        Assert.StartsWith(status, Install(package, running: 1));
        Assert.Equal((_original, 0), (NextToStart, _processesEnded));
        Assert.Equal([_original], Directory.GetFiles(_folder.Root, "Kestrune", SearchOption.AllDirectories));
    }
}
