using Kestrune.Platform;
using Kestrune.Platform.Graphics;

namespace Kestrune.TestSupport.Hosting;

/// <summary>The machine a <see cref="WindowlessHost"/> pretends to be: by default a desktop without assets.</summary>
public sealed record HostOptions
{
    /// <summary>The repository's own assets, for <see cref="AssetFolder"/>.</summary>
    public static string RealAssets { get; } = Path.Combine(RepositoryRoot(), "assets");

    public static HostOptions WithAssets => new() { AssetFolder = RealAssets };

    /// <summary>A phone held upright.</summary>
    public static HostOptions Phone => new() { Width = 1080, Height = 2400, Dpi = 440f, IsMobile = true };

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public float Dpi { get; init; } = 96f;
    public Rect? SafeArea { get; init; }
    public bool IsMobile { get; init; }
    public bool IsBatchMode { get; init; }
    public bool IsDebugBuild { get; init; }
    public BuildInfo Build { get; init; } = new();

    /// <summary>Null to run without any resource.</summary>
    public string? AssetFolder { get; init; }

    /// <summary>Another host's data folder, to play a second run of the app. Null for a fresh one.</summary>
    public string? DataFolder { get; init; }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Parent is not null && !File.Exists(Path.Combine(folder.FullName, "Kestrune.slnx")))
            folder = folder.Parent;
        return folder.FullName;
    }
}
