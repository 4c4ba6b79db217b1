using System.Buffers;
using System.IO.Compression;

namespace Kestrune.Platform.Installing;

/// <summary>
/// Whether the entries of a zipped build can all be unpacked into one folder. Asked before a byte is written, so that
/// whatever goes wrong in the unpacking afterwards is the disk's doing and not the package's.
/// </summary>
internal static class PackageEntries
{
    /// <summary>A real build takes some 100 MB unpacked.</summary>
    private const int UnpackedGbMost = 1;

    /// <summary>What no name of a file or folder may hold, such as a null. Windows forbids more than others do.</summary>
    private static readonly SearchValues<char> Forbidden = SearchValues.Create(
        [.. Path.GetInvalidFileNameChars().Except([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar])]);

    /// <summary>Some disks take two names that differ only in case for one. No real build holds such a pair.</summary>
    private static readonly StringComparer SameName = StringComparer.OrdinalIgnoreCase;

    /// <exception cref="InvalidDataException">Some entry would not unpack, or not where it should.</exception>
    public static void Check(IEnumerable<ZipArchiveEntry> entries, string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var files = new HashSet<string>(SameName);
        var folders = new HashSet<string>(SameName);
        long bytes = 0;
        foreach (var entry in entries)
        {
            string path = PathOf(entry, root);
            if (!path.StartsWith(root, StringComparison.Ordinal))
                throw new InvalidDataException("The package holds a file outside its own folder.");

            string inside = Path.TrimEndingDirectorySeparator(path[root.Length..]);
            // Unpacking takes an entry whose name ends in a separator for a folder, and a folder holds no bytes.
            if (Path.GetFileName(path).Length == 0)
                folders.Add(entry.Length == 0 ? inside : throw UnusableName());
            else if (!files.Add(inside))
                throw new InvalidDataException($"The package holds two files named {inside}.");
            for (string? up = Path.GetDirectoryName(inside); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
                folders.Add(up);

            bytes += entry.Length;
            if (bytes > UnpackedGbMost * 1_000_000_000L)
                throw new InvalidDataException($"The package would take more than {UnpackedGbMost} GB unpacked.");
        }

        if (files.FirstOrDefault(folders.Contains) is { } both)
            throw new InvalidDataException($"The package holds {both} both as a file and as a folder.");
    }

    /// <exception cref="InvalidDataException">The name cannot be a path.</exception>
    public static InvalidDataException UnusableName(Exception? error = null) =>
        new("The package holds a file whose name will not do.", error);

    private static string PathOf(ZipArchiveEntry entry, string root)
    {
        // No file can be made under such a name.
        if (entry.FullName.AsSpan().ContainsAny(Forbidden)) throw UnusableName();
        try
        {
            return Path.GetFullPath(Path.Combine(root, entry.FullName));
        }
        catch (ArgumentException error)
        {
            throw UnusableName(error);
        }
    }
}
