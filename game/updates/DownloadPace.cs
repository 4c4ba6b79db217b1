namespace Kestrune.Game.Updates;

/// <summary>
/// Whether a download still gets anywhere. A minute without a byte ends it, and so does a trickle: a last minute in
/// which too few came for the package ever to arrive, unless the bytes have come fast enough since the last pause. A
/// trickle would otherwise hold the overlay for days, and a pause that the first rule lets pass must not be held against
/// the bytes that follow it.
/// </summary>
internal sealed class DownloadPace(float now, long have)
{
    /// <summary>A gap between bytes this long is a pause, after which the pace is judged afresh.</summary>
    private const float PauseSpan = 5f;

    private readonly float _since = now;
    private readonly Queue<(float At, long Have)> _lastMinute = new();
    private (float At, long Have) _minuteAgo = (now, have);
    private (float At, long Have) _resumed = (now, have);
    private float _lastByteAt = now;
    private long _have = have;

    /// <summary>Why the download should be given up, or null while it gets on.</summary>
    public string? Hindrance(float now, long have)
    {
        if (have > _have) Received(now, have);
        if (now - _lastByteAt >= UpdatePolicy.StallTimeout) return "the transfer stalled";
        return now - _since >= UpdatePolicy.StallTimeout && Trickles(now) ? "the transfer was too slow" : null;
    }

    private void Received(float now, long have)
    {
        if (now - _lastByteAt >= PauseSpan) _resumed = (now, _have);
        (_have, _lastByteAt) = (have, now);
        _lastMinute.Enqueue((now, have));
    }

    /// <summary>Silence is for the first rule to judge, and what comes after it starts a new span.</summary>
    private bool Trickles(float now)
    {
        if (now - _lastByteAt >= PauseSpan) return false;
        while (_lastMinute.TryPeek(out var sample) && sample.At <= now - UpdatePolicy.StallTimeout)
            _minuteAgo = _lastMinute.Dequeue();
        var resumed = _resumed.At > now - UpdatePolicy.StallTimeout ? _resumed : _minuteAgo;
        return TooFew(_have - _minuteAgo.Have, UpdatePolicy.StallTimeout)
            && TooFew(_have - resumed.Have, Math.Min(now - resumed.At, UpdatePolicy.StallTimeout));
    }

    private static bool TooFew(long came, float seconds) => came < UpdatePolicy.SlowestBytesPerSecond * seconds;
}
