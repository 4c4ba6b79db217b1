using Kestrune.Platform;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Building;

/// <summary>Why the last building could not go where it was put. It shows for a few seconds.</summary>
internal sealed class PlacementRefusal(FrameTime time, Messages messages)
{
    private const float RefusalSeconds = 4;

    private float _refusedAt;

    public Tile Cell { get; private set; }
    public string? Reason { get; private set; }
    public bool Showing => Reason is not null && time.UnscaledNow - _refusedAt < RefusalSeconds;

    public void Refuse(Tile cell, string? reason)
    {
        if (string.IsNullOrEmpty(reason)) return;
        bool repeated = Showing && cell == Cell && reason == Reason;
        (Cell, Reason, _refusedAt) = (cell, reason, time.UnscaledNow);
        if (!repeated) messages.Warn(reason);
    }

    public void Clear() => Reason = null;
}
