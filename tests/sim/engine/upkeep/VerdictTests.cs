/*
 * Checks how a match is decided and in what order the deciding events count: the last dawn, the
 * fall of the hall and the burning of camps. Tests prepare a village, bring on the event through
 * DawnAfter or Burn, then compare the outcome with the lines said to the player.
 */
using Kestrune.Sim.Tests.Behaviour;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Engine.Simulation;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class VerdictTests
{
    [Theory]
    [InlineData(10, 9, Phase.Day)]
    [InlineData(10, 10, Phase.Won)]
    [InlineData(0, 100, Phase.Day)]
    public void The_last_dawn_wins_before_anyone_eats(int nightsToWin, int nights, Phase phase)
    {
        // Zero nights sets no last night: after 100 of them the match still runs.
        var village = new Village(settings: GameSettings.Default.WithNights(nightsToWin));
        village.Add(UnitKind.Worker, 10, 10);

        village.DawnAfter(nights);

        Assert.Equal(phase, village.World.Phase);
        // Food is untouched only if the win comes before the meal; on an ordinary dawn the worker
        // has eaten from it.
        Assert.Equal(phase == Phase.Won, village.World.Food == Village.Plenty);
    }

    [Fact]
    public void A_win_stands_though_the_hall_falls_later_in_the_same_tick()
    {
        var village = new Village(settings: GameSettings.Default.WithNights(1));
        // The hall is already at zero when dawn comes, so both verdicts are due in one tick and
        // the win must be reached first.
        village.World.SetHitPoints(Village.Hall, 0);

        village.DawnAfter(nights: 1);

        Assert.Equal(Outcome.Won, village.Sim.OutcomeOf(village.Sim.LocalSide));
        Assert.Equal(["Night 1 survived. Every raider fell.", "The glade holds. You win."], village.Said);
    }

    [Fact]
    public void A_fallen_hall_ends_the_match_before_the_last_camp_can_burn()
    {
        var village = new Village(Race.Humans, settings: GameSettings.Default.WithLastSideStanding(true));
        // The camp is ruined too, so the single line said below shows that judging stops at the
        // hall.
        village.World.SetHitPoints(village.PitchCamp(20, 10), 0);

        village.Burn(Village.Hall);

        Assert.Equal(["The manor is cold. The glade is lost."], village.Said);
        Assert.Equal([Outcome.Lost, Outcome.Won], village.Sim.Sides.Select(village.Sim.OutcomeOf));
        // Once the match is over, the fallen hall is not cleared away and building orders are
        // refused.
        Assert.True(village.World.StructureAt(Village.Hall).Exists);
        Assert.False(village.Now(Command.Build(StructureKind.WoodWall, new Tile(10, 10))));
    }

    [Theory]
    [InlineData(true, 30, Outcome.Won, "The forest is yours.")]
    [InlineData(false, 30, Outcome.Playing, "Hold the glade to the last night.")]
    [InlineData(false, 0, Outcome.Playing, "The forest is quiet for now.")]
    public void Only_the_last_camp_decides_anything(bool burningWins, int nights, Outcome outcome, string ending)
    {
        var village = new Village(settings: GameSettings.Default.WithBurnCamps(burningWins).WithNights(nights));
        Tile east = village.PitchCamp(25, 2), north = village.PitchCamp(2, 16);

        village.Burn(east);
        Assert.Equal(["The east camp burns. Its raiders will not come again."], village.Said);
        Assert.Null(village.Sim.LastStanding());
        village.Burn(north);

        Assert.Equal($"Every camp is ash. {ending}", village.Said[^1]);
        Assert.Equal((outcome, 2), (village.Sim.OutcomeOf(village.Sim.LocalSide), village.World.CampsBurnt));
    }
}
