namespace Kestrune.Desktop;

/// <summary>
/// Tells the X errors that only say that the game's window is gone from all others. A window destroyed by another
/// program is still the one that SDL draws in and listens to, so each of its later requests about it fails. Another
/// program can find the window as soon as SDL has named it, and SDL makes it anew for a renderer, so such errors can
/// name it before the game knows its number: until the window that shows is known, they are held, to be judged then.
/// </summary>
/// <typeparam name="TError">The error as it is given back when it turns out not to be about the window.</typeparam>
internal sealed class GoneWindow<TError>
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private readonly List<(ulong Resource, TError Error)> _held = [];
    private bool _settled;

    /// <summary>The window's number on the server; 0 while it is not known.</summary>
    public ulong Window { get; private set; }

    public bool Gone { get; private set; }

    /// <summary>
    /// Whether the error is kept from the handler that stood before: it is about the window once it is gone, or it says
    /// of some window that it is gone while the one that shows is not yet known. Only the server can say that a window
    /// is gone, and an error that names it as no window or drawable at all is its word.
    /// </summary>
    public bool Swallows(byte errorCode, ulong resource, TError error)
    {
        bool saysGone = errorCode is BadWindow or BadDrawable;
        if (Window != 0 && resource == Window)
        {
            Gone |= saysGone;
            return Gone;
        }

        if (_settled || !saysGone) return false;
        _held.Add((resource, error));
        return true;
    }

    /// <summary>
    /// Learns the window's number, and judges the errors held until then: one that names it says that it is gone, and
    /// the others are given back, to go where they would have gone at once.
    /// </summary>
    /// <param name="settled">
    /// Whether this is the window that shows; until then SDL may make it anew, and errors are still held.
    /// </param>
    public List<TError> Follow(ulong window, bool settled)
    {
        Window = window;
        _settled = settled;
        Gone |= _held.Exists(Names);
        List<TError> others = [.. _held.Where(held => !Names(held)).Select(held => held.Error)];
        _held.Clear();
        return others;

        bool Names((ulong Resource, TError Error) held) => window != 0 && held.Resource == window;
    }
}
