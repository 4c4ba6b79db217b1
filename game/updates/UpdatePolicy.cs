namespace Kestrune.Game.Updates;

/// <summary>The updater's rules and texts that need no state. Times are real seconds.</summary>
public static class UpdatePolicy
{
    public const float CheckInterval = 1800f;
    public const float RetryBase = 30f;
    public const float RetryMax = 1800f;
    public const float TitleInstallDelay = 3f;
    public const float InstallTimeout = 90f;

    /// <summary>How long a download may go without a byte before it counts as failed.</summary>
    public const float StallTimeout = 60f;

    /// <summary>
    /// A download slower than this over the last <see cref="StallTimeout"/> is given up, and resumed at the next try: at
    /// this pace a package of 50 MB would take more than half a day.
    /// </summary>
    public const long SlowestBytesPerSecond = 1000;

    public const long BytesPerMb = 1_000_000;

    /// <summary>A real manifest takes a few hundred bytes, even with long notes a few thousand.</summary>
    public const long ManifestBytesMost = 1 * BytesPerMb;

    /// <summary>The most a package may take when the manifest gives no size. A real one takes some 50 MB.</summary>
    public const long PackageBytesMost = 500 * BytesPerMb;

    /// <summary>Stands for an installed build that has no number: nothing is newer.</summary>
    public const int UnknownVersion = int.MaxValue;

    internal const string FilePrefix = "kestrune-update-";
    internal const string PartSuffix = ".part";
    private const string ApkSuffix = ".apk";

    // Versions and files

    public static bool IsNewer(int offered, int current) => offered > current;

    public static string ApkFileName(int versionCode) => FilePrefix + versionCode + ApkSuffix;

    /// <summary>The build that a package or its part file belongs to; 0 for any other name.</summary>
    public static int VersionOfFile(string? fileName)
    {
        if (fileName is null || !fileName.StartsWith(FilePrefix, StringComparison.Ordinal)) return 0;
        var rest = fileName.AsSpan(FilePrefix.Length);
        if (rest.EndsWith(PartSuffix)) rest = rest[..^PartSuffix.Length];
        return rest.EndsWith(ApkSuffix) && int.TryParse(rest[..^ApkSuffix.Length], out int version)
            ? Math.Max(version, 0)
            : 0;
    }

    /// <summary>Whether a file's build is installed already, or older than the one on offer (0 for none).</summary>
    public static bool IsStale(int fileVersion, int current, int wanted) =>
        fileVersion > 0 && (current >= fileVersion || fileVersion < wanted);

    // What may be trusted

    /// <summary>The server vouches for the code we run, so nobody on the way may stand in for it.</summary>
    public static bool SafeServer(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var server)
        && (server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback));

    public static bool SafeApkPath(string? apk) =>
        !string.IsNullOrEmpty(apk) && !apk.Contains("..") && !apk.StartsWith('/')
        && apk.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '.' or '/' or '_');

    public static bool HashMatches(string? expected, string? actual) =>
        !string.IsNullOrEmpty(expected) && !string.IsNullOrEmpty(actual)
        && expected.Trim().Equals(actual.Trim(), StringComparison.OrdinalIgnoreCase);

    // When

    public static bool CanInstall(UpdateMoment moment, bool backgrounded) =>
        moment == UpdateMoment.Title || (backgrounded && moment != UpdateMoment.Playing);

    public static bool SaveFirst(UpdateMoment moment) => moment == UpdateMoment.Planning;

    public static bool ManualInstallAllowed(UpdateMoment moment) => moment != UpdateMoment.Playing;

    /// <summary>The message of an installer's "failure:code:message", or the whole status when it has no such form.</summary>
    public static string FailureMessage(string status) =>
        status.Split(':', 3) is [_, _, var message] && message != "" ? message : status;

    public static float RetryDelay(int failures) =>
        failures <= 0 ? 0f : Math.Min(MathF.ScaleB(RetryBase, failures - 1), RetryMax);

    /// <summary>How far a package's download may go: as far as the size announced, or else the bound.</summary>
    public static long PackageBytesAllowed(long manifestSize) => manifestSize > 0 ? manifestSize : PackageBytesMost;

    // Progress

    /// <summary>The package's size; 0 when unknown. A resumed answer announces only the bytes still to come.</summary>
    public static long TotalBytes(long manifestSize, long resumedFrom, long contentLength) =>
        manifestSize > 0 ? manifestSize
        : contentLength <= 0 ? 0
        : contentLength + Math.Max(resumedFrom, 0);

    /// <summary>Rounded down; -1 when the total is unknown.</summary>
    public static int Percent(long have, long total) =>
        total <= 0 ? -1 : have >= total ? 100 : (int)(Math.Max(have, 0) * 100 / total);

    public static float Fraction(long have, long total) => total <= 0 ? 0f : Math.Clamp((float)have / total, 0f, 1f);

    /// <summary>With one decimal below ten, and whole from there on.</summary>
    public static string Megabytes(long bytes)
    {
        const long Half = BytesPerMb / 2;
        long tenths = (Math.Clamp(bytes, 0, 10 * BytesPerMb) * 10 + Half) / BytesPerMb;
        return tenths < 100 ? $"{tenths / 10}.{tenths % 10}" : $"{(bytes + Half) / BytesPerMb}";
    }

    public static string ProgressText(long have, long total) => total <= 0
        ? ProgressTextShort(have, total)
        : $"{ProgressTextShort(have, total)} ({Megabytes(have)} of {Megabytes(total)} MB)";

    public static string ProgressTextShort(long have, long total) =>
        total <= 0 ? $"Update {Megabytes(have)} MB" : $"Update {Percent(have, total)}%";

    // The overlay

    public static UpdateOverlay Overlay(
        bool active, bool downloading, bool installing, bool confirming, string? failure) =>
        !active ? UpdateOverlay.Hidden
        : !string.IsNullOrEmpty(failure) ? UpdateOverlay.Failed
        : confirming ? UpdateOverlay.Confirming
        : downloading && !installing ? UpdateOverlay.Downloading
        : UpdateOverlay.Installing;

    public static bool AcceptsInput(UpdateOverlay overlay) => overlay == UpdateOverlay.Hidden;

    /// <summary>A download goes on behind the game once its overlay is left.</summary>
    public static bool OverlayCloses(UpdateOverlay overlay) =>
        overlay is UpdateOverlay.Downloading or UpdateOverlay.Confirming or UpdateOverlay.Failed;

    public static string OverlayLine(UpdateOverlay overlay, long have, long total, string? failure) => overlay switch
    {
        UpdateOverlay.Downloading => ProgressText(have, total),
        UpdateOverlay.Installing => "Installing... The game will close; open it again after.",
        UpdateOverlay.Confirming => "Confirm the install on the system screen.",
        UpdateOverlay.Failed => string.IsNullOrEmpty(failure) ? "The update failed." : failure,
        _ => "",
    };

    // The menu

    /// <summary>Null when there is nothing to install, and so no button.</summary>
    public static string? InstallButtonLabel(bool available, bool ready, UpdateMoment moment) =>
        !available && !ready ? null
        : moment == UpdateMoment.Playing ? "Install at next planning"
        : ready ? "Install now"
        : "Download and install now";

    public static string MenuLine(int current, int offered, bool downloading, bool ready, UpdateMoment moment) =>
        ready && moment == UpdateMoment.Title ? $"Update ready: build {offered} installs now"
        : ready ? $"Update ready: build {offered} installs when you next leave or return to the title"
        : downloading ? $"Downloading build {offered}..."
        : IsNewer(offered, current) ? $"Build {offered} available"
        : current == UnknownVersion ? ""
        : $"Up to date (build {current})";
}
