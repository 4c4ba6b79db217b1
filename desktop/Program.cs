using Kestrune.Desktop;
using Kestrune.Desktop.Installing;
using Kestrune.Game;

var failed = new FailedBuilds(ThisBuild.Shelf);
if (ThisBuild.RunSuccessor(ThisBuild.Shelf, failed) is { } exitCode) return exitCode;

try
{
    using var host = new DesktopHost("Kestrune", failed.Newest);
    // Only with this build's own window up is it known that the later ones failed by their own fault.
    failed.SetAside();
    // With a single core, the rehearsal would take the title's frames from it.
    host.Run(services => new KestruneApp(services) { RehearsesLoads = Environment.ProcessorCount > 1 });
    return 0;
}
catch (SdlException error)
{
    Console.Error.WriteLine($"Kestrune {error.Message}");
    return 1;
}
