using Kestrune.Platform.Installing;

namespace Kestrune.Desktop.Installing;

/// <summary>Installs a zipped build of the game in the background, and then has the process end.</summary>
/// <param name="endProcess">Called from another thread, once the new build is in place.</param>
internal sealed class KestruneInstaller(BuildShelf shelf, Action endProcess) : IInstaller
{
    private const int CannotUnpack = 2;

    private Task _session = Task.CompletedTask;
    private volatile Task _unpacking = Task.CompletedTask;
    private volatile string? _status;

    public bool Install(string packagePath, int build)
    {
        // A slow session that the updater gave up on, or one that has succeeded, stands for this one.
        if (_status is "running" or "success") return true;
        _status = "running";
        var unpacking = Task.Run(() => Unpack(packagePath, build));
        _unpacking = unpacking;
        // Only once the build is in place, and apart from that: the ask may meet a lost display, whose end waits for
        // the build.
        _session = unpacking.ContinueWith(
            unpacked =>
            {
                if (unpacked.Result) endProcess();
            },
            TaskScheduler.Default);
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

    /// <summary>What a process that ends unasked must outlive: the build put in place, or left out whole.</summary>
    public void AwaitUnpacking() => _unpacking.Wait();

    /// <summary>Whether the build is now in place.</summary>
    private bool Unpack(string packagePath, int build)
    {
        try
        {
            shelf.Add(packagePath, build);
        }
        catch (InvalidDataException refusal)
        {
            _status = IInstaller.Refusal + refusal.Message;
            return false;
        }
        catch (Exception error)
        {
            _status = $"{IInstaller.Failure}:{CannotUnpack}:{error.Message}";
            return false;
        }

        _status = "success";
        return true;
    }
}
