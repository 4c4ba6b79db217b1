using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Tests.Control;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Cards;

/// <summary>Reads and presses the context card and the build menu, as a player would.</summary>
internal static class CardReader
{
    extension(Meadow meadow)
    {
        /// <summary>The lines of the card's text: its head, its detail and its small print.</summary>
        public string[] Card => meadow.CardText.PlainText.Split('\n');

        public UiText CardText => meadow.Host.FindNamed("Context").Children.OfType<UiText>().Single();

        /// <summary>The labels of a panel's buttons, from its top left to its bottom right.</summary>
        public string[] Buttons(string panel = "Context") =>
        [
            .. meadow.ButtonsOf(panel)
                .OrderByDescending(button => MathF.Round(button.ScreenRect.Y)).ThenBy(button => button.ScreenRect.X)
                .Select(Label),
        ];

        /// <summary>The labels of the recruits queued at the inspected building, the one in training first.</summary>
        public string[] Queue => [.. meadow.ButtonsOf("Context").Where(tile => tile.Name.StartsWith("Queue"))
            .OrderBy(tile => tile.Name).Select(Label)];

        /// <summary>The labels of the card's main buttons, a row at a time from the top.</summary>
        public string[] ButtonRows => [
            .. meadow.ButtonsOf("Context").Where(button => !button.Name.StartsWith("Queue"))
                .GroupBy(button => MathF.Round(button.ScreenRect.Y)).OrderByDescending(row => row.Key)
                .Select(row => string.Join(", ", row.OrderBy(button => button.ScreenRect.X).Select(Label))),
        ];

        public IEnumerable<UiNode> ButtonsOf(string panel) =>
            meadow.Host.FindNamed(panel).Children.Where(child => child is UiButton { Active: true });

        /// <summary>The face that the button with a label wears, on a host without the skin.</summary>
        public Face FaceOf(string label) => Enum.GetValues<Face>().First(
            face => UiSkin.PlainColor(face) == ((UiImage)meadow.Host.FindText(label).Parent!).Color);

        public void Press(params string[] labels)
        {
            foreach (string label in labels) meadow.Host.Click(label);
        }

        public void PressNamed(string name) => meadow.Host.Click(meadow.Host.FindNamed(name));

        /// <summary>Puts a building in the middle of the field and clicks it.</summary>
        public Tile Inspect(StructureKind kind, bool built = true)
        {
            var cell = meadow.Place(kind, 0, 0, built);
            meadow.Click(0, 0);
            return cell;
        }
    }

    private static string Label(UiNode button) => button.Children.OfType<UiText>().First().PlainText;
}
