using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>Makes the few widgets that every panel of the HUD is built from.</summary>
/// <param name="art">Finds an icon by name in the world's art.</param>
/// <param name="playTap">Sounds after every button's action.</param>
public sealed class WidgetKit(UiSkin skin, Func<string, Sprite?> art, Action playTap)
{
    /// <summary>How much of a scroll's border lies inside its panel, under the panel's own margin.</summary>
    private const float ScrollBorderInside = 10;

    private const float EmsPerCharacter = 0.52f;
    private const float OutlineWidth = 2;

    public UiSkin Skin => skin;

    /// <summary>How far the art of an upright scroll overhangs its panel, sideways and up and down.</summary>
    public Vector2 ScrollOut => ScrollOutOf(skin.SurfaceSprite(Surface.ScrollV));

    public Sprite? Art(string name) => art(name);

    public UiImage MakeSurface(UiNode parent, string name, Surface surface, bool blocks)
    {
        var panel = MakeImage(parent, name, UiSkin.PlainColor(surface), blocks);
        var piece = skin.SurfaceSprite(surface);
        if (piece is not null && surface is Surface.ScrollV or Surface.ScrollH) HangScroll(panel, piece);
        else UiSkin.Apply(panel, piece);
        return panel;
    }

    /// <summary>Puts a ribbon behind a title and turns the title cream and bold. Null when the skin has none.</summary>
    public Ribbon? AddRibbon(UiText title) => skin.Ribbon is { } piece ? new Ribbon(title, piece) : null;

    public Btn MakeButton(UiNode parent, string name, string label, Action action) =>
        new(skin, parent, name, label, action + playTap);

    /// <summary>A button with an icon over its label. Three rows leave room for a cost under the label.</summary>
    public Btn MakeTileButton(
        UiNode parent, string name, string label, Sprite? icon, Action action, int rows, bool inTray = false)
    {
        var tile = MakeButton(parent, name, label, action);
        TileLayout.Arrange(tile, icon, tall: rows >= 3, skin.Available, inTray);
        return tile;
    }

    public CostRow MakeCostRow(UiNode parent, int wood, int stone, int food = 0, int bodies = 0) =>
        new(parent, art, [wood, stone, food, bodies]);

    public static UiImage MakeImage(UiNode parent, string name, Color color, bool blocks) =>
        new(parent, name) { Color = color, Blocks = blocks };

    /// <summary>A sprite that keeps its shape and lets the pointer through.</summary>
    public static UiImage MakeIcon(UiNode parent, string name, Sprite sprite) =>
        new(parent, name) { Sprite = sprite, Fit = ImageFit.KeepAspect };

    public static UiText MakeText(UiNode parent, string name, int size, TextAlign align) =>
        new(parent, name) { FontSize = size, Align = align, Color = UiSkin.Ink };

    /// <summary>A hidden frame of four thin lines, stretched over <paramref name="root"/>.</summary>
    public static UiNode MakeOutline(UiNode root, string name, Color color)
    {
        var outline = new UiNode(root, name) { Active = false };
        outline.Stretch();
        AddEdge(Anchors.BottomLeft, Anchors.TopLeft, Vector2.UnitX);
        AddEdge(Anchors.BottomRight, Anchors.TopRight, Vector2.UnitX);
        AddEdge(Anchors.BottomLeft, Anchors.BottomRight, Vector2.UnitY);
        AddEdge(Anchors.TopLeft, Anchors.TopRight, Vector2.UnitY);
        return outline;

        void AddEdge(Vector2 from, Vector2 to, Vector2 across)
        {
            var edge = MakeImage(outline, $"{name}Edge{outline.Children.Count}", color, blocks: false);
            (edge.AnchorMin, edge.AnchorMax, edge.Size) = (from, to, across * OutlineWidth);
        }
    }

    /// <summary>The width of a text's longest line, guessed from its count of characters, tags included.</summary>
    public static float TextWidthEstimate(ReadOnlySpan<char> text, int size)
    {
        int longest = 0;
        foreach (var line in text.Split('\n')) longest = Math.Max(longest, text[line].Length);
        return longest * size * EmsPerCharacter;
    }

    /// <summary>The width of a button that holds a label in body text with some padding.</summary>
    public static float WidthFor(string label, float least, float padding) =>
        MathF.Max(least, TextWidthEstimate(label, UiScale.Body) + padding);

    public static Vector2 ScrollOutOf(Sprite? piece)
    {
        var border = UiSkin.BorderUnits(piece);
        var widest = new Vector2(MathF.Max(border.Left, border.Right), MathF.Max(border.Bottom, border.Top));
        return Vector2.Max(Vector2.Zero, widest - new Vector2(ScrollBorderInside));
    }

    private static void HangScroll(UiImage panel, Sprite piece)
    {
        panel.Color = Color.Clear;
        var scroll = new UiImage(panel, "Scroll");
        UiSkin.Apply(scroll, piece);
        var overhang = ScrollOutOf(piece);
        scroll.Stretch(-overhang.X, -overhang.Y, -overhang.X, -overhang.Y);
    }
}
