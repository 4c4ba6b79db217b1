using Kestrune.Desktop;
using Kestrune.Desktop.Installing;
using Kestrune.Game;

if (ThisBuild.RunSuccessor(ThisBuild.Shelf, out int setAside) is { } exitCode) return exitCode;

try
{
    using var host = new DesktopHost("Kestrune", setAside);
    // With a single core, the rehearsal would take the title's frames from it.
    host.Run(services => new KestruneApp(services) { RehearsesLoads = Environment.ProcessorCount > 1 });
    return 0;
}
catch (SdlException error)
{
    Console.Error.WriteLine($"Kestrune {error.Message}");
    return 1;
}
