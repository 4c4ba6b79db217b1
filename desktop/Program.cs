using Kestrune.Desktop;
using Kestrune.Desktop.Installing;
using Kestrune.Game;
using Kestrune.Game.Control.Saving;
using Kestrune.Platform.Storage;

var failed = new FailedBuilds(ThisBuild.Shelf);
if (ThisBuild.RunSuccessor(ThisBuild.Shelf, failed) is { } exitCode) return exitCode;

try
{
    FolderOpening? opening = null;
    // Only once there is a display to draw on is the save touched: a launch that cannot show may leave it to one that
    // can. With a single core, the rehearsal would take the title's frames from it.
    using var host = new DesktopHost("Kestrune", failed.Newest, (folder, log) =>
        opening = FolderOpening.Open(new DataFolder(folder), log, rehearses: Environment.ProcessorCount > 1));
    // Only with this build's own window up is it known that the later ones failed by their own fault.
    failed.SetAside();
    return host.Run(services => new KestruneApp(services, opening));
}
catch (SdlException error)
{
    Console.Error.WriteLine($"Kestrune {error.Message}");
    return 1;
}
catch (WindowDestroyedException gone)
{
    // As when the window is closed, with no match yet to save; nor is it this build's fault.
    new ConsoleLog().Warn(gone.Message);
    return 0;
}
