using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Kestrune.Platform;
using Kestrune.Platform.Installing;
using Kestrune.Platform.Storage;

namespace Kestrune.Desktop.Installing;

/// <summary>The build that is running, and its place among those installed.</summary>
internal static class ThisBuild
{
    /// <summary>Names the file in which a later build says that its window is up.</summary>
    private const string WindowNote = "KESTRUNE_WINDOW_NOTE";

    public static BuildInfo Info { get; } = new(
        int.TryParse(Property("BuildNumber"), out int number) ? number : null,
        Property("DomainChannel"),
        Property("CdnChannel"));

    /// <summary>A build without a number is never succeeded.</summary>
    public static BuildShelf Shelf { get; } = new(Environment.ProcessPath!, Info.Number ?? int.MaxValue);

    /// <summary>
    /// Runs the newest installed build that will start, to its end, and gives its exit code. Null when there is none.
    /// Falling back further than it must could cost the player a save that only the later builds can read. Those that
    /// fail before their windows are up are gathered in <paramref name="failed"/>, and set aside as soon as a build after
    /// them shows its window, so that they cost the player no later launch either.
    /// </summary>
    public static int? RunSuccessor(BuildShelf shelf, FailedBuilds failed)
    {
        foreach (string program in shelf.Successors())
        {
            var (exitCode, windowUp) = Run(program);
            if (exitCode is null)
            {
                failed.Add(program);
                continue;
            }

            if (windowUp) failed.SetAside();
            return exitCode;
        }

        return null;
    }

    /// <summary>Tells the build that started this one, if any, that it need not stand in.</summary>
    public static void SayWindowIsUp()
    {
        if (Environment.GetEnvironmentVariable(WindowNote) is not [_, ..] note) return;
        try
        {
            // The first build made the file; one that is not there was never this build's to write.
            using var file = File.Open(note, FileMode.Open, FileAccess.Write);
            file.WriteByte((byte)'1');
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            Console.Error.WriteLine($"The build that started this one was not told that it runs: {error.Message}");
        }
    }

    /// <summary>The exit code, or null when the build failed before its window was up; and whether it was up.</summary>
    private static (int? ExitCode, bool WindowUp) Run(string program)
    {
        using var note = new WindowNoteFile();
        try
        {
            var start = new ProcessStartInfo(program);
            if (note.Path is { } path) start.Environment[WindowNote] = path;
            using var successor = Process.Start(start)!;
            using var relay = new SignalRelay(successor);
            successor.WaitForExit();
            // One that was asked to end, or that cannot say, is taken at its word.
            if (successor.ExitCode == 0 || relay.AskedToEnd || note.Path is null || note.Written)
                return (successor.ExitCode, note.Written);
            Console.Error.WriteLine(
                $"The installed update ended with {successor.ExitCode} before its window was up.");
        }
        catch (Win32Exception error)
        {
            Console.Error.WriteLine($"The installed update did not start: {error.Message}");
        }

        return (null, false);
    }

    private static string Property(string name) => typeof(ThisBuild).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(entry => entry.Key == name)?.Value ?? "";

    /// <summary>An empty file of its own, made where no one else can plant it, for a later build to write in.</summary>
    private sealed class WindowNoteFile : IDisposable
    {
        public WindowNoteFile()
        {
            try
            {
                Path = System.IO.Path.GetTempFileName();
            }
            catch (Exception error) when (DataFolder.IsFailure(error))
            {
                Path = null;
            }
        }

        public string? Path { get; }

        public bool Written => Path is not null && new FileInfo(Path).Length > 0;

        public void Dispose()
        {
            if (Path is not null) File.Delete(Path);
        }
    }
}
