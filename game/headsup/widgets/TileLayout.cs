using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>Where a tile button's label and icon go. A skinned face has a rim, which both keep clear of.</summary>
internal static class TileLayout
{
    private const int SmallestLabel = 12;

    /// <param name="tall">The tile has a third row, for a cost under its label.</param>
    public static void Arrange(Btn tile, Sprite? icon, bool tall, bool skinned, bool inTray)
    {
        ArrangeLabel(tile.Label, tall, skinned, hasIcon: icon is not null);
        if (icon is null) return;

        var (drop, side) = (tall, skinned, inTray) switch
        {
            (false, true, _) => (9, 20),
            (true, true, true) => (14, 22),
            _ => (4, 26),
        };
        tile.Icon = WidgetKit.MakeIcon(tile.Rt, "Icon", icon);
        tile.Icon.Place(Anchors.TopCentre, 0, -drop, side, side);
    }

    private static void ArrangeLabel(UiText label, bool tall, bool skinned, bool hasIcon)
    {
        var (lift, margins, height) = (tall, skinned) switch
        {
            (true, _) when !hasIcon => (32, 8, 30),
            (true, true) => (36, 20, 24),
            (true, false) => (24, 8, 26),
            (false, true) => (14, 20, 19),
            (false, false) => (2, 8, 26),
        };
        (label.AnchorMin, label.AnchorMax) = (Anchors.BottomLeft, Anchors.BottomRight);
        label.Pivot = Anchors.BottomCentre;
        label.Position = new Vector2(0, lift);
        label.Size = new Vector2(-margins, height);
        label.Truncates = skinned;
        if (skinned && !tall) label.BestFitMin = SmallestLabel;
    }
}
