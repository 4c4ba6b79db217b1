using System.Runtime.InteropServices;
using Kestrune.Platform;

namespace Kestrune.Desktop;

/// <summary>
/// The game's one end, and the exit status it leaves, whichever way it comes (the window closed, a quit, the window
/// destroyed, the display lost) and whichever thread meets it first. The main thread holds the game from the start, and
/// lets go of it only while it sleeps in wait for events, and for good once its frames are over. A thread that loses
/// the display takes the game before it ends it, and ends the process still holding it: no frame, no other end and no
/// second save runs beside its own, and every other thread that meets the loss waits until the process is gone.
/// </summary>
internal sealed class Ending
{
    /// <summary>
    /// The exit status of a game that ended with the play since its last save unsaved, and so lost; otherwise it is 0.
    /// The first build of a package passes a later build's status on, and sets the later build aside for good when it
    /// fails before its window is up, which the loss of a display must not pass for. No match is under way until the
    /// window is up, and so this status never comes before.
    /// </summary>
    public const int MatchLost = 1;

    private readonly Lock _game = new();
    private readonly ILog _log;
    private readonly Action _awaitUnpacking;
    private readonly Action<int> _endProcess;
    private Func<bool>? _close;
    private IApp? _app;
    private int? _status;

    /// <summary>Made on the main thread, which holds the game from now on.</summary>
    /// <param name="log">Where the game says why it closes unasked, and a save that failed.</param>
    /// <param name="awaitUnpacking">
    /// What the end of a lost display must outlive: an install that a close began, until its build is in place. Never
    /// the install's ask to close, which may meet the lost display itself, and wait here.
    /// </param>
    /// <param name="endProcess">Ends the process with the status; by default at once, and asking no library.</param>
    public Ending(ILog log, Action awaitUnpacking, Action<int>? endProcess = null)
    {
        _log = log;
        _awaitUnpacking = awaitUnpacking;
        _endProcess = endProcess ?? (status => ExitNow(status));
        _game.Enter();
    }

    /// <summary>The game has begun; <paramref name="close"/> asks the app as closing its window does.</summary>
    public void Play(Func<bool> close, IApp app) => (_close, _app) = (close, app);

    /// <summary>For the main thread's sleep in wait for events, during which another thread may end the game.</summary>
    public void LetGo() => _game.Exit();

    public void TakeBack() => _game.Enter();

    /// <summary>The player closes the window: the status once the app lets go, or null when it holds it open.</summary>
    public int? Close() => _close?.Invoke() != false ? Ended() : null;

    /// <summary>
    /// Ends the game as closing its window does, where the player can be shown nothing more: a save that fails is told
    /// on the console, and the game ends without it. Gives the status.
    /// </summary>
    public int CloseUnseen(string why)
    {
        _log.Warn(why);
        _close?.Invoke();
        return Ended();
    }

    /// <summary>The game ends, and the app's word says whether the play since its last save is lost.</summary>
    public int Ended() => _status ??= _app?.LosesPlay == true ? MatchLost : 0;

    /// <summary>The main thread's frames are over, and it lets go of the game for good.</summary>
    public void Leave()
    {
        // Frames cut short by a fault kept nothing of what was played.
        _status ??= MatchLost;
        _game.Exit();
    }

    /// <summary>
    /// Ends the game and then the process for a display that is lost, on the thread that met the loss. A game that had
    /// already ended keeps the status it ended with, and is neither closed again nor explained.
    /// </summary>
    public void LoseDisplay()
    {
        // Never let go of: the process ends holding the game.
        _game.Enter();
        if (_status is null) CloseUnseen(DisplayWatch.DisplayLost);
        _awaitUnpacking();
        _endProcess(_status!.Value);
    }

    /// <summary>
    /// The runtime's own exit waits for its threads' locks and runs the libraries' handlers, while Xlib holds the
    /// display of each thread that waits here. The console was written as the game went, and the save is on the disk.
    /// </summary>
    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitNow(int status);
}
