using System.Runtime.Versioning;

namespace Kestrune.TestSupport;

/// <summary>
/// A folder that nobody but root may read or enter, for as long as this lasts, inside one that an
/// <see cref="OrdinaryUser"/> may enter.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ShutFolder : IDisposable
{
    private static readonly UnixFileMode Open = (UnixFileMode)Convert.ToInt32("755", 8);

    private readonly string _folder;

    public ShutFolder(string around, string folder)
    {
        _folder = folder;
        File.SetUnixFileMode(around, Open);
        File.SetUnixFileMode(folder, UnixFileMode.None);
    }

    /// <summary>Opened again, so that it can be cleared away.</summary>
    public void Dispose() => File.SetUnixFileMode(_folder, Open);
}
