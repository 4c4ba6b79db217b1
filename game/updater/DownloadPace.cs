namespace Kestrune.Game.Updates;

/// <summary>
/// Whether a download still gets anywhere. A minute without a byte ends it, and so does a minute in which too few came
/// for the package ever to arrive: a trickle would otherwise hold the overlay for days.
/// </summary>
internal sealed class DownloadPace(float now, long have)
{
    private float _lastByteAt = now;
    private long _have = have;
    private float _spanFrom = now;
    private long _hadAtSpan = have;

    /// <summary>Why the download should be given up, or null while it gets on.</summary>
    public string? Hindrance(float now, long have)
    {
        if (have > _have) (_have, _lastByteAt) = (have, now);
        float span = now - _spanFrom;
        if (span >= UpdatePolicy.StallTimeout)
        {
            long came = have - _hadAtSpan;
            if (came > 0 && came < UpdatePolicy.SlowestBytesPerSecond * span) return "the transfer was too slow";
            (_spanFrom, _hadAtSpan) = (now, have);
        }

        return now - _lastByteAt >= UpdatePolicy.StallTimeout ? "the transfer stalled" : null;
    }
}
