using Kestrune.Platform.Audio;
using Kestrune.Platform.Installing;

namespace Kestrune.Platform.Hosting;

/// <summary>What a host lends to the frame loop. The host in turn feeds it input and shows its pictures.</summary>
public interface IHost
{
    IDevice Device { get; }
    Screen Screen { get; }
    ISpeakers Speakers { get; }
    ILog Log { get; }
    BuildInfo Build { get; }
    IInstaller Installer { get; }

    /// <summary>Where the resources are. It need not exist.</summary>
    string AssetFolder { get; }

    /// <summary>Where the player's files go. It is made on the first write.</summary>
    string DataFolder { get; }

    /// <summary>Real seconds since launch.</summary>
    double Seconds { get; }
}
