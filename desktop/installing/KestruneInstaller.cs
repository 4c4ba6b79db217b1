using Kestrune.Platform.Installing;

namespace Kestrune.Desktop.Installing;

/// <summary>Installs a zipped build of the game in the background, and then has the process end.</summary>
/// <param name="endProcess">Called from another thread, once the new build is in place.</param>
internal sealed class KestruneInstaller(BuildShelf shelf, Action endProcess) : IInstaller
{
    private const int CannotUnpack = 2;

    private Task _session = Task.CompletedTask;
    private volatile string? _status;

    public bool Install(string packagePath, int build)
    {
        // A slow session that the updater gave up on, or one that has succeeded, stands for this one.
        if (_status is "running" or "success") return true;
        _status = "running";
        _session = Task.Run(() => RunSession(packagePath, build));
        return true;
    }

    public string? Status() => _status;

    public int SetAside { get; init; }

    /// <summary>The one of this launch counts even if the shelf could not be marked, as it did not start either.</summary>
    public bool IsSetAside(int build) => build == SetAside || shelf.IsSetAside(build);

    public void LaunchPendingConfirmation()
    {
        // A session on the desktop never asks for consent.
    }

    /// <summary>
    /// A desktop has no installer of its own: the program that opens a zip would only show the files in it, and then
    /// the player would wait for an install that never comes.
    /// </summary>
    public bool HasSystemInstaller => false;

    public void ShowPackage(string packagePath) =>
        throw new NotSupportedException("There is no installer here to hand the package to.");

    /// <summary>Closing the window may start a session, which the process must then outlive.</summary>
    public void AwaitSession() => _session.Wait();

    private void RunSession(string packagePath, int build)
    {
        try
        {
            shelf.Add(packagePath, build);
        }
        catch (InvalidDataException refusal)
        {
            _status = IInstaller.Refusal + refusal.Message;
            return;
        }
        catch (Exception error)
        {
            _status = $"{IInstaller.Failure}:{CannotUnpack}:{error.Message}";
            return;
        }

        _status = "success";
        endProcess();
    }
}
