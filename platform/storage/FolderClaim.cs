namespace Kestrune.Platform.Storage;

/// <summary>
/// A running copy's hold on its data folder, so that a second copy started on the same folder can tell and leave the
/// player's files alone. The hold is the system's lock on an open file, which the system lets go of when the process
/// ends, however it ends: the file that a crashed copy leaves behind stands in nobody's way. Take it in the process
/// that plays, not in one that only starts another build and waits for it, which would keep that build out.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public const string FileName = "in-use.lock";

    // What the system says when another process holds the lock: Windows, then the errno of Linux and of macOS.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private const int LinuxWouldBlock = 11;
    private const int AppleWouldBlock = 35;

    private readonly FileStream? _hold;

    private FolderClaim(FileStream? hold, bool heldElsewhere) => (_hold, HeldElsewhere) = (hold, heldElsewhere);

    /// <summary>Another copy that is running holds the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Claims the folder for this copy, once. Where no lock can be made at all, as in a folder that cannot be written,
    /// nothing is known of other copies, and this one goes ahead as well as the folder lets it.
    /// </summary>
    public static FolderClaim Take(DataFolder folder, ILog log)
    {
        string path = folder.PathOf(FileName);
        try
        {
            LinkProof.MakeHome(Path.GetDirectoryName(path)!);
            // Read as well as write, because a pipe opened to be written alone waits for a reader, and holds the start.
            var hold = LinkProof.OpenFile(path, FileMode.OpenOrCreate, access: FileAccess.ReadWrite);
            if (hold.CanSeek) return new FolderClaim(hold, heldElsewhere: false);
            hold.Dispose();
            log.Warn($"Something other than a file stands at '{path}', so no second copy of the game can be kept out.");
        }
        catch (IOException error) when (HeldByAnother(error))
        {
            return new FolderClaim(null, heldElsewhere: true);
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            log.Warn($"No lock could be made at '{path}', so no second copy of the game can be kept out: {error.Message}");
        }

        return new FolderClaim(null, heldElsewhere: false);
    }

    /// <summary>Lets go of the folder, for a copy that starts after this one in the same process.</summary>
    public void Dispose() => _hold?.Dispose();

    private static bool HeldByAnother(IOException error) => error.HResult is SharingViolation or LockViolation
        || (!OperatingSystem.IsWindows() && error.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : AppleWouldBlock));
}
