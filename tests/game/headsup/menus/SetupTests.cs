/*
 * Drives the new-game setup from the title and from the pause menu, and compares its Choice and
 * the started match with expected GameSettings. The title's "Play" opens it with the last
 * settings, and "New game" opens it with the defaults. Other tests cover an enemy that cannot be
 * picked, the order in which Escape closes screens, and scrolling on a low screen.
 */
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Menus;

public class SetupTests
{
    [Fact]
    public void Every_answer_reaches_the_match_and_only_Play_remembers_them()
    {
        using var run = RunningGame.AtTitle();
        run.Host.Click("Play");
        string[] answers =
        [
            "NightsEndless", "You playElves", "CampsNot a win", "MapSmall", "CoastNever", "RiversNone", "HillsMany",
            "MountainsNone", "ForestsDense",
        ];
        // The answers are found by node name, which joins the row and its option, because a label
        // alone could fit several rows.
        foreach (string answer in answers) run.Host.Click(run.Host.FindNamed(answer));
        var chosen = GameSettings.Decode("n0 b0 s0 c2 r0 h2 m0 f2").WithPlayerRace(Race.Elves);
        Assert.True(run.Host.Shows(chosen.Summary()));

        run.Host.Click("Start");
        run.Host.Step();
        Assert.False(run.Game.TitleOpen);
        Assert.Equal(chosen, run.Sim.Settings);

        run.Game.Quit();
        run.Host.Step();
        // Both ways in are tried after the same match: "New game" must show the defaults, and
        // going back from it must not overwrite what "Play" remembers.
        run.Host.Click("New game");
        Assert.Equal(GameSettings.Default, run.Game.Hud.Menus.Setup.Choice);
        run.Host.Click("Back");
        run.Host.Click("Play");
        Assert.Equal(chosen, run.Game.Hud.Menus.Setup.Choice);
    }

    [Fact]
    public void An_enemy_that_is_not_ready_cannot_be_chosen()
    {
        using var run = RunningGame.AtTitle();
        run.Host.Click("Play");
        run.Host.Click("Elves (soon)");
        Assert.Equal(GameSettings.Default, run.Game.Hud.Menus.Setup.Choice);
    }

    [Theory]
    [InlineData(10, "10")]
    [InlineData(0, "Endless")]
    [InlineData(12, null)]
    public void Only_the_nights_that_the_settings_hold_are_marked(int nights, string? marked)
    {
        using var run = RunningGame.AtTitle();
        // The settings have to be in place before the click, since the setup takes its choice from
        // them as it opens.
        run.App.Preferences.LastSettings = GameSettings.Default.WithNights(nights);
        run.Host.Click("Play");

        string[] tabs = ["10", "15", "20", "30", "Endless"];
        // SingleOrDefault gives null when no tab is bold, as for 12, and throws if two are, so the
        // check also proves that no second tab is marked.
        Assert.Equal(marked, tabs.SingleOrDefault(tab => run.Host.FindText(tab).Bold));
    }

    [Fact]
    public void Escape_closes_the_setup_before_the_menu_beneath_it()
    {
        using var run = RunningGame.InMatch();
        run.StartDay();
        run.Host.Click("Menu");
        run.Host.Click("New game");

        run.Host.Press(Key.Escape);
        Assert.False(run.Host.Shows("Mountains"));
        Assert.True(run.Game.MenuOpen);

        run.Host.Press(Key.Escape);
        Assert.False(run.Game.MenuOpen);
    }

    [Fact]
    public void On_a_low_screen_the_rows_scroll_and_say_so_until_their_end()
    {
        using var run = RunningGame.AtTitle(HostOptions.Phone with { Width = 2400, Height = 1080 });
        run.Host.Tap("Play");
        var rows = run.Host.FindNamed("Options").ScreenRect;
        Assert.False(run.Host.FindText("Scroll for more").ScreenRect.Overlaps(rows.Inflate(-1)));

        // Y grows upwards, so the drag runs from the middle of the rows to the top edge of a
        // screen 1080 high. It begins on the options, and the last check proves that the swipe did
        // not pick one.
        run.Host.Swipe(rows.Center, rows.Center with { Y = 1079 });
        Assert.False(run.Host.Shows("Scroll for more"));
        Assert.Equal(GameSettings.Default, run.Game.Hud.Menus.Setup.Choice);
    }
}
