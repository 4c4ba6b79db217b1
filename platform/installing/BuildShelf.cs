using System.IO.Compression;
using System.Runtime.InteropServices;
using Kestrune.Platform.Storage;

namespace Kestrune.Platform.Installing;

/// <summary>
/// The newer builds of an app, each in a numbered folder beside the copy that the player first unpacked. That copy is
/// never touched and hands over to the newest build at launch, so switching is the rename of one finished folder, and
/// works where a running program cannot be replaced.
/// </summary>
public sealed class BuildShelf
{
    /// <summary>The file in a package that holds its <see cref="Stamp"/>.</summary>
    public const string StampFile = "build.txt";

    private const int MaxStampBytes = 64;

    private const string FolderName = "installed-updates";

    /// <summary>Beside the number of a build that would not start, a file so named says that it is set aside.</summary>
    private const string SetAsideSuffix = ".set-aside";

    private readonly string _executable;
    private readonly int _running;
    private readonly string _shelf;

    /// <param name="executablePath">The running program.</param>
    /// <param name="running">Its build number.</param>
    public BuildShelf(string executablePath, int running)
    {
        var home = Directory.GetParent(executablePath)!;
        bool runsFromShelf = home.Parent?.Name == FolderName;
        _executable = Path.GetFileName(executablePath);
        _shelf = runsFromShelf ? home.Parent!.FullName : Path.Combine(home.FullName, FolderName);
        // A build shelved under a higher number than its own must not take itself for its successor.
        _running = runsFromShelf ? Math.Max(running, NumberOf(home)) : running;
    }

    public static string ThisRuntime => RuntimeInformation.RuntimeIdentifier;

    /// <summary>What a package says of itself: its build number and the kind of machine it runs on.</summary>
    public static string Stamp(int build, string runtime) => $"{build} {runtime}";

    /// <summary>The programs that are newer than the running one, the newest first.</summary>
    public IEnumerable<string> Successors() => Builds().Where(build => build > _running && !IsSetAside(build))
        .OrderDescending().Select(build => Path.Combine(FolderOf(build), _executable)).Where(File.Exists);

    /// <summary>
    /// Keeps a build that would not start from being started, or installed, ever again; a newer one may still be. It
    /// stays set aside if its folder cannot be cleared away.
    /// </summary>
    /// <param name="program">One of the <see cref="Successors"/>.</param>
    public void SetAside(string program)
    {
        int build = NumberOf(program);
        try
        {
            LinkProof.OpenFile(FolderOf(build) + SetAsideSuffix, FileMode.OpenOrCreate).Dispose();
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            // A shelf that the player may not write to was filled by someone else, who must clear it.
            return;
        }

        Discard(FolderOf(build));
    }

    /// <summary>Whether that build was kept from starting again, as one that would not start.</summary>
    public bool IsSetAside(int build) => File.Exists(FolderOf(build) + SetAsideSuffix);

    /// <summary>Makes a zipped build the one that starts next. If it throws, the present one still does.</summary>
    /// <param name="build">The build that the package was offered as.</param>
    /// <exception cref="InvalidDataException">The package is not that build, newer and for this machine.</exception>
    public void Add(string packagePath, int build)
    {
        // Like the player's data folder, the shelf may be a link to another disk; only what it holds is the app's own.
        LinkProof.MakeHome(_shelf);
        // A second copy of the app must not clear away what this one is unpacking. Holding the file open is the lock,
        // and nothing is written in it, so it is opened as it stands rather than emptied.
        using var onlyInstaller = LinkProof.OpenFile(Path.Combine(_shelf, "lock"), FileMode.OpenOrCreate);
        foreach (int old in Builds().Where(build => build < _running)) Discard(FolderOf(old));

        string staging = Path.Combine(_shelf, "unpacking");
        try
        {
            // A link there, whatever it leads to, goes the way of what an earlier install left.
            LinkProof.RemoveLink(staging);
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
            LinkProof.MakeFolder(staging);
            Unzip(packagePath, staging);
            CheckBuildIn(staging, build);
            MakeRunnable(Path.Combine(staging, _executable));
            LinkProof.MoveFolder(staging, FolderOf(build));
        }
        finally
        {
            Discard(staging);
        }
    }

    /// <summary>The build of one of the <see cref="Successors"/>.</summary>
    public static int NumberOf(string program) => NumberOf(Directory.GetParent(program)!);

    /// <summary>0 for a folder that holds no build.</summary>
    private static int NumberOf(DirectoryInfo folder) => int.TryParse(folder.Name, out int build) ? build : 0;

    private string FolderOf(int build) => Path.Combine(_shelf, $"{build}");

    private List<int> Builds() => Directory.Exists(_shelf)
        ? [.. new DirectoryInfo(_shelf).EnumerateDirectories("*", new EnumerationOptions())
            .Select(NumberOf).Where(build => build > 0)]
        : [];

    private static void Unzip(string packagePath, string folder)
    {
        using var zip = AsZip(() => ZipFile.OpenRead(packagePath));
        // Unpacking would stop at a bad entry too, but as if the disk had failed rather than the package.
        PackageEntries.Check(zip.Entries, folder);
        try
        {
            AsZip(() => PackageUnpacker.Unpack(zip, folder));
        }
        catch (PathTooLongException error)
        {
            // Only the disk knows how long a name it takes.
            throw PackageEntries.UnusableName(error);
        }
    }

    private static T AsZip<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException("The package is not a whole zip.", error);
        }
    }

    private static void AsZip(Action read) => AsZip(() =>
    {
        read();
        return 0;
    });

    /// <summary>The stamp decides the folder, and so which build starts: it must be the one that was offered.</summary>
    private void CheckBuildIn(string folder, int offered)
    {
        string stamp = Path.Combine(folder, StampFile);
        if (!File.Exists(Path.Combine(folder, _executable)) || !File.Exists(stamp))
            throw new InvalidDataException($"The package holds no build of {_executable}.");
        // A stamp is a few bytes; one the size of the package would be read whole before it could be refused.
        if (new FileInfo(stamp).Length > MaxStampBytes
            || File.ReadAllText(stamp).Split(' ') is not [var number, var runtime] || runtime != ThisRuntime)
            throw new InvalidDataException($"The package is not made for {ThisRuntime}.");
        if (!int.TryParse(number, out int build) || build <= _running)
            throw new InvalidDataException($"The package is no newer than build {_running}.");
        if (build != offered)
            throw new InvalidDataException($"The package is build {build}, not build {offered} as offered.");
        if (IsSetAside(build))
            throw new InvalidDataException($"Build {build} did not start here before, and was set aside.");
    }

    /// <summary>A zip made on Windows carries no permissions.</summary>
    private static void MakeRunnable(string program)
    {
        if (OperatingSystem.IsWindows()) return;
        var runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(program, File.GetUnixFileMode(program) | runnable);
    }

    private static void Discard(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            // Gone already, or in use: it only takes up room, and the next install tries again.
        }
    }
}
