using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kestrune.Platform.Storage;

/// <summary>Something other than a file stands where the app reads or writes one; it was left as it was.</summary>
public sealed class NotAFileException(string path)
    : IOException($"'{path}' is not a file, so it was left alone.");

/// <summary>A file larger than the app takes; none of it was read.</summary>
public sealed class FileTooLargeException(string path, long bound)
    : IOException($"The file '{path}' is larger than the {bound} bytes that it may be, so it was not read.");

/// <summary>
/// Tells plain files from the other things that a name may stand for. A pipe holds whoever opens it until something
/// writes to it, and a device may pour out bytes without end, so the app reads only plain files, and never puts one of
/// its own in the place of anything else.
/// </summary>
internal static partial class PlainFile
{
    private const string CLibrary = "libc";

    // Linux's numbers, the same on every processor that the game is built for.
    private const int ReadOnly = 0, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int CurrentFolder = -100, NoFollow = 0x100, EmptyPath = 0x1000;
    private const uint TypeWanted = 1;
    private const int TypeMask = 0xF000, PlainType = 0x8000, LinkType = 0xA000;
    private const int NotPermitted = 1, NoEntry = 2, NoDevice = 6, Denied = 13, NoFolder = 20;

    private enum Kind
    {
        Nothing,
        Plain,
        Link,
        Other,
    }

    /// <summary>The file, open for reading; null when nothing stands there.</summary>
    /// <exception cref="NotAFileException">Something else stands there, which is not read from.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or a folder above it may not be read.</exception>
    public static FileStream? OpenToRead(string path) => HasStatus
        ? OpenOnLinux(path)
        : OpenElsewhere(path);

    /// <summary>Whether a plain file stands there, or a link that leads to one.</summary>
    public static bool Exists(string path) => HasStatus
        ? KindAt(path, follow: true) == Kind.Plain
        : File.Exists(path);

    /// <summary>Throws unless nothing stands at the path, or a plain file, or a link of any kind.</summary>
    /// <exception cref="NotAFileException">Something else stands there.</exception>
    public static void TakeOnlyAFilesPlace(string path)
    {
        bool other = HasStatus
            ? KindAt(path, follow: false) == Kind.Other
            : Directory.Exists(path) && !LinkProof.IsLink(path);
        if (other) throw new NotAFileException(path);
    }

    /// <summary>
    /// Opened without waiting, a pipe gives way at once, and the handle tells what it was opened on, so that nothing can
    /// take the file's place between the look and the reading.
    /// </summary>
    private static FileStream? OpenOnLinux(string path)
    {
        int descriptor = Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NoEntry or NoFolder ? null : throw Failure(path, error);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var kind = Status(descriptor, "", EmptyPath, TypeWanted, out var status) == 0 ? KindOf(status) : Kind.Nothing;
        if (kind == Kind.Plain) return new FileStream(handle, FileAccess.Read);
        int failure = Marshal.GetLastPInvokeError();
        handle.Dispose();
        throw kind == Kind.Nothing ? Failure(path, failure) : new NotAFileException(path);
    }

    private static FileStream? OpenElsewhere(string path)
    {
        try
        {
            return File.OpenRead(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException) when (Directory.Exists(path))
        {
            throw new NotAFileException(path);
        }
    }

    /// <summary>What stands at the path; nothing, too, when it may not be looked at.</summary>
    private static Kind KindAt(string path, bool follow) =>
        Status(CurrentFolder, path, follow ? 0 : NoFollow, TypeWanted, out var status) == 0 ? KindOf(status) : Kind.Nothing;

    private static Kind KindOf(FileStatus status) => (status.Mode & TypeMask) switch
    {
        PlainType => Kind.Plain,
        LinkType => Kind.Link,
        _ => Kind.Other,
    };

    /// <summary>A socket, or a device that no driver serves, refuses to be opened at all.</summary>
    private static Exception Failure(string path, int error) => error switch
    {
        Denied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        NoDevice => new NotAFileException(path),
        _ => new IOException($"'{path}' could not be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    /// <summary>A C library older than 2018 has no way to ask; there only a folder is told from a file.</summary>
    private static bool HasStatus { get; } = OperatingSystem.IsLinux() && HasExport("statx");

    private static bool HasExport(string name) =>
        NativeLibrary.TryLoad(CLibrary, typeof(PlainFile).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, name, out _);

    [LibraryImport(CLibrary, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport(CLibrary, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Status(int folder, string path, int flags, uint wanted, out FileStatus status);

    /// <summary>The kernel's record of a file, laid out alike on every processor; only its type is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
