/*
 * Plays a one-night match to its win and follows both buttons of the end card, then checks the
 * text of a lost endless match on a world filled in by hand.
 */
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Menus;

public class EndCardTests
{
    [Theory]
    [InlineData("Play again", false)]
    [InlineData("Quit", true)]
    public void A_won_match_is_told_and_leads_on(string button, bool toTitle)
    {
        using var run = RunningGame.InMatch(settings: GameSettings.Default.WithNights(1));
        run.RunToDusk();
        // Dusk alone must not end the match: the single night counts once dawn comes.
        Assert.False(run.Host.Shows("Play again"));
        run.RunToDawn();
        Assert.True(run.Host.Shows("The glade holds.\n\nNights survived: 1 of 1\n"));

        run.Host.Click(button);
        run.Host.Step();
        // Both buttons lead to a world at tick 0, and what tells them apart is whether the title
        // is open.
        Assert.Equal((toTitle, 0), (run.Game.TitleOpen, run.World.Tick));
        Assert.False(run.Host.Shows("The glade holds."));
    }

    [Fact]
    public void A_lost_endless_match_is_told_in_the_words_of_its_race()
    {
        // Zero nights means endless, so the count comes from WaveIndex without an "of" part.
        var settings = GameSettings.Default.WithNights(0).WithPlayerRace(Race.Humans);
        var world = new World(8, 8)
        {
            Phase = Phase.Lost,
            WaveIndex = 12,
            CampsBurnt = 2,
            RaidersKilled = 87,
            DwarvesLost = 9,
        };
        Assert.Equal(
            "The manor is cold.\n\nNights held (Endless): 12\nCamps burnt: 2\nRaiders felled: 87\nFolk lost: 9\n\n"
            + $"{settings.Summary()}\n{settings.MapSummary()}",
            EndCard.EndText(world, settings));
    }
}
