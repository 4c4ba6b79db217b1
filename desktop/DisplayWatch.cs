using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    // Xlib's handlers serve the whole process and are given nothing of ours, so they find the watch here.
    private static DisplayWatch? _watching;

    private readonly GoneWindow _window = new();
    private readonly Ending _ending;
    private readonly delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> _formerHandler;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _formerFatalHandler;
    private nint _connection;

    private DisplayWatch(Ending ending)
    {
        _ending = ending;
        _watching = this;
        _formerHandler = XSetErrorHandler(&SeeError);
        _formerFatalHandler = XSetIOErrorHandler(&LoseDisplay);
    }

    /// <summary>Whether the server has said that the window is gone.</summary>
    public bool WindowGone => _window.Gone;

    /// <summary>Watches where the window is X's; elsewhere there is nothing to watch, and so null.</summary>
    /// <param name="ending">What a lost display ends the game through.</param>
    public static DisplayWatch? Start(Ending ending) =>
        SDL_GetCurrentVideoDriver() == "x11" ? new DisplayWatch(ending) : null;

    /// <summary>
    /// Learns the window's number, once SDL has made the window that shows, and again when SDL makes it anew for a
    /// renderer.
    /// </summary>
    public void Follow(GameWindow window)
    {
        var properties = SDL_GetWindowProperties(window.Handle);
        _connection = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        _window.Follow((ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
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
        if (watch._window.Swallows(error->ErrorCode, error->ResourceId)) return 0;
        return watch._formerHandler is null ? 0 : watch._formerHandler(display, error);
    }

    /// <summary>
    /// Xlib ends the process once this returns, and the connection is no use: the match is saved here, on the thread
    /// that met the loss, and the process ends with no further word to SDL or X. Besides the main thread, any thread
    /// that wakes it from its wait for events meets the loss here, through SDL's second connection.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int LoseDisplay(nint display)
    {
        _watching!._ending.LoseDisplay();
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
