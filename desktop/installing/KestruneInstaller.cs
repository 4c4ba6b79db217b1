using System.ComponentModel;
using System.Diagnostics;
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

    public void LaunchPendingConfirmation()
    {
        // A session on the desktop never asks for consent.
    }

    public void ShowPackage(string packagePath)
    {
        try
        {
            Process.Start(new ProcessStartInfo(packagePath) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            // The message reaches the player, and the system's own would say that the file is missing.
            throw new IOException("No program here can open the package.", error);
        }
    }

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
