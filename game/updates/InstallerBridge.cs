using Kestrune.Platform;
using Kestrune.Platform.Installing;

namespace Kestrune.Game.Updates;

/// <summary>The host's installer, with whatever it throws turned into an answer: no update is worth a crash.</summary>
internal sealed class InstallerBridge(IInstaller installer, ILog log)
{
    public bool Install(string packagePath, int build)
    {
        try
        {
            return installer.Install(packagePath, build);
        }
        catch (Exception error)
        {
            log.Info($"Updater: session path threw {error.Message}");
            return false;
        }
    }

    /// <summary>A host that cannot say is taken to have one, as the system's installer is the usual way out.</summary>
    public bool HasSystemInstaller
    {
        get
        {
            try
            {
                return installer.HasSystemInstaller;
            }
            catch (Exception)
            {
                return true;
            }
        }
    }

    /// <summary>A host that cannot say is taken to have set none aside, as it would refuse the package if it had.</summary>
    public bool IsSetAside(int build)
    {
        try
        {
            return installer.IsSetAside(build);
        }
        catch (Exception)
        {
            return false;
        }
    }

    public string InstallerStatus()
    {
        try
        {
            return installer.Status() ?? "";
        }
        catch (Exception)
        {
            return "failure:-3:no installer class";
        }
    }

    public void LaunchPendingConfirmation()
    {
        if (ErrorOf(installer.LaunchPendingConfirmation) is { } error)
            log.Info($"Updater: launchPendingConfirmation failed: {error}");
    }

    /// <summary>Hands the package to the system. Returns why that failed, or null.</summary>
    public string? LaunchInstaller(string packagePath) => ErrorOf(() => installer.ShowPackage(packagePath));

    private static string? ErrorOf(Action call)
    {
        try
        {
            call();
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }
}
