using Kestrune.Platform;

namespace Kestrune.Game.Updates;

/// <summary>
/// Fetches and installs newer builds of the game. Each scene has its own, which starts over with a check: only the
/// files on disk carry a download across.
/// </summary>
public sealed class Updater
{
    public const bool UseDomainChannel = true;
    public const string ManifestPath = "android/version.json";

    private readonly Func<UpdateMoment> _momentSource;
    private readonly UpdateFetcher _fetcher;
    private readonly UpdateInstall _install;
    private readonly bool _holdsFolder;

    /// <param name="saveMatch">False when the match could not be saved, which puts the install off.</param>
    /// <param name="holdsFolder">
    /// False in a second copy of the game, which must not download into the first one's files nor install under it.
    /// </param>
    public Updater(Services services, Func<UpdateMoment> momentSource, Func<bool> saveMatch, bool holdsFolder = true)
    {
        _momentSource = momentSource;
        _holdsFolder = holdsFolder;
        CurrentVersionCode = services.Build.Number ?? UpdatePolicy.UnknownVersion;
        ChannelBase = ChannelOf(services.Build, services.Log);
        var installer = new InstallerBridge(services.Installer, services.Log);
        _fetcher = new UpdateFetcher(services, ChannelBase, CurrentVersionCode, installer.IsSetAside);
        _install = new UpdateInstall(services, installer, _fetcher, momentSource, saveMatch);
        if (!Runs) return;
        _fetcher.CleanStale(wanted: 0);
        CheckNow();
    }

    /// <summary>The installed build; <see cref="UpdatePolicy.UnknownVersion"/> in the "editor" build.</summary>
    public int CurrentVersionCode { get; }

    /// <summary>The update server's URL with its closing slash; empty when this build has none.</summary>
    public string ChannelBase { get; }

    /// <summary>Whether the menu has an update entry.</summary>
    public bool SelfUpdates => ChannelBase != "";

    public UpdateMoment Moment => _momentSource();

    // Checking and downloading

    /// <summary>The menu's line about updates.</summary>
    public string LastCheck => _fetcher.LastCheck;

    public bool UpdateAvailable => _fetcher.Available is not null;
    public int AvailableVersion => _fetcher.Available?.VersionCode ?? 0;
    public string AvailableNotes => _fetcher.Available?.Notes ?? "";
    public bool Downloading => _fetcher.Transfer.Running;
    public long BytesReceived => _fetcher.Transfer.Have;
    public long BytesTotal => _fetcher.Transfer.Total;
    public bool Ready => _fetcher.Ready is not null;

    // Installing

    /// <summary>The banner's notice.</summary>
    public string Status => _install.Status;

    /// <summary>The player must open the system's installer, through <see cref="Apply"/>.</summary>
    public bool NeedsTap => _install.NeedsTap;

    /// <summary>The way the last install went: "session" or "installer".</summary>
    public string LastPath => _install.LastPath;

    public UpdateOverlay OverlayState => _install.OverlayState;
    public bool AcceptsInput => UpdatePolicy.AcceptsInput(OverlayState);

    public string OverlayLine =>
        UpdatePolicy.OverlayLine(OverlayState, BytesReceived, BytesTotal, _install.OverlayFailure);

    private bool Runs => SelfUpdates && CurrentVersionCode != UpdatePolicy.UnknownVersion && _holdsFolder;

    public void Update()
    {
        if (!Runs) return;
        if (_fetcher.CheckDue) CheckNow();
        _fetcher.RefreshLine(Moment);
        _install.Update();
    }

    public void CheckNow()
    {
        if (Runs && !_fetcher.Busy && !_install.Installing) _fetcher.StartCheck();
    }

    /// <summary>The menu's install button.</summary>
    public void InstallNow()
    {
        if (!Runs)
            _fetcher.LastCheck = "Updates install on Android builds only.";
        else if (!UpdatePolicy.ManualInstallAllowed(Moment))
            _fetcher.LastCheck = "Updates install at the next planning pause or on the title screen.";
        else if (Ready || UpdateAvailable)
            _install.InstallNow();
        else
            CheckNow();
    }

    /// <summary>Opens the system's installer on the ready package.</summary>
    public void Apply() => _install.Apply();

    public void CloseOverlay() => _install.CloseOverlay();

    public void OnBackground() => _install.TryInstall(backgrounded: true, manual: false);

    public void OnForeground()
    {
        _install.OnForeground();
        CheckNow();
    }

    /// <summary>Forces a picture of the overlay and the progress line, for screen captures.</summary>
    public void ShowForCapture(UpdateOverlay overlay, bool downloading, long have, long total, string failure)
    {
        _fetcher.Transfer.ShowForCapture(downloading, have, total);
        _install.ShowForCapture(overlay, failure);
    }

    private static string ChannelOf(BuildInfo build, ILog log)
    {
        string url = UseDomainChannel ? build.DomainChannel : build.CdnChannel;
        if (UpdatePolicy.SafeServer(url)) return url.TrimEnd('/') + "/";
        if (url != "") log.Warn($"Updater: switched off, because {url} is not an https address");
        return "";
    }
}
