namespace Kestrune.Game.HeadsUp;

/// <summary>Remembers what a panel was last built from, so that a quiet frame rebuilds nothing.</summary>
public sealed class Watched<T>
{
    private bool _seen;
    private T? _last;

    /// <summary>True the first time, and whenever the value differs from the one before.</summary>
    public bool Changed(T value)
    {
        if (_seen && EqualityComparer<T>.Default.Equals(_last, value)) return false;
        (_seen, _last) = (true, value);
        return true;
    }

    public void Forget() => _seen = false;
}
