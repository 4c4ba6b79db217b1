using System.Text;

namespace Kestrune.Platform.Storage;

/// <summary>
/// The player's files, by name. What the file system refuses is thrown; see <see cref="IsFailure"/>. Writes go
/// through <see cref="LinkProof"/>, so a link at a name it writes is never followed; one in the folder's own place,
/// or above it, is the player's and is.
/// </summary>
public sealed class DataFolder(string root)
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Whether an exception is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    public string PathOf(string name) => Path.Combine(root, name);

    /// <summary>Whether a file stands at the name, or a link to one; anything else there is none.</summary>
    public bool Exists(string name) => PlainFile.Exists(PathOf(name));

    /// <summary>The file's size in bytes; 0 when there is none.</summary>
    public long Length(string name) => Exists(name) ? new FileInfo(PathOf(name)).Length : 0;

    /// <summary>The whole file as text; null when there is none.</summary>
    /// <exception cref="FileTooLargeException">It holds more bytes than the bound.</exception>
    public string? ReadText(string name, int bound) =>
        ReadAll(name, bound) is { } bytes ? Encoding.UTF8.GetString(Unmarked(bytes)) : null;

    /// <summary>The whole file; null when there is none.</summary>
    /// <exception cref="FileTooLargeException">It holds more bytes than the bound; none are read.</exception>
    public byte[]? ReadAll(string name, int bound)
    {
        using var file = OpenToRead(name);
        if (file is null) return null;
        if (file.Length > bound) throw new FileTooLargeException(PathOf(name), bound);
        return ReadFrom(file, (int)file.Length);
    }

    /// <summary>The file's first bytes, at most so many of them; null when there is none.</summary>
    public byte[]? ReadBytes(string name, int limit)
    {
        using var file = OpenToRead(name);
        return file is null ? null : ReadFrom(file, (int)Math.Min(limit, file.Length));
    }

    /// <summary>Replaces the file in one step, so that a crash or a full disk leaves the old one whole.</summary>
    public void WriteText(string name, string text)
    {
        LinkProof.MakeHome(root);
        var temporary = name + TemporarySuffix;
        var file = LinkProof.OpenFile(PathOf(temporary), FileMode.Create);
        try
        {
            using (file)
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            Move(temporary, name);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // The old file is still whole, and a half-made copy beside it would only be in the way.
            Forget(temporary);
            throw;
        }
    }

    /// <summary>Renames a file, replacing any file or link that has the new name, and nothing else.</summary>
    /// <exception cref="FileNotFoundException">There is no file to move; a link is none.</exception>
    /// <exception cref="NotAFileException">Something else has the new name.</exception>
    public void Move(string from, string to)
    {
        PlainFile.TakeOnlyAFilesPlace(PathOf(to));
        LinkProof.MoveFile(PathOf(from), PathOf(to));
    }

    /// <summary>Removes a link that stands in the place of a file, without touching what it leads to.</summary>
    public void RemoveLink(string name) => LinkProof.RemoveLink(PathOf(name));

    public void Delete(string name)
    {
        if (Exists(name)) File.Delete(PathOf(name));
    }

    /// <summary>The names that match a pattern with * and ?, in ordinal order.</summary>
    public IReadOnlyList<string> List(string pattern) => Directory.Exists(root)
        ? [.. new DirectoryInfo(root).EnumerateFiles(pattern).Select(file => file.Name).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Anything but a file is left unopened; a refusal says whether the folder itself may not be read.</summary>
    private FileStream? OpenToRead(string name)
    {
        try
        {
            return PlainFile.OpenToRead(PathOf(name));
        }
        catch (UnauthorizedAccessException) when (!FolderReadable())
        {
            throw new UnauthorizedAccessException($"The folder '{root}' may not be read.");
        }
    }

    private bool FolderReadable()
    {
        try
        {
            using var entries = Directory.EnumerateFileSystemEntries(root).GetEnumerator();
            entries.MoveNext();
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            return false;
        }
    }

    /// <summary>A file shorter than it was when opened gives what it still holds.</summary>
    private static byte[] ReadFrom(FileStream file, int count)
    {
        var bytes = new byte[count];
        int read = file.ReadAtLeast(bytes, count, throwOnEndOfStream: false);
        return read == count ? bytes : bytes[..read];
    }

    /// <summary>A text editor may have marked the file as UTF-8.</summary>
    private static ReadOnlySpan<byte> Unmarked(byte[] text) =>
        text.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? text.AsSpan(Encoding.UTF8.Preamble.Length) : text;

    private void Forget(string name)
    {
        try
        {
            File.Delete(PathOf(name));
        }
        catch (Exception error) when (IsFailure(error))
        {
            // What is left is overwritten by the next write.
        }
    }
}
