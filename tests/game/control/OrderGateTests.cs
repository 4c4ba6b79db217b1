/*
 * Checks what becomes of an order given through the game: it takes effect at once, waits among the
 * pending orders until the day runs, or is refused with a warning. Orders that have taken effect
 * are in the log, so the tests compare log, pending list and feed.
 */
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;

namespace Kestrune.Game.Tests.Control;

public class OrderGateTests
{
    [Fact]
    public void A_plan_takes_effect_at_once_and_a_march_waits_for_the_day()
    {
        using var run = RunningGame.InMatch();
        var (game, lot, soldier) = (run.Game, run.FreeLot(StructureKind.Home), run.Soldiers[0]);

        Assert.True(game.Order(Command.Move([soldier.Id], run.World.Hearth.Offset(5, 0))));
        Assert.True(game.Order(Command.Build(StructureKind.Home, lot)));
        Assert.True(run.World.StructureAt(lot).Plan);
        Assert.Equal((1, 1, UnitState.Idle), (game.Log.Count, game.Pending.Count, soldier.State));

        run.RunTicks(1);
        // The log is in the order of taking effect, and Seq in the order of giving. The march was
        // given first but is logged second, on the first tick of the day.
        Assert.True(game.Log is [{ Kind: CommandKind.Build, Seq: 2 }, { Kind: CommandKind.Move, Seq: 1 }]);
        Assert.Equal((0, UnitState.Moving), (game.Pending.Count, soldier.State));
    }

    /// <summary>
    /// Wood is zero in all three cases, yet by day and at night the warning names the time: that
    /// reason comes before the cost.
    /// </summary>
    [Theory]
    [InlineData(0, "Not enough wood for that.")]
    [InlineData(1, "Day in progress: orders resume at the next planning.")]
    [InlineData(Balance.DayTicks, "Night: orders resume at dawn.")]
    public void A_refused_order_leaves_nothing_but_a_warning(int tick, string warning)
    {
        using var run = RunningGame.InMatch();
        run.RunTicks(tick);
        run.World.Wood = 0;
        // Counted after the ticks have run, so that only what the refused order adds would show.
        int logged = run.Game.Log.Count;

        Assert.False(run.Game.Order(Command.Build(StructureKind.Home, run.FreeLot(StructureKind.Home))));

        Assert.Equal((logged, 0), (run.Game.Log.Count, run.Game.Pending.Count));
        Assert.Equal((warning, true), (run.Game.Feed[^1].Text, run.Game.Feed[^1].Warning));
    }

    [Fact]
    public void Seven_quick_taps_lift_the_fog_for_this_scene_only()
    {
        using var run = RunningGame.InMatch();

        for (int tap = 0; tap < 7; tap++) run.Game.FogSecretTap(now: tap * 0.1f);
        Assert.Equal((false, "Fog lifted."), (run.Game.Fog.Enabled, run.Game.LastEvent));

        // The lifted fog must not carry over into the next match.
        run.Game.NewGame();
        run.Host.Step();
        Assert.True(run.Game.Fog.Enabled);
    }
}
