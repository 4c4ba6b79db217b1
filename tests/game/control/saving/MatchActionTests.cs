/*
 * Checks the ways in and out of a match and what each does to the save: background, quitting,
 * closing the window, a new game, a load and a change of art. The tests act on the game or its
 * host and then step the host, since a change of match or title shows only after that step. From
 * then on the run's game may be a new object, so tests that compare the two keep the old one in a
 * variable. Failed saves are provoked on the disk, and the menu status tells the player of them.
 */
using Kestrune.Game.Control.Saving;
using Kestrune.Game.View;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Saving;

public class MatchActionTests
{
    [Fact]
    public void A_closed_match_goes_on_in_the_next_run_of_the_app()
    {
        using var first = RunningGame.As(Race.Elves);
        first.RunTicks(50);
        first.Host.EnterBackground();

        using var second = RunningGame.AtTitle(new HostOptions { DataFolder = first.Host.DataFolder });
        // Going to the background at the title must not write over the save of the first run, or
        // the load below would bring back another match.
        second.Host.EnterBackground();
        second.Host.EnterForeground();
        second.Load();

        Assert.False(second.Game.TitleOpen);
        Assert.Equal(first.World.StateHash(), second.World.StateHash());
    }

    [Fact]
    public void The_end_of_a_match_deletes_its_save_and_no_way_out_writes_another()
    {
        using var run = RunningGame.InMatch(settings: GameSettings.Default.WithNights(1));
        // Saved first so that there is a file to delete. With one night the dawn ends the match,
        // and each call after it that would save a running match must leave the folder without
        // one, as the load at the end proves.
        run.Game.Save();

        run.RunToDawn();
        run.Host.EnterBackground();
        run.Game.Quit();
        run.Game.ToggleArt();
        run.Game.Load();

        Assert.Equal((Phase.Won, "No save to load"), (run.World.Phase, run.Game.MenuStatus));
    }

    [Fact]
    public void A_new_game_has_the_chosen_settings_and_the_next_one_remembers_them()
    {
        var settings = GameSettings.Default.WithSize(MapSize.Small).WithPlayerRace(Race.Undead);
        using var run = RunningGame.AtTitle();

        run.Game.NewGame(settings);
        run.Host.Step();
        // Kept because the second new game puts another object in its place. The call without
        // settings must reuse those of the call before.
        var first = run.Game;
        first.NewGame();
        run.Host.Step();

        Assert.NotSame(first, run.Game);
        Assert.All([first, run.Game], game => Assert.Equal((false, settings), (game.TitleOpen, game.Sim.Settings)));
    }

    [Fact]
    public void Quitting_saves_and_opens_the_title_over_its_own_match()
    {
        using var run = RunningGame.InMatch(seed: 12, GameSettings.Default.WithPlayerRace(Race.Humans));

        run.Game.Quit();
        run.Host.Step();

        // Seed and race differ from the match that was left, seed 12 with humans, so the title is
        // seen to run a match of its own while the save can still be loaded.
        Assert.True(run.Game is { TitleOpen: true, CanLoad: true, Seed: 7, Race: Race.Dwarves });
    }

    [Fact]
    public void Quitting_stops_once_to_tell_of_a_failed_save()
    {
        using var run = RunningGame.InMatch();
        run.BreakTheDisk();

        run.Game.Quit();
        run.Host.Step();
        Assert.StartsWith("Save failed: ", run.Game.MenuStatus);

        // The disk is still broken. Having told of the failure once, the game opens the title at
        // the second request, even though the match is lost.
        run.Game.Quit();
        run.Host.Step();
        Assert.True(run.Game.TitleOpen);
    }

    [Fact]
    public void Closing_the_window_on_a_match_that_cannot_be_saved_holds_it_open_once_to_say_why()
    {
        using var run = RunningGame.InMatch();
        var storage = run.Host.Services.Storage;
        run.RunTicks(20);
        // A folder in the place of the save file makes the write fail. The check for .tmp files
        // below then shows that the failed attempt leaves no half-written file behind.
        Directory.CreateDirectory(storage.PathOf(SaveGame.FileName));

        Assert.False(run.Host.Close());
        run.Host.Step();

        Assert.StartsWith("Save failed: ", run.Game.MenuStatus);
        Assert.True(run.Game.MenuOpen && run.Host.Shows(run.Game.MenuStatus));
        Assert.StartsWith("The match could not be saved at tick 20: ", Assert.Single(run.Host.Log.Warnings));
        Assert.Empty(storage.List("*.tmp"));

        // The second close goes through although its save fails as well, hence the second warning.
        Assert.True(run.Host.Close());
        Assert.Equal(2, run.Host.Log.Warnings.Count);
    }

    [Fact]
    public void Closing_the_window_saves_the_match_and_lets_it_go()
    {
        using var run = RunningGame.InMatch();
        run.RunTicks(20);

        Assert.True(run.Host.Close());

        // The comma ends the number, so a tick such as 200 would not pass for 20.
        Assert.Contains("\"tick\":20,", run.SaveText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changing_the_art_keeps_the_match_or_the_title(bool atTitle)
    {
        var options = HostOptions.WithAssets;
        using var run = atTitle ? RunningGame.AtTitle(options) : RunningGame.InMatch(options: options);
        if (!atTitle) run.RunTicks(30);
        uint before = run.World.StateHash();
        Assert.Equal(ArtMode.Sheets, run.Game.Art);

        run.Game.ToggleArt();
        // A step of no time lets the change take place without the match moving on, so the state
        // hash can be compared with the one taken before.
        run.Host.StepBy(0);
        run.FinishLoading();

        Assert.Equal((ArtMode.Code, atTitle, before), (run.Game.Art, run.Game.TitleOpen, run.World.StateHash()));
    }

    [Fact]
    public void The_art_does_not_change_when_the_match_cannot_be_saved()
    {
        using var run = RunningGame.InMatch();
        var match = run.Game;
        // Leaves an older save on the disk. If the art changed in spite of the failed save, the
        // match could only come back from that file, 30 ticks behind.
        match.Save();
        run.RunTicks(30);
        run.BreakTheDisk();

        match.ToggleArt();
        run.Host.Step();

        Assert.Same(match, run.Game);
        Assert.Equal(match.Art, run.App.Preferences.ArtSetting);
        Assert.StartsWith("Save failed: ", match.MenuStatus);
    }
}
