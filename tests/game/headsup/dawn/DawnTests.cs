/*
 * Checks the wording and the gating of the card that opens at dawn. The theories hand plain
 * numbers to the DawnFlow line builders, while the facts click through a running match and compare
 * the card's whole text with strings rebuilt from the live game state. The Larder helper builds
 * its food line with the same DawnFlow method as the theory, so the facts prove where the line
 * stands rather than how it is worded.
 */
using Kestrune.Game.HeadsUp.Dawn;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Dawn;

public class DawnTests
{
    /// <summary>
    /// The hungry are people minus food: 2 for 5 leaves 3, and 4 for 5 leaves 1, which turns the
    /// verb singular. Equal numbers count as covered, and with nobody to feed the line ends after
    /// the food.
    /// </summary>
    [Theory]
    [InlineData(Race.Elves, 2, 5, "Food 2 for 5 elves: 3 go hungry tomorrow unless an orchard bears")]
    [InlineData(Race.Goblins, 4, 5, "Food 4 for 5 goblins: 1 goes hungry tomorrow unless a plot comes in")]
    [InlineData(Race.Dwarves, 5, 5, "Food 5 for 5 dwarves: tomorrow's breakfast is covered")]
    [InlineData(Race.Dwarves, 5, 0, "Food 5")]
    public void The_larder_says_who_goes_hungry(Race race, int food, int people, string line) =>
        Assert.Equal(line, DawnFlow.LarderLine(race, food, people));

    [Theory]
    [InlineData(0, "Bodies 3")]
    [InlineData(7, "Bodies 3, 4 of the fallen rise at dusk")]
    public void Only_so_many_of_the_fallen_rise(int fallen, string line) =>
        Assert.Equal(line, DawnFlow.BodiesLine(3, fallen));

    [Fact]
    public void The_first_day_waits_for_a_plan_and_the_card_keeps_up_with_it()
    {
        using var run = RunningGame.InMatch();
        run.Host.Click("Start the day");
        Assert.True(run.Game.DawnOpen);
        run.Host.FindText($"{run.Game.DawnIntro}\n\n{Larder(run)}\n\n{Simulation.StartGateReason}");

        // Folding the card does not start the day, so an order can still be given, and "i" brings
        // the card back with the planned line where the gate's reason stood.
        run.Host.Click("Show map");
        Assert.False(run.Host.Shows("Day one"));
        run.Game.Order(Command.Build(StructureKind.Home, run.FreeLot(StructureKind.Home)));
        run.Host.Click("i");
        run.Host.FindText($"{run.Game.DawnIntro}\n\n{Larder(run)}\n{run.Sim.PlannedLine()}");

        run.Host.Click("Show map");
        run.Host.Click("Start the day");
        Assert.False(run.Game.DawnOpen || run.Host.Shows("Start the day"));
    }

    [Fact]
    public void A_later_dawn_reports_the_night_and_lets_the_day_start_at_once()
    {
        using var run = RunningGame.InMatch();
        run.RunToDawn();

        run.Host.FindText("Day 2");
        run.Host.FindText(
            $"{run.Sim.NightReport}\n\n{Larder(run)}\n\nPlan your day, then start it. Orders are taken only now.");

        run.Game.Order(Command.Build(StructureKind.Home, run.FreeLot(StructureKind.Home)));
        run.Host.Step();
        Assert.True(run.Host.Shows("Planned: "));

        run.Host.Click("Start the day");
        Assert.False(run.Game.DawnOpen);
    }

    private static string Larder(RunningGame run) =>
        DawnFlow.LarderLine(run.Game.Race, run.World.Food, run.World.DwarfCount());
}
