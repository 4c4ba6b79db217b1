using Kestrune.Desktop;
using Kestrune.Desktop.Installing;
using Kestrune.Game;
using Kestrune.Game.Control.Saving;

if (ThisBuild.RunSuccessor(ThisBuild.Shelf) is { } exitCode) return exitCode;

try
{
    using var host = new DesktopHost("Kestrune");
    host.Run(services => new KestruneApp(services) { Rehearsal = LoadRehearsal.Start(services.Storage) });
    return 0;
}
catch (SdlException error)
{
    Console.Error.WriteLine($"Kestrune {error.Message}");
    return 1;
}
