namespace Kestrune.Desktop;

/// <summary>
/// Tells the X errors that only say that the game's window is gone from all others. A window destroyed by another
/// program is still the one that SDL draws in and listens to, so each of its later requests about it fails.
/// </summary>
internal sealed class GoneWindow
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    /// <summary>The window's number on the server; 0 while it is not known.</summary>
    public ulong Window { get; set; }

    public bool Gone { get; private set; }

    /// <summary>
    /// Whether the error is about the window once it is gone, and so no fault of the game's. Only the server can say
    /// that a window is gone, and an error that names it as no window or drawable at all is its word.
    /// </summary>
    public bool Swallows(byte errorCode, ulong resource)
    {
        if (Window == 0 || resource != Window) return false;
        Gone |= errorCode is BadWindow or BadDrawable;
        return Gone;
    }
}
