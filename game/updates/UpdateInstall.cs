using Kestrune.Platform;
using Kestrune.Platform.Installing;

namespace Kestrune.Game.Updates;

/// <summary>
/// Installs the ready package when the moment allows, through a session or else the system's own installer, and keeps
/// the state of the overlay that covers the game meanwhile.
/// </summary>
internal sealed class UpdateInstall
{
    private readonly FrameTime _time;
    private readonly ILog _log;
    private readonly InstallerBridge _installer;
    private readonly UpdateFetcher _fetcher;
    private readonly Func<UpdateMoment> _moment;
    private readonly Func<bool> _saveMatch;
    private float _installSince;
    private float? _titleInstallAt;
    private bool _attempted;
    private bool _confirmOnResume;
    private bool _sawPending;
    private bool _overlay;
    private bool _manualPending;
    private bool _systemScreen;
    private readonly string? _setAsideNotice;

    public UpdateInstall(
        Services services, InstallerBridge installer, UpdateFetcher fetcher, Func<UpdateMoment> moment,
        Func<bool> saveMatch)
    {
        (_time, _log, _installer) = (services.Time, services.Log, installer);
        (_fetcher, _moment, _saveMatch) = (fetcher, moment, saveMatch);
        if (services.Installer.SetAside > 0)
            Status = _setAsideNotice =
                $"Build {services.Installer.SetAside} did not start, so build {services.Build.Number} runs in its place.";
        fetcher.Failed += ShowFailure;
        fetcher.FoundNothingNewer += DropManualInstall;
        fetcher.Verified += OnVerified;
        fetcher.Withdrawn += OnWithdrawn;
    }

    public bool Installing { get; private set; }
    public bool NeedsTap { get; private set; }
    public string Status { get; private set; } = "";
    public string LastPath { get; private set; } = "";
    public string OverlayFailure { get; private set; } = "";

    public UpdateOverlay OverlayState => UpdatePolicy.Overlay(
        active: _overlay,
        downloading: _fetcher.Transfer.Running,
        installing: Installing || _titleInstallAt is not null,
        confirming: _sawPending || _systemScreen,
        OverlayFailure);

    private int ReadyVersion => _fetcher.Ready?.VersionCode ?? 0;

    public void Update()
    {
        if (Installing) PollInstall();
        if (Installing && !_sawPending && _time.RealNow - _installSince > UpdatePolicy.InstallTimeout)
        {
            Installing = false;
            ShowFailure("The install did not finish. Try again from the menu.");
        }

        if (_moment() == UpdateMoment.Title) CountDown();
        else if (_titleInstallAt is not null) (_titleInstallAt, Status) = (null, "");
        // The notice is the title's: left up in a match, it would hide the message feed for as long as the game runs.
        else if (Status == _setAsideNotice) Status = "";
    }

    public void TryInstall(bool backgrounded, bool manual)
    {
        var moment = _moment();
        bool allowed = manual
            ? UpdatePolicy.ManualInstallAllowed(moment)
            : UpdatePolicy.CanInstall(moment, backgrounded);
        if (_fetcher.Ready is null || !allowed || Installing || (!manual && _fetcher.FailedInstall is not null)) return;

        (_attempted, _titleInstallAt) = (true, null);
        if (UpdatePolicy.SaveFirst(moment) && !_saveMatch())
            ShowFailure("The match could not be saved, so the update has to wait.");
        else if (_fetcher.VerifiedPath() is { } package)
            StartSession(package, backgrounded);
    }

    /// <summary>Raises the overlay, and installs what is ready or else what is on offer once it has arrived.</summary>
    public void InstallNow()
    {
        (OverlayFailure, _overlay, _systemScreen) = ("", true, false);
        _manualPending = _fetcher.Ready is null;
        if (!_manualPending) TryInstall(backgrounded: false, manual: true);
        else if (!_fetcher.Busy && _fetcher.Available is { } offer) _fetcher.StartDownload(offer);
    }

    public void Apply()
    {
        if (_fetcher.VerifiedPath() is not { } package) return;
        if (_installer.LaunchInstaller(package) is { } error)
        {
            Status = $"Install launch failed: {error}";
            ShowFailure(Status);
            return;
        }

        Status = "Opening the installer. Confirm on the phone.";
        NeedsTap = false;
        _systemScreen |= _overlay;
    }

    public void OnForeground()
    {
        if (_confirmOnResume) _installer.LaunchPendingConfirmation();
        _confirmOnResume = false;
    }

    public void CloseOverlay()
    {
        if (!UpdatePolicy.OverlayCloses(OverlayState)) return;
        (OverlayFailure, _titleInstallAt) = ("", null);
        _overlay = _manualPending = _systemScreen = _sawPending = false;
    }

    public void ShowForCapture(UpdateOverlay overlay, string failure)
    {
        OverlayFailure = overlay == UpdateOverlay.Failed ? failure : "";
        _overlay = overlay != UpdateOverlay.Hidden;
        Installing = overlay == UpdateOverlay.Installing;
        _systemScreen = overlay == UpdateOverlay.Confirming;
    }

    /// <summary>The title tries each package once, so that a failing install cannot keep the player out.</summary>
    private void CountDown()
    {
        if (_fetcher.Ready is null || Installing || NeedsTap || _attempted || _fetcher.FailedInstall is not null) return;
        if (_titleInstallAt is null)
        {
            (_overlay, OverlayFailure) = (true, "");
            _titleInstallAt = _time.RealNow + UpdatePolicy.TitleInstallDelay;
            Status = $"Installing build {ReadyVersion}. The game will close; open it again after.";
        }
        else if (_time.RealNow >= _titleInstallAt)
        {
            TryInstall(backgrounded: false, manual: false);
        }
    }

    private void StartSession(string package, bool backgrounded)
    {
        (_overlay, _installSince) = (true, _time.RealNow);
        Installing = _installer.Install(package, ReadyVersion);
        if (!Installing)
        {
            Ended(backgrounded, _installer.InstallerStatus());
            return;
        }

        LastPath = "session";
        _log.Info($"Updater: installing build {ReadyVersion} through a PackageInstaller session");
    }

    private void PollInstall()
    {
        string status = _installer.InstallerStatus();
        if (status == IInstaller.PendingUserAction && !_sawPending)
        {
            Status = "Confirm the update on the phone.";
            _confirmOnResume = _sawPending = true;
            _log.Info("Updater: the platform asked for a confirmation");
        }
        else if (status.StartsWith(IInstaller.Failure, StringComparison.Ordinal))
        {
            Installing = false;
            Ended(backgrounded: false, status);
        }
    }

    /// <summary>
    /// A session could not install the package. The system's installer may, unless it was refused or there is none.
    /// </summary>
    private void Ended(bool backgrounded, string status)
    {
        // A newer offer took the package away under the session, so there is nothing left to refuse or fall back on.
        if (_fetcher.Ready is null)
            _overlay = false;
        else if (status.StartsWith(IInstaller.Refusal, StringComparison.Ordinal))
            _fetcher.Refuse($"Update rejected: {status[IInstaller.Refusal.Length..]}");
        else if (!_installer.HasSystemInstaller)
            Failed($"Update install failed: {UpdatePolicy.FailureMessage(status)}");
        else
            FallBack(backgrounded, status);
    }

    /// <summary>Told as a refusal is, but the package is kept for the player to try again.</summary>
    private void Failed(string why)
    {
        _fetcher.NoteFailedInstall(why);
        Status = "";
        ShowFailure(why);
    }

    private void FallBack(bool backgrounded, string why)
    {
        LastPath = "installer";
        _log.Info($"Updater: session path unavailable ({why}), falling back to the system installer");
        NeedsTap = true;
        Status = $"Build {ReadyVersion} is ready to install.";
        if (backgrounded) _overlay = false;
        else Apply();
    }

    private void ShowFailure(string why)
    {
        if (_overlay) (OverlayFailure, _manualPending) = (why, false);
    }

    private void OnVerified()
    {
        _attempted = false;
        if (!_manualPending) return;
        _manualPending = false;
        TryInstall(backgrounded: false, manual: true);
    }

    /// <summary>The offer is off, and an overlay that waits for it has no button to close it.</summary>
    private void DropManualInstall()
    {
        if (_manualPending) _overlay = _manualPending = false;
    }

    private void OnWithdrawn() => (NeedsTap, Status, _titleInstallAt) = (false, "", null);
}
