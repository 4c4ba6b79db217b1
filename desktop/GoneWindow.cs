namespace Kestrune.Desktop;

/// <summary>
/// Tells the X errors that only say that the game's window is gone from all others. A window destroyed by another
/// program is still the one that SDL draws in and listens to, so each of its later requests about it fails. Another
/// program can find the window as soon as SDL has named it, long before the game knows its number, and SDL makes it
/// anew for a renderer, and again when that renderer fails. While SDL makes it, the windows that it asks the server
/// about are the ones it makes for the game, so any window said to be gone then is the game's; and what SDL goes on to
/// ask of it fails in ways of its own that name other things, such as a GL context that cannot be made current on it.
/// </summary>
internal sealed class GoneWindow
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private bool _made;

    /// <summary>The number on the server of the window that shows; 0 while it is not known.</summary>
    public ulong Window { get; private set; }

    public bool Gone { get; private set; }

    /// <summary>
    /// Whether the error is kept from the handler that stood before: it is about the window once it is gone, or it
    /// comes while SDL makes the window, once a window has been said to be gone. Only the server can say that a window
    /// is gone, and an error that names it as no window or drawable at all is its word.
    /// </summary>
    public bool Swallows(byte errorCode, ulong resource)
    {
        bool saysGone = errorCode is BadWindow or BadDrawable;
        if (_made && (Window == 0 || resource != Window)) return false;
        Gone |= saysGone;
        return Gone;
    }

    /// <summary>Learns the number of the window that shows, which SDL changes when it makes the window anew.</summary>
    public void Follow(ulong window) => (Window, _made) = (window, true);
}
