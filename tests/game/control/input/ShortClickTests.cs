using System.Numerics;
using Kestrune.Game.Tests.HeadsUp.Cards;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Game.Tests.Control.Input;

public sealed class ShortClickTests
{
    /// <summary>Each control is one whose second press would undo or repeat the first.</summary>
    [Theory]
    [InlineData("pause button", "True")]
    [InlineData("speed button", "2")]
    [InlineData("training button", "1")]
    [InlineData("card button", "True")]
    [InlineData("build menu", "True")]
    [InlineData("kind chip", "2")]
    [InlineData("map in build mode", "1")]
    public void A_click_that_the_window_tells_twice_over_acts_once(string control, string outcome)
    {
        using var meadow = new Meadow(Race.Goblins);
        var (at, result) = Prepare(meadow, control);

        meadow.Host.ClickToldTwice(at);

        Assert.Equal(outcome, result());
    }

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
                return (Label("Train goblin"), () => $"{meadow.Game.Sim.QueueKinds(meadow.At(0, 0)).Count}");
            case "card button":
                meadow.Select(meadow.Add(Worker, 0, 0));
                meadow.Press("More");
                return (Label("Gather: any"), () => $"{host.Shows("Gather: wood")}");
            case "build menu":
                return (Label("Build"), () => $"{host.Shows("Housing")}");
            case "kind chip":
                meadow.Select(meadow.Add(Brute, 0, 0), meadow.Add(Scout, 1, 0), meadow.Add(Warrior, 2, 0));
                return (host.FindNamed("DropWarrior").ScreenRect.Center, () => $"{meadow.Game.Selection.Count}");
            default:
                host.Press(Key.Digit1);
                return (meadow.Point(0, 0), () => $"{meadow.Game.Plan.Count}");
        }
    }
}
