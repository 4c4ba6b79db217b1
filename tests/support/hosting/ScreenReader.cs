using System.Numerics;
using Kestrune.Platform.Ui;

namespace Kestrune.TestSupport.Hosting;

/// <summary>What a player's eyes do: find things on the screen by what they say, and point at them.</summary>
public static class ScreenReader
{
    extension(WindowlessHost host)
    {
        /// <summary>Every node that is switched on and not faded away, front to back.</summary>
        public IEnumerable<UiNode> ShownNodes() =>
            host.Services.Ui.Canvases.SelectMany(canvas => canvas.Descendants()).Where(IsShown).Reverse();

        public IEnumerable<UiText> ShownTexts() =>
            host.ShownNodes().OfType<UiText>().Where(text => text is { Text: not "", Color.A: > 0 });

        /// <summary>Whether some text on the screen holds these words.</summary>
        public bool Shows(string words) => host.ShownTexts().Any(text => text.PlainText.Contains(words));

        /// <summary>The frontmost text that reads exactly so, tags aside.</summary>
        public UiText FindText(string label) =>
            host.ShownTexts().FirstOrDefault(text => text.PlainText == label) ?? throw host.NotShown(label);

        /// <summary>The frontmost node of a name, for what has no label or shares it with others.</summary>
        public UiNode FindNamed(string name) =>
            host.ShownNodes().FirstOrDefault(node => node.Name == name) ?? throw host.NotShown(name);

        /// <summary>Clicks the frontmost button or clickable text with this label.</summary>
        public void Click(string label) => host.Click(host.FindClickable(label));

        public void Tap(string label) => host.Tap(host.Reach(host.FindClickable(label)));

        public void Click(UiNode node) => host.Click(host.Reach(node));

        private UiNode FindClickable(string label) =>
            host.ShownTexts().Where(text => text.PlainText == label).Select(ClickableOf).OfType<UiNode>()
                .FirstOrDefault() ?? throw host.NotShown(label);

        /// <summary>Wheels a node into view and returns its middle. Throws if a player could not press it.</summary>
        private Vector2 Reach(UiNode node)
        {
            if (Lineage(node).OfType<ScrollView>().FirstOrDefault() is { } view) host.WheelTo(node, view);
            var middle = node.ScreenRect.Center;
            var hit = host.Services.Ui.HitTest(middle);
            if (hit is not null && ClickableOf(hit) == ClickableOf(node)) return middle;
            throw new InvalidOperationException($"A press on {node} lands on {hit?.ToString() ?? "nothing"}.");
        }

        private void WheelTo(UiNode node, ScrollView view)
        {
            for (float wheeled = 0; wheeled <= view.Range; wheeled += view.WheelStep)
            {
                if (view.ScreenRect.Contains(node.ScreenRect.Center)) return;
                var away = node.ScreenRect.Center - view.ScreenRect.Center;
                host.Scroll(view.ScreenRect.Center, MathF.Sign(view.Axis == ScrollAxis.Vertical ? away.Y : -away.X));
            }
        }

        private InvalidOperationException NotShown(string wanted) => new(
            $"Found no \"{wanted}\" among: {string.Join(" | ", host.ShownTexts().Select(text => text.PlainText))}");
    }

    private static bool IsShown(UiNode node) => Lineage(node).All(above => above is { Active: true, Alpha: > 0 });

    private static UiNode? ClickableOf(UiNode node) => Lineage(node).FirstOrDefault(above => above.OnClick is not null);

    private static IEnumerable<UiNode> Lineage(UiNode node)
    {
        for (var above = node; above is not null; above = above.Parent) yield return above;
    }
}
