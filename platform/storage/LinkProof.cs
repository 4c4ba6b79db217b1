namespace Kestrune.Platform.Storage;

/// <summary>
/// The app's ways to make, open for writing and rename its files and folders. None of them goes through a link that
/// stands at a name it writes: a link found there is removed and a real file or folder takes its place, so whatever it
/// leads to stays as it was. Only a link put there in the instant between the look and the write could slip through.
/// The folder that holds them all is the player's, and so is a link in its place or above it (see
/// <see cref="MakeHome"/>).
/// </summary>
public static class LinkProof
{
    /// <summary>Whether a link stands at the path, leading to a file, to a folder or nowhere.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Removes a link that stands at the path, and leaves anything else there alone.</summary>
    public static void RemoveLink(string path)
    {
        if (!IsLink(path)) return;
        // Windows keeps a link to a folder as a folder of its own, which only a folder's removal takes away.
        if (OperatingSystem.IsWindows() && File.GetAttributes(path).HasFlag(FileAttributes.Directory))
            Directory.Delete(path);
        else File.Delete(path);
    }

    /// <summary>
    /// Opens a file for writing. <see cref="FileMode.Create"/> makes a new file in place of any file of that name, so
    /// that not even a second name of another file is written through; the other modes only remove a link first.
    /// </summary>
    public static FileStream OpenFile(
        string path,
        FileMode mode,
        FileShare share = FileShare.None,
        int bufferSize = 4096,
        FileAccess access = FileAccess.Write)
    {
        RemoveLink(path);
        if (mode == FileMode.Create)
        {
            if (File.Exists(path)) File.Delete(path);
            // Unlike a plain create, this fails where a link has come back, rather than follow it.
            mode = FileMode.CreateNew;
        }

        return new FileStream(
            path, new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = bufferSize });
    }

    /// <summary>
    /// Makes the folder that the app keeps its files in, and any above it that are missing. A link in its place or above
    /// it is the player's own way to keep the files on another disk, and is followed. One that leads nowhere, as to a
    /// disk that is not there, or to a file, is a failure, and the link stays.
    /// </summary>
    public static void MakeHome(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (IOException) when (new DirectoryInfo(path).LinkTarget is { } target && !Directory.Exists(path))
        {
            // The system's own words would say that the folder exists already.
            throw new IOException($"'{path}' is a link to '{target}', where there is no folder.");
        }
    }

    /// <summary>Makes a folder of the app's own inside its home, in place of any link there.</summary>
    public static void MakeFolder(string path)
    {
        RemoveLink(path);
        Directory.CreateDirectory(path);
    }

    /// <summary>Renames a file, replacing any file that has the new name.</summary>
    /// <exception cref="FileNotFoundException">There is no file to move; a link, which is removed, is none.</exception>
    public static void MoveFile(string from, string to)
    {
        // Moved, the link would only stand at the new name instead.
        if (IsLink(from))
        {
            RemoveLink(from);
            throw new FileNotFoundException($"There is no file at '{from}', only a link, which was removed.", from);
        }

        RemoveLink(to);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>Renames a folder; one that has the new name already stops it.</summary>
    public static void MoveFolder(string from, string to)
    {
        RemoveLink(to);
        Directory.Move(from, to);
    }
}
