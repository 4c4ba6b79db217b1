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

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's size in bytes; 0 when there is none.</summary>
    public long Length(string name) => Exists(name) ? new FileInfo(PathOf(name)).Length : 0;

    /// <summary>The file's text; null when there is none.</summary>
    public string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>The file's first bytes, at most so many of them; null when there is none.</summary>
    public byte[]? ReadBytes(string name, int limit)
    {
        if (!Exists(name)) return null;
        using var file = File.OpenRead(PathOf(name));
        var bytes = new byte[Math.Min(limit, file.Length)];
        file.ReadExactly(bytes);
        return bytes;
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

    /// <summary>Renames a file, replacing any that has the new name.</summary>
    /// <exception cref="FileNotFoundException">There is no file to move; a link is none.</exception>
    public void Move(string from, string to) => LinkProof.MoveFile(PathOf(from), PathOf(to));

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
