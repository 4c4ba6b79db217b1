/*
 * Runs whole matches in a windowless host and checks what the heads-up display shows as the game's
 * state changes: the hint line, the feed, cards, the rally flag and the night tint. The tests
 * change the state through clicks, orders or direct assignments, step or wait so that the display
 * catches up, and then read texts, nodes or sprites back. Two stand apart: the tint theory calls
 * DayNight alone, and the last test measures the memory that Hud.Update allocates.
 */
using Kestrune.Game.HeadsUp;
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp;

public class HudTests
{
    private const string StartWarning = "! Place a plan or give an order to start the day";

    [Fact]
    public void The_hint_warns_until_the_day_may_start_and_then_gives_advice_that_fades()
    {
        using var run = RunningGame.InMatch();
        Assert.False(run.Host.Shows(StartWarning));

        run.Host.Click("Show map");
        run.Host.Wait(6);
        run.Host.FindText(StartWarning);

        run.Game.Order(Command.Build(StructureKind.WoodWall, run.FreeLot(StructureKind.WoodWall)));
        run.Host.Wait(4.5);
        // The advice is half faded 4.5 seconds after the order and gone by 5.1. The tolerance of
        // 0.05 leaves room for the frame on which the wait ends.
        Assert.Equal(0.5f, run.Host.FindText("Click a dwarf, or drag a box, to select").Parent!.Alpha, 0.05f);
        run.Host.Wait(0.6);
        Assert.False(run.Host.Shows("to select"));
    }

    [Fact]
    public void While_the_day_runs_the_refusal_stands_on_the_hint_line_or_else_in_the_card()
    {
        const string Refusal = "! Day in progress: orders resume at the next planning";
        using var run = RunningGame.InMatch();
        run.RunTicks(200);
        run.Host.FindText(Refusal);

        run.Select(run.Workers);
        run.Host.Step(3);

        // Single proves that one shown text holds the refusal, so the hint line has given it up;
        // the next assertion places that text inside the card.
        var shown = Assert.Single(run.Host.ShownTexts(), text => text.PlainText.Contains(Refusal));
        Assert.Contains(shown, run.Host.FindNamed("Context").Descendants());
        // Splitting at a phrase gives one piece more than its occurrences, so two pieces mean that
        // it stands in the text once. Single would not notice a repeat within one text.
        Assert.Equal(2, shown.PlainText.Split(Refusal).Length);
    }

    [Fact]
    public void The_first_selection_of_workers_brings_a_hint_that_never_comes_again()
    {
        using var run = RunningGame.InMatch();
        run.Select(run.Workers);
        Assert.Contains("farm and gather on their own", Assert.Single(run.Feed));

        // The feed is emptied so that a second hint could not hide behind the first.
        run.Game.Feed.Clear();
        run.Select(run.Workers[0]);
        Assert.Empty(run.Feed);
    }

    [Fact]
    public void Closing_a_card_forgets_its_kept_units_and_its_armed_rally()
    {
        using var run = RunningGame.InMatch();
        run.Host.Click("Show map");
        run.Click(run.World.Hearth);
        run.Game.CardSelection.Add(run.Workers[0].Id);
        run.Game.TapRally();
        run.Host.Step();
        // Both must be set while the card is open, or the check after closing would pass without
        // anything having been forgotten.
        Assert.Equal((true, 1), (run.Game.RallyArmed, run.Game.CardSelection.Count));

        run.Game.HasInspect = false;
        run.Host.Step();
        Assert.Equal((false, 0), (run.Game.RallyArmed, run.Game.CardSelection.Count));
    }

    [Fact]
    public void An_inspected_buildings_rally_flag_flies_only_while_the_clock_stands()
    {
        using var run = RunningGame.InMatch();
        var home = run.World.Bounds.First(cell => run.World.StructureAt(cell).Kind == StructureKind.Home);
        run.Game.Order(Command.SetRally(home, RallyKind.Point, run.FreeLot(StructureKind.WoodWall)));
        // The rally is set, but the building is not yet inspected, so the order alone must not
        // raise the flag.
        Assert.False(FlagFlies());

        (run.Game.Inspect, run.Game.HasInspect) = (home, true);
        Assert.True(FlagFlies());
        run.StartDay();
        Assert.False(FlagFlies());
        run.Host.Click("Pause");
        Assert.True(FlagFlies());

        bool FlagFlies()
        {
            // The scene's sprites follow the state only after a frame, so each question steps
            // once. The flag is recognised by its draw order, which works only while no other
            // shown sprite uses MarkOrder.RallyCloth.
            run.Host.Step();
            return run.Host.Services.Scene.Sprites.ToArray().Any(sprite => sprite.Order == MarkOrder.RallyCloth);
        }
    }

    /// <summary>
    /// The second value is the ticks left in the phase. From 1500 to 1380 the night's tint fades
    /// out in a straight line, so 1440 has half its red and alpha. From 240 to 0 it returns by way
    /// of orange at 120 and ends on the values that the night row has, leaving no jump between the
    /// phases.
    /// </summary>
    [Theory]
    [InlineData(Phase.Day, 1500, 0.03f, 0.58f)]
    [InlineData(Phase.Day, 1440, 0.015f, 0.29f)]
    [InlineData(Phase.Day, 1380, 0, 0)]
    [InlineData(Phase.Day, 240, 0, 0)]
    [InlineData(Phase.Day, 120, 0.9f, 0.22f)]
    [InlineData(Phase.Day, 0, 0.03f, 0.58f)]
    [InlineData(Phase.Night, 900, 0.03f, 0.58f)]
    [InlineData(Phase.Lost, 900, 0, 0.3f)]
    public void The_tint_lifts_at_dawn_and_falls_through_orange_at_dusk(Phase phase, int left, float red, float alpha)
    {
        Assert.Equal(red, DayNight.Tint(phase, left).R, 0.001f);
        Assert.Equal(alpha, DayNight.Tint(phase, left).A, 0.001f);
    }

    [Fact]
    public void The_screen_is_tinted_only_while_the_clock_runs_and_the_night_lights_are_off()
    {
        using var run = RunningGame.InMatch();
        var tint = (UiImage)run.Host.FindNamed("NightTint");
        // Lights are off from here, so the clear tint that follows can only come from the standing
        // clock; the last step turns them on to test the other condition.
        run.Game.Lights.Apply(false);
        run.Host.Step();
        Assert.Equal(Color.Clear, tint.Color);

        run.RunTicks(10);
        Assert.Equal(DayNight.Tint(run.World), tint.Color);

        run.Game.Lights.Apply(true);
        run.Host.Step();
        Assert.Equal(Color.Clear, tint.Color);
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        using var run = RunningGame.InMatch(options: HostOptions.WithAssets);
        run.Game.Order(Command.Move([run.Workers[0].Id], run.FreeLot(StructureKind.WoodWall)));
        AssertQuiet();
        run.Host.Click("Show map");
        AssertQuiet();
        run.Host.Click("Build");
        run.Host.Click("Defence");
        AssertQuiet();
        run.Host.Click("Wood wall");
        AssertQuiet();
        run.Host.Click("Cancel");
        run.Game.Order(Command.AssignGroup([run.Workers[0].Id], 1));
        run.Select(run.Workers);
        AssertQuiet();

        void AssertQuiet()
        {
            // Two frames let the display take in the latest click or order, so that the
            // measurement covers repeated updates with nothing new to show, not the one that
            // builds the change.
            run.Host.Step(2);
            Assert.Equal(0, Allocations.PerRound(run.Game.Hud.Update));
        }
    }
}
