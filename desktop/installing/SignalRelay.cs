using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrune.Desktop.Installing;

/// <summary>
/// Passes the signals that ask the game to close on to the later build that it runs, which then closes and saves as
/// when its window closes. Left to the runtime, they would end this process and leave the later build running alone.
/// </summary>
internal sealed partial class SignalRelay : IDisposable
{
    private const int Interrupt = 2;

    // Their numbers are the same on Linux and macOS. Windows sends its own to every program of the console.
    private static readonly (PosixSignal Signal, int Number)[] Relayed =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, Interrupt)];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _relayed;

    public SignalRelay(Process successor) => _registrations = OperatingSystem.IsWindows()
        ? []
        : [.. Relayed.Select(relayed => PosixSignalRegistration.Create(relayed.Signal, context =>
        {
            context.Cancel = true;
            _relayed = true;
            if (!successor.HasExited && !(relayed.Number == Interrupt && HeardByTerminal(successor.Id)))
                _ = Kill(successor.Id, relayed.Number);
        }))];

    /// <summary>Whether the later build was asked to end.</summary>
    public bool AskedToEnd => _relayed;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    /// <summary>
    /// A terminal sends the interrupt of its keys to every process of the group in front, and the later build is in
    /// this one's group: passed on as well, the interrupt would reach it twice, and close it even when it would rather
    /// stay open once, to say that its save failed.
    /// </summary>
    private static bool HeardByTerminal(int successor)
    {
        try
        {
            using var terminal = File.OpenHandle("/dev/tty", FileMode.Open, FileAccess.Read);
            int inFront = ForegroundGroup((int)terminal.DangerousGetHandle());
            return inFront > 0 && inFront == GroupOf(successor);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without a terminal, only a program can have sent it, and to this process alone.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int processId, int signal);

    [LibraryImport("libc", EntryPoint = "tcgetpgrp")]
    private static partial int ForegroundGroup(int terminal);

    [LibraryImport("libc", EntryPoint = "getpgid")]
    private static partial int GroupOf(int processId);
}
