using Kestrune.Game.HeadsUp.Top;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>Warns once, late in the day, when the food will not last the next dawn.</summary>
internal sealed class FoodWatch(Simulation sim, Messages messages)
{
    private int _warnedDay = -1;

    public void OnTick()
    {
        if (sim.World is not { Phase: Phase.Day, PhaseTicks: FoodText.LateTicks } world) return;
        var outlook = FoodForecast.Of(sim);
        if (!FoodText.LateWarning(outlook, world.Phase, world.PhaseTicks, world.WaveIndex, _warnedDay, out var line))
            return;
        _warnedDay = world.WaveIndex;
        messages.Warn(line);
    }
}
