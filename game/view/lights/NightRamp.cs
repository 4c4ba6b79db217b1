using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Lights;

/// <summary>How strongly the lights burn at each hour.</summary>
public static class NightRamp
{
    public const int DuskTicks = 240;
    public const int DawnTicks = 120;

    private const int FlickerPercent = 10;

    /// <summary>From 0 in broad daylight to 1 by night.</summary>
    public static float Amount(Phase phase, int ticksLeft) => phase switch
    {
        Phase.Night => 1,
        Phase.Day => Math.Max(Fading(Balance.DayTicks - ticksLeft, DawnTicks), Fading(ticksLeft, DuskTicks)),
        _ => 0,
    };

    /// <summary>A flame's strength, within a tenth of 1. It changes every second tick, the same on every run.</summary>
    public static float Flicker(int tick, int salt)
    {
        uint hash = unchecked((uint)(salt * 7919 + tick / 2) * 0x9E3779B1);
        hash = unchecked((hash ^ (hash >> 13)) * 0x85EBCA77);
        hash ^= hash >> 16;
        return 1 + ((int)(hash % (2 * FlickerPercent + 1)) - FlickerPercent) / 100f;
    }

    private static float Fading(int ticksFromNight, float length) => Math.Max(0, 1 - ticksFromNight / length);
}
