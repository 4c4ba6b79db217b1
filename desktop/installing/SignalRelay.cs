using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Installing;

/// <summary>
/// Passes the signals that ask the game to close on to the later build that it runs, which then closes and saves as
/// when its window closes. Left to the runtime, they would end this process and leave the later build running alone.
/// </summary>
internal sealed partial class SignalRelay : IDisposable
{
    // Their numbers are the same on Linux and macOS. Windows sends its own to every program of the console.
    private static readonly (PosixSignal Signal, int Number)[] Relayed =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2)];

    private readonly PosixSignalRegistration[] _registrations;

    public SignalRelay(Process successor) => _registrations = OperatingSystem.IsWindows()
        ? []
        : [.. Relayed.Select(relayed => PosixSignalRegistration.Create(relayed.Signal, context =>
        {
            context.Cancel = true;
            _relayed = true;
            if (!successor.HasExited) _ = Kill(successor.Id, relayed.Number);
        }))];

    private volatile bool _relayed;

    /// <summary>Whether the later build was asked to end.</summary>
    public bool AskedToEnd => _relayed;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int processId, int signal);
}
