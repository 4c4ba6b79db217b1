using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View;

/// <summary>Listens for the quick run of taps that switches the fog.</summary>
public sealed class FogSecret
{
    public const int TapsNeeded = 7;
    public const float Window = 3;

    private readonly Queue<float> _taps = new(TapsNeeded);

    /// <summary>Only a player with nobody to cheat may look under the fog.</summary>
    public static bool Allowed(GameSettings settings) =>
        settings.Sides.Where(side => side.Controller != Controller.AI).ToArray()
            is [{ Controller: Controller.LocalPlayer }];

    public static string Line(bool fogOn) => fogOn ? "Fog returns." : "Fog lifted.";

    /// <summary>True when this tap completes the run.</summary>
    public bool Tap(float now)
    {
        while (_taps.TryPeek(out float oldest) && now - oldest > Window) _taps.Dequeue();
        _taps.Enqueue(now);
        if (_taps.Count < TapsNeeded) return false;
        _taps.Clear();
        return true;
    }
}
