/*
 * Turns the world's phase and the ticks left in it into one translucent colour. Only the day
 * blends, from night to clear at dawn and through dusk back to night; other phases give a fixed
 * colour.
 */
using Kestrune.Game.View.Lights;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp;

/// <summary>The colour that the hour lays over the world: the HUD paints it, or the night lights shine by it.</summary>
public static class DayNight
{
    private static readonly Color Night = new(0.03f, 0.05f, 0.22f, 0.58f);
    private static readonly Color Dusk = new(0.9f, 0.45f, 0.1f, 0.22f);
    private static readonly Color MatchOver = new(0, 0, 0, 0.3f);

    public static Color Tint(World world) => Tint(world.Phase, world.PhaseTicks);

    public static Color Tint(Phase phase, int ticksLeft) => phase switch
    {
        Phase.Day => DayTint(ticksLeft),
        Phase.Night => Night,
        _ => MatchOver,
    };

    private static Color DayTint(int ticksLeft)
    {
        int elapsed = Balance.DayTicks - ticksLeft;
        if (elapsed < NightRamp.DawnTicks)
            return Color.Lerp(Night, Color.Clear, (float)elapsed / NightRamp.DawnTicks);

        // Above zero only in the last DuskTicks ticks. With a quarter of them left it is 0.75, so
        // Dusk and Night mix half and half.
        float dusk = 1 - (float)ticksLeft / NightRamp.DuskTicks;
        return dusk < 0.5f ? Color.Lerp(Color.Clear, Dusk, 2 * dusk) : Color.Lerp(Dusk, Night, 2 * dusk - 1);
    }
}
