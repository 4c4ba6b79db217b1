using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kestrune.Platform;

namespace Kestrune.Desktop;

/// <summary>
/// Watches the connection to the X server and the game's window on it, for the two ways of losing the window that
/// nobody asks the game about: the connection is lost (the server ends, or cuts the game off), or another program
/// destroys the window. Left to Xlib, either ends the process at once and the match is lost with it; here the game
/// closes as when its window is closed.
/// </summary>
internal sealed unsafe class DisplayWatch : IDisposable
{
    public const string DisplayLost =
        "The connection to the display was lost, so the game closes as when its window is closed.";

    public const string WindowDestroyed =
        "Another program destroyed the game's window, so the game closes as when its window is closed.";

    /// <summary>
    /// The exit status of a game that had to end without saving the match, and so lost play; otherwise it is 0, as for a
    /// close. The first build of a package passes a later build's status on, and sets the later build aside for good
    /// when it fails before its window is up, which the loss of a display must not pass for. No match is under way
    /// until the window is up, and so this status never comes before.
    /// </summary>
    public const int MatchLost = 1;

    // Xlib's handlers serve the whole process and are given nothing of ours, so they find the watch here.
    private static DisplayWatch? _watching;

    private readonly GoneWindow<XErrorEvent> _window = new();
    private readonly ILog _log;
    private readonly Action _beforeExit;
    private readonly delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> _formerHandler;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _formerFatalHandler;
    private nint _connection;

    private DisplayWatch(ILog log, Action beforeExit)
    {
        _log = log;
        _beforeExit = beforeExit;
        _watching = this;
        _formerHandler = XSetErrorHandler(&SeeError);
        _formerFatalHandler = XSetIOErrorHandler(&LoseDisplay);
    }

    /// <summary>Asks the game to close, while there is one; as the frame loop's close, false when the game held back.</summary>
    public Func<bool>? Closing { get; set; }

    /// <summary>Whether the server has said that the window is gone.</summary>
    public bool WindowGone => _window.Gone;

    /// <summary>Watches where the window is X's; elsewhere there is nothing to watch, and so null.</summary>
    /// <param name="log">Where the game says why it closes, and a save that failed.</param>
    /// <param name="beforeExit">
    /// What the process waits for after a close before it ends, as it does once its window is closed: a close may begin
    /// an install, and a lost display ends the process at once.
    /// </param>
    public static DisplayWatch? Start(ILog log, Action beforeExit) =>
        SDL_GetCurrentVideoDriver() == "x11" ? new DisplayWatch(log, beforeExit) : null;

    /// <summary>
    /// Ends the game as closing its window does, where the player can be shown nothing more: a save that fails is told
    /// on the console, and the game ends without it. Gives the exit status.
    /// </summary>
    public static int CloseUnseen(Func<bool> close, string why, ILog log)
    {
        log.Warn(why);
        return close() ? 0 : MatchLost;
    }

    /// <summary>
    /// Learns the window's number again, which changes when SDL makes the window anew for a renderer. The errors held
    /// until then that turn out to be about something else go to the handler before, as they would have at once.
    /// </summary>
    /// <param name="settled">Whether this is the window that shows, which SDL will not make anew unasked.</param>
    public void Follow(GameWindow window, bool settled = true)
    {
        var properties = SDL_GetWindowProperties(window.Handle);
        _connection = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        ulong number = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        foreach (var error in _window.Follow(number, settled))
        {
            var late = error;
            if (_formerHandler is not null) _formerHandler(late.Display, &late);
        }
    }

    /// <summary>
    /// Whether the window is still there, asked of the server. SDL tells of a window destroyed by another program as
    /// minimised, and the error that says it is gone comes only with a request about it, which may not have been made
    /// yet; a minimise taken for one would save the match before the close saves it again.
    /// </summary>
    public bool WindowStands()
    {
        if (!_window.Gone && _window.Window != 0 && _connection != 0)
        {
            // The answer is not needed: a window that is gone is told by the error, which the watch sees.
            nuint root;
            int x, y;
            uint width, height, border, depth;
            XGetGeometry(_connection, (nuint)_window.Window, &root, &x, &y, &width, &height, &border, &depth);
        }

        return !_window.Gone;
    }

    /// <summary>After SDL has let go of the display, which may still meet the window gone.</summary>
    public void Dispose()
    {
        XSetIOErrorHandler(_formerFatalHandler);
        XSetErrorHandler(_formerHandler);
        _watching = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int SeeError(nint display, XErrorEvent* error)
    {
        var watch = _watching!;
        if (watch._window.Swallows(error->ErrorCode, error->ResourceId, *error)) return 0;
        return watch._formerHandler is null ? 0 : watch._formerHandler(display, error);
    }

    /// <summary>
    /// Xlib ends the process once this returns, and the connection is no use: the match is saved here, on the thread
    /// that met the loss, and the process ends with no further word to SDL or X.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int LoseDisplay(nint display)
    {
        var watch = _watching!;
        int status = CloseUnseen(watch.Closing ?? (() => true), DisplayLost, watch._log);
        watch._beforeExit();
        Environment.Exit(status);
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display, nuint drawable, nuint* root, int* x, int* y, uint* width, uint* height, uint* border, uint* depth);

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<nint, int> XSetIOErrorHandler(
        delegate* unmanaged[Cdecl]<nint, int> handler);

    // Xlib's record of an error. A C long is as wide as a pointer on every system that runs X.
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
