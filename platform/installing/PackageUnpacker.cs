using System.IO.Compression;

namespace Kestrune.Platform.Installing;

/// <summary>
/// Writes the entries of a checked package into a new folder, as plain files and folders: it makes no links. Each file
/// is made with its mode from the start and flushed to the disk through the handle that wrote it, since opened a second
/// time, a file that the package made read-only would refuse a player who is not root.
/// </summary>
internal static class PackageUnpacker
{
    private const UnixFileMode Permissions = (UnixFileMode)0b111_111_111;

    /// <summary>For an entry that carries no mode, as from a zip made on Windows. The umask takes away the rest.</summary>
    private const UnixFileMode Ordinary = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    /// <exception cref="InvalidDataException">An entry's bytes do not unpack.</exception>
    public static void Unpack(ZipArchive zip, string folder)
    {
        foreach (var entry in zip.Entries)
        {
            string path = Path.GetFullPath(Path.Combine(folder, entry.FullName));
            // The entries were checked: a name that ends in a separator is a folder, and holds no bytes.
            if (Path.GetFileName(path).Length == 0)
            {
                Directory.CreateDirectory(path);
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var bytes = entry.Open();
            // Nothing can stand at the name in a new folder, so a new file cannot be anything else's second name.
            using var file = new FileStream(path, OptionsFor(entry));
            bytes.CopyTo(file);
            // Otherwise a power cut could keep the rename of the folder and lose the files.
            file.Flush(flushToDisk: true);
        }
    }

    private static FileStreamOptions OptionsFor(ZipArchiveEntry entry)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = ModeOf(entry);
        return options;
    }

    /// <summary>The mode that the entry asks for, but readable by its owner, who has to run the build.</summary>
    private static UnixFileMode ModeOf(ZipArchiveEntry entry)
    {
        var asked = (UnixFileMode)(entry.ExternalAttributes >> 16) & Permissions;
        return (asked == 0 ? Ordinary : asked) | UnixFileMode.UserRead;
    }
}
