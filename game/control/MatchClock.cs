using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>Turns frame time into the ticks of a match, at the chosen speed.</summary>
internal sealed class MatchClock
{
    public const float TickSeconds = 1f / Balance.TicksPerSecond;

    private float _accumulator;

    public float Speed { get; set; } = 1;
    public float TacticalScale { get; set; } = 1;

    /// <summary>The part of the next tick that has already passed.</summary>
    public float Alpha => Math.Clamp(_accumulator / TickSeconds, 0, 1);

    /// <summary>Runs the ticks that are due. When one answers false the rest are forgotten, not saved up.</summary>
    public void Run(float seconds, Func<bool> tick)
    {
        int due = SpeedClock.Frame(ref _accumulator, seconds, Speed * TacticalScale, TickSeconds);
        for (int i = 0; i < due; i++)
        {
            if (tick()) continue;
            _accumulator = 0;
            return;
        }
    }
}
