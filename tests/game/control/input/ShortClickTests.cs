/*
 * Checks that a click reported twice by the window acts once, whether the copy comes at once or a
 * frame later. Both theories run the same list of controls through ActsOnce, which has Prepare
 * bring the control onto the screen, sends the doubled click and then reads the outcome. The setup
 * test covers a click that changes the screen, where the copy would land on a different control.
 */
using System.Numerics;
using Kestrune.Game.Tests.HeadsUp.Cards;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Game.Tests.Control.Input;

public sealed class ShortClickTests
{
    /// <summary>Each control is one whose second press would undo or repeat the first.</summary>
    public static readonly TheoryData<string, string> Controls = new()
    {
        { "pause button", "True" },
        { "speed button", "2" },
        { "training button", "1" },
        { "card button", "True" },
        { "build menu", "True" },
        { "kind chip", "2" },
        { "map in build mode", "1" },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_click_that_the_window_tells_twice_over_acts_once(string control, string outcome) =>
        ActsOnce(control, outcome, Gestures.ClickToldTwice);

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_click_whose_copy_comes_a_frame_later_acts_once(string control, string outcome) =>
        ActsOnce(control, outcome, Gestures.ClickToldTwiceAcrossFrames);

    /// <summary>The setup opens under the pointer, with a choice of race where "New game" was.</summary>
    [Fact]
    public void The_copy_of_a_click_that_opens_the_setup_chooses_nothing_in_it()
    {
        using var run = RunningGame.InMatch();
        run.Host.Click("Menu");

        run.Host.ClickToldTwiceAcrossFrames(run.Host.FindText("New game").ScreenRect.Center);

        Assert.True(run.Host.Shows("Mountains"));
        // The choice still equals the last settings used, so the copy pressed no race.
        Assert.Equal(run.App.Preferences.LastSettings, run.Game.Hud.Menus.Setup.Choice);
    }

    private static void ActsOnce(string control, string outcome, Action<WindowlessHost, Vector2> click)
    {
        // The race is fixed because Prepare looks for the label "Train goblin".
        using var meadow = new Meadow(Race.Goblins);
        var (at, result) = Prepare(meadow, control);

        click(meadow.Host, at);

        Assert.Equal(outcome, result());
    }

    /// <summary>
    /// The result is a function, not a value, because it has to be read after the click. It gives
    /// text so that one theory can compare flags, speeds and counts alike.
    /// </summary>
    private static (Vector2 At, Func<string> Result) Prepare(Meadow meadow, string control)
    {
        var host = meadow.Host;
        Vector2 Label(string text) => host.FindText(text).ScreenRect.Center;
        switch (control)
        {
            case "pause button":
                return (Label("Pause"), () => $"{meadow.Game.Paused}");
            case "speed button":
                return (Label("x1"), () => $"{meadow.Game.Speed}");
            case "training button":
                meadow.World.Food = 100;
                meadow.Place(StructureKind.Barracks, 0, 0);
                meadow.Click(0, 0);
                // A second press would queue another goblin and give 2.
                return (Label("Train goblin"), () => $"{meadow.Game.Sim.QueueKinds(meadow.At(0, 0)).Count}");
            case "card button":
                meadow.Select(meadow.Add(Worker, 0, 0));
                meadow.Press("More");
                // Each press moves the label on, so a second one would go past "Gather: wood".
                return (Label("Gather: any"), () => $"{host.Shows("Gather: wood")}");
            case "build menu":
                return (Label("Build"), () => $"{host.Shows("Housing")}");
            case "kind chip":
                // There are three kinds with one unit each, so dropping the warriors once leaves
                // 2.
                meadow.Select(meadow.Add(Brute, 0, 0), meadow.Add(Scout, 1, 0), meadow.Add(Warrior, 2, 0));
                return (host.FindNamed("DropWarrior").ScreenRect.Center, () => $"{meadow.Game.Selection.Count}");
            default:
                // Any name without a case of its own ends here. A second click on the planned cell
                // would unplan it and give 0.
                host.Press(Key.Digit1);
                return (meadow.Point(0, 0), () => $"{meadow.Game.Plan.Count}");
        }
    }
}
