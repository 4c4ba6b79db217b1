using System.IO.Compression;
using Kestrune.Platform.Storage;

namespace Kestrune.Platform.Installing;

/// <summary>
/// The newer builds of an app, each in a numbered folder beside the copy that the player first unpacked. That copy is
/// never touched and hands over to the newest build at launch, so switching is the rename of one finished folder, and
/// works where a running program cannot be replaced.
/// </summary>
public sealed class BuildShelf
{
    /// <summary>The file in a package that holds its build number.</summary>
    public const string StampFile = "build.txt";

    private const string FolderName = "installed-updates";

    private readonly string _executable;
    private readonly int _running;
    private readonly bool _runsFromShelf;
    private readonly string _shelf;

    /// <param name="executablePath">The running program.</param>
    /// <param name="running">Its build number.</param>
    public BuildShelf(string executablePath, int running)
    {
        (_executable, _running) = (Path.GetFileName(executablePath), running);
        var home = Directory.GetParent(executablePath)!;
        _runsFromShelf = home.Parent?.Name == FolderName;
        _shelf = _runsFromShelf ? home.Parent!.FullName : Path.Combine(home.FullName, FolderName);
    }

    /// <summary>The program to start in place of the running one; null when that is the one to play.</summary>
    public string? Successor() => _runsFromShelf
        ? null
        : Builds().Where(build => build > _running).OrderDescending()
            .Select(build => Path.Combine(FolderOf(build), _executable)).FirstOrDefault(File.Exists);

    /// <summary>Makes a zipped build the one that starts next. If it throws, the present one still does.</summary>
    /// <exception cref="InvalidDataException">The package is not a newer build of this app.</exception>
    public void Add(string packagePath)
    {
        Directory.CreateDirectory(_shelf);
        // A second copy of the app must not clear away what this one is unpacking.
        using var onlyInstaller = File.Open(Path.Combine(_shelf, "lock"), FileMode.Create, FileAccess.Write);
        foreach (int old in Builds().Where(build => build < _running)) Discard(FolderOf(old));

        string staging = Path.Combine(_shelf, "unpacking");
        try
        {
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
            // This refuses any entry that would land outside the folder, and makes no links.
            ZipFile.ExtractToDirectory(packagePath, staging);
            int build = BuildIn(staging);
            MakeRunnable(Path.Combine(staging, _executable));
            FlushToDisk(staging);
            Directory.Move(staging, FolderOf(build));
        }
        finally
        {
            Discard(staging);
        }
    }

    private string FolderOf(int build) => Path.Combine(_shelf, $"{build}");

    private List<int> Builds() => Directory.Exists(_shelf)
        ? [.. new DirectoryInfo(_shelf).EnumerateDirectories("*", new EnumerationOptions())
            .Select(folder => int.TryParse(folder.Name, out int build) ? build : 0).Where(build => build > 0)]
        : [];

    private int BuildIn(string folder)
    {
        string stamp = Path.Combine(folder, StampFile);
        if (!File.Exists(Path.Combine(folder, _executable)) || !File.Exists(stamp))
            throw new InvalidDataException($"The package holds no build of {_executable}.");
        return int.TryParse(File.ReadAllText(stamp), out int build) && build > _running
            ? build
            : throw new InvalidDataException($"The package is no newer than build {_running}.");
    }

    /// <summary>A zip made on Windows carries no permissions.</summary>
    private static void MakeRunnable(string program)
    {
        if (OperatingSystem.IsWindows()) return;
        var runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(program, File.GetUnixFileMode(program) | runnable);
    }

    /// <summary>Otherwise a power cut could keep the rename and lose the files.</summary>
    private static void FlushToDisk(string folder)
    {
        foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            using var file = File.OpenWrite(path);
            file.Flush(flushToDisk: true);
        }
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
