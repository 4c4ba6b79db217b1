/*
 * Checks how real time becomes ticks, and when a match lets time pass at all. SpeedClock.Frame is
 * tried alone on an accumulator, while the other tests bring a running match to some moment with
 * the run helpers, let the host play frames and read the world's tick. At normal speed a second
 * holds 20 ticks, and the waits and counts here rest on that.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Updates;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;

namespace Kestrune.Game.Tests.Control;

public class ClockTests
{
    /// <summary>
    /// With a tick of one second, due is the number of ticks owed. From 8.5 the frame takes eight
    /// and keeps the half; from 9.5 it would still owe 1.5, more than a whole tick, so the rest is
    /// dropped instead of carried into the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, 0.2f)]
    [InlineData(2.5f, 2, 0.5f)]
    [InlineData(8.5f, 8, 0.5f)]
    [InlineData(9.5f, 8, 0f)]
    public void A_frame_takes_at_most_eight_ticks_and_forgets_a_backlog(float due, int ticks, float left)
    {
        float accumulator = 0;

        int taken = SpeedClock.Frame(ref accumulator, dt: due / 2, scale: 2, tickSeconds: 1);

        Assert.Equal((ticks, left), (taken, accumulator));
    }

    [Fact]
    public void The_speeds_come_round_and_each_runs_the_match_that_fast()
    {
        (string, int)[] speeds = [("x2", 40), ("x3", 60), ("x4", 80), ("x8", 160), ("x0.5", 10), ("x1", 20)];
        using var run = RunningGame.InMatch();
        run.StartDay();

        // The match starts at x1, so the first call to CycleSpeed gives x2 and the last comes back
        // to x1. One tick either way is allowed for the part of a tick carried between rounds.
        foreach (var (label, ticks) in speeds)
        {
            int before = run.World.Tick;
            run.Game.CycleSpeed();
            run.Host.Wait(seconds: 1);

            Assert.Equal(label, SpeedClock.Label(run.Game.Speed));
            Assert.InRange(run.World.Tick - before, ticks - 1, ticks + 1);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pause_or_the_menu_holds_the_clock(bool paused, bool menu)
    {
        using var run = RunningGame.InMatch();
        run.RunTicks(3);

        (run.Game.Paused, run.Game.MenuOpen) = (paused, menu);
        // Half a second would add ten ticks if the clock ran.
        run.Host.Wait(seconds: 0.5);

        Assert.Equal(3, run.World.Tick);
    }

    [Fact]
    public void The_title_shows_a_silent_match_that_stands_still()
    {
        using var run = RunningGame.AtTitle();

        run.Host.Wait(seconds: 0.5);

        Assert.Equal((0, false, UpdateMoment.Title), (run.World.Tick, run.Game.DawnOpen, run.Game.UpdateMomentNow));
        Assert.Empty(run.Feed);
    }

    [Theory]
    [InlineData(Race.Dwarves, "Plan walls and a home before dark.")]
    [InlineData(Race.Ratfolk, "Plan tunnel mouths and a burrow before dark.")]
    public void The_first_dawn_introduces_the_game_on_its_card_and_not_in_the_feed(Race race, string advice)
    {
        using var run = RunningGame.As(race);

        Assert.StartsWith("Day one. Plan your day, then start it: orders are given only now", run.Game.DawnIntro);
        Assert.EndsWith(advice, run.Game.DawnIntro);
        Assert.DoesNotContain(run.Game.DawnIntro, run.Feed);
    }

    [Fact]
    public void Only_the_first_day_waits_for_an_order()
    {
        using var run = RunningGame.InMatch();

        run.Game.StartDay();
        run.Host.Wait(seconds: 0.5);
        Assert.Equal((0, "Place a plan or give an order to start the day."), (run.World.Tick, run.Feed[^1]));

        // The rule is tried again at the second dawn, where the day starts though the test has
        // given no order.
        run.RunToDawn();
        run.Game.StartDay();
        run.Host.Wait(seconds: 0.5);
        Assert.Equal(UpdateMoment.Playing, run.Game.UpdateMomentNow);
    }

    [Fact]
    public void Dawn_cuts_a_fast_frame_short_and_the_next_day_starts_without_a_burst()
    {
        const int Dawn = Balance.DayTicks + Balance.NightTicks;
        using var run = RunningGame.InMatch();
        run.RunTicks(Dawn - 2);
        run.Game.DawnCollapsed = true;

        // Time for six ticks, under the cap of eight, yet only the two that lead up to dawn may
        // run.
        run.Host.StepBy(6.9 * GameController.TickSeconds);
        Assert.Equal((Dawn, UpdateMoment.Planning), (run.World.Tick, run.Game.UpdateMomentNow));
        // A new dawn opens its card in full, even if the player had folded the last one.
        Assert.True(run.Game is { DawnOpen: true, DawnCollapsed: false });

        run.Game.StartDay();
        // Less than one tick, so the world must stand still. Had even the odd 0.9 of the cut frame
        // been kept, the two would make 1.8 and a tick would run.
        run.Host.StepBy(0.9 * GameController.TickSeconds);
        Assert.Equal((Dawn, false), (run.World.Tick, run.Game.DawnOpen));
    }

    [Fact]
    public void A_shortage_of_food_is_announced_twenty_seconds_before_dusk()
    {
        using var run = RunningGame.InMatch();
        run.World.Food = 2;

        // Twenty seconds are 400 ticks, so this stops one tick before the announcement is due.
        run.RunTicks(Balance.DayTicks - 401);
        Assert.DoesNotContain("Not enough food", run.Game.LastEvent);
        run.RunTicks(1);

        Assert.Equal("Not enough food for tomorrow: short by 5.", run.Game.LastEvent);
        Assert.True(run.Game.Feed[^1].Warning);
    }
}
