using Kestrune.Platform;
using Kestrune.Platform.Net;
using Kestrune.Platform.Scenes;

namespace Kestrune.Game.Updates;

/// <summary>Asks the server for its newest build, fetches it if it is newer, and tries again after a failure.</summary>
internal sealed class UpdateFetcher
{
    private static readonly TimeSpan CheckTimeout = TimeSpan.FromSeconds(10);

    private readonly Services _services;
    private readonly string _channelBase;
    private readonly int _current;
    private readonly Func<int, bool> _setAside;
    private readonly UpdateFiles _files;
    private bool _checking;
    private int _failures;
    private float _nextCheck;
    private (int Offered, bool Downloading, bool Ready, UpdateMoment Moment) _lineFor;
    private string _line = "";
    private (string Sha256, string Why)? _refused;

    /// <param name="setAside">Whether a build would not start here, and so is no offer.</param>
    public UpdateFetcher(Services services, string channelBase, int current, Func<int, bool> setAside)
    {
        (_services, _channelBase, _current, _setAside) = (services, channelBase, current, setAside);
        _files = new UpdateFiles(services.Storage);
        Transfer = new PackageDownload(services.Time, _files, channelBase);
    }

    public event Action<string>? Failed;
    public event Action? FoundNothingNewer;
    public event Action? Verified;

    /// <summary>The package that was ready is gone.</summary>
    public event Action? Withdrawn;

    public PackageDownload Transfer { get; }

    /// <summary>The newer build on offer.</summary>
    public Manifest? Available { get; private set; }

    /// <summary>The build whose package is downloaded and verified.</summary>
    public Manifest? Ready { get; private set; }

    /// <summary>Why the ready package could not be installed, at this launch or an earlier one; null if it may be.</summary>
    public string? FailedInstall { get; private set; }

    public string LastCheck { get; set; } = "";
    public bool Busy => _checking || Transfer.Running;
    public bool CheckDue => _services.Time.RealNow >= _nextCheck;

    public void StartCheck()
    {
        _nextCheck = _services.Time.RealNow + UpdatePolicy.CheckInterval;
        _services.Scene.Routines.Start(CheckForUpdate());
    }

    public void StartDownload(Manifest build) => _services.Scene.Routines.Start(Download(build));

    public void CleanStale(int wanted)
    {
        _files.CleanStale(_current, wanted);
        if (Ready is not null && UpdatePolicy.IsStale(Ready.VersionCode, _current, wanted)) Withdraw();
    }

    /// <summary>
    /// The ready package's path, if its digest still holds: it may have lain on disk for hours. If not, the package is
    /// thrown away and that counts as a failure.
    /// </summary>
    public string? VerifiedPath()
    {
        if (Ready is not { } build) return null;
        if (_files.ProblemWithPackage(build) is not { } problem) return _files.PackagePath(build);
        Reject(build, problem);
        return null;
    }

    /// <summary>
    /// The installer will not take the ready package. It is thrown away, and while the server offers the same one, it
    /// is refused again without fetching it.
    /// </summary>
    public void Refuse(string why)
    {
        if (Ready is not { } build) return;
        _refused = (build.Sha256!, why);
        Reject(build, why);
    }

    /// <summary>
    /// The installer could not install the ready package, through no fault of its own. It is kept, and the player
    /// may try again from the menu, but it is not tried again by itself while nothing has changed.
    /// </summary>
    public void NoteFailedInstall(string why)
    {
        if (Ready is not { } build) return;
        FailedInstall = LastCheck = why;
        _files.NoteFailedInstall(build, why);
        _services.Log.Info($"Updater: {why}");
    }

    /// <summary>
    /// Keeps the menu's line current. A failure's text stays until a package is ready, and then while the package
    /// cannot be installed.
    /// </summary>
    public void RefreshLine(UpdateMoment moment)
    {
        if (FailedInstall is not null)
        {
            LastCheck = FailedInstall;
            return;
        }

        if ((Ready ?? (_failures == 0 ? Available : null)) is not { } build) return;
        var state = (build.VersionCode, Transfer.Running, Ready is not null, moment);
        if (state != _lineFor)
        {
            _lineFor = state;
            _line = UpdatePolicy.MenuLine(_current, build.VersionCode, Transfer.Running, Ready is not null, moment);
        }

        LastCheck = _line;
    }

    private IEnumerable<Wait> CheckForUpdate()
    {
        _checking = true;
        using var request =
            HttpTransfer.Get(_channelBase + Updater.ManifestPath, CheckTimeout, UpdatePolicy.ManifestBytesMost);
        yield return Wait.Until(() => request.IsDone);
        _checking = false;
        if (request.Succeeded) Consider(Manifest.Parse(request.Text));
        else Fail($"Update check failed: {request.Error}");
    }

    private void Consider(Manifest? manifest)
    {
        if (string.IsNullOrEmpty(manifest?.Apk)) Fail("Update check failed: bad manifest");
        else if (!UpdatePolicy.IsNewer(manifest.VersionCode, _current)) NoteUpToDate();
        else if (_setAside(manifest.VersionCode)) PassOver(manifest);
        else if (!UpdatePolicy.SafeApkPath(manifest.Apk)) Fail("Update rejected: bad path");
        else if (string.IsNullOrEmpty(manifest.Sha256)) Fail("Update rejected: no hash in the manifest");
        else Offer(manifest);
    }

    private void NoteUpToDate()
    {
        (Available, _failures) = (null, 0);
        LastCheck = UpdatePolicy.MenuLine(_current, _current, downloading: false, ready: false, UpdateMoment.Playing);
        CleanStale(wanted: 0);
        FoundNothingNewer?.Invoke();
    }

    /// <summary>
    /// A build that would not start here is no offer: fetched, it would only be refused, at every launch. What its
    /// install left in the data folder goes too.
    /// </summary>
    private void PassOver(Manifest build)
    {
        _services.Log.Info($"Updater: build {build.VersionCode} did not start here, so it is not fetched");
        _files.Discard(build);
        NoteUpToDate();
        // "Up to date" would say that there is nothing newer, and leave the player to wonder why it never comes.
        LastCheck = $"Build {build.VersionCode} did not start here, and was set aside.";
    }

    private void Offer(Manifest build)
    {
        if (_refused is { } refused && UpdatePolicy.HashMatches(build.Sha256, refused.Sha256))
        {
            Fail(refused.Why);
            return;
        }

        Available = build;
        CleanStale(build.VersionCode);
        if (Ready?.VersionCode != build.VersionCode) StartDownload(build);
    }

    private IEnumerable<Wait> Download(Manifest build)
    {
        foreach (var wait in Transfer.Run(build, kept: _files.FailedInstall(build) is not null)) yield return wait;
        if (Transfer.Problem is { } problem)
        {
            Fail(problem);
            yield break;
        }

        (Ready, _failures, FailedInstall) = (build, 0, _files.FailedInstall(build));
        _services.Log.Info(Transfer.Fetched
            ? $"Updater: build {build.VersionCode} downloaded and verified"
            : $"Updater: build {build.VersionCode} was kept from before, and its digest holds");
        Verified?.Invoke();
    }

    /// <summary>The ready package will not do, and that counts as a failure.</summary>
    private void Reject(Manifest build, string why)
    {
        _files.Discard(build);
        Withdraw();
        Fail(why);
    }

    private void Withdraw()
    {
        (Ready, FailedInstall) = (null, null);
        Withdrawn?.Invoke();
    }

    private void Fail(string why)
    {
        float delay = UpdatePolicy.RetryDelay(++_failures);
        LastCheck = why;
        _nextCheck = _services.Time.RealNow + delay;
        _services.Log.Info($"Updater: {why} (retry in {delay} s)");
        Failed?.Invoke(why);
    }
}
