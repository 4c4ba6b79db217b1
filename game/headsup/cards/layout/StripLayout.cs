/*
 * Sets the card as a single line, with the second row's tiles from the left rim, the buttons
 * against the right rim and the text in between. A null result comes before the buttons, the text
 * and the card are placed, but the tiles may have been moved by then, so another layout has to
 * place them again.
 */
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Cards.Layout;

/// <summary>The card as one low line: the wall shapes, the text, and the buttons.</summary>
internal sealed class StripLayout(UiNode card, CardText text)
{
    private const float MaxWidth = 720;
    private const float Rim = 6;
    private const float Spacing = 4;
    private const float WidestTile = 71;
    private const float LabelPadding = 16;
    private const float NarrowestText = 140;

    /// <summary>The strip's height; null for other content, and where the line would not hold it all.</summary>
    public float? Arrange(CardContent content, in CardRoom room)
    {
        if (!content.Strip) return null;
        float width = MathF.Min(room.Width - 2 * Gap, MaxWidth);
        float left = PlaceRow(content.SecondRow, Rim, TileWidth);
        // Each button is counted with a spacing after it, one too many, so one is added back:
        // three buttons of 100 take 308, not 312.
        float right = width - Rim + Spacing - content.Buttons.Sum(button => ButtonWidth(button) + Spacing);
        float textWidth = right - Spacing - left - Rim;
        if (textWidth < NarrowestText) return null;

        PlaceRow(content.Buttons, right, ButtonWidth);
        float textHeight = text.Measure(textWidth);
        // Text too long for one line at body size is measured again in the smaller size, and that
        // height replaces the first.
        if (WidgetKit.TextWidthEstimate(text.Rt.Text, UiScale.Body) > textWidth)
            textHeight = text.Measure(textWidth, UiScale.Caption);

        float height = MathF.Max(Tap, textHeight) + 2 * Rim;
        card.PlaceBL(new Rect(Gap, Gap, width, height));
        text.Rt.PlaceBL(new Rect(left + Spacing, (height - textHeight) / 2, textWidth, textHeight));
        return height;
    }

    private static float TileWidth(CardButton tile) => MathF.Min(tile.Width, WidestTile);

    /// <summary>
    /// Never wider than the button's own width. Both the sum in Arrange and PlaceRow must use this
    /// function, or the row would miss the right rim.
    /// </summary>
    private static float ButtonWidth(CardButton button) =>
        MathF.Min(button.Width, WidgetKit.WidthFor(button.Text, Tap, LabelPadding));

    /// <summary>Returns where a further button would start.</summary>
    private static float PlaceRow(IReadOnlyList<CardButton> buttons, float x, Func<CardButton, float> widthOf)
    {
        foreach (var button in buttons)
        {
            button.Place(new Rect(x, Rim, widthOf(button), Tap));
            x += widthOf(button) + Spacing;
        }

        return x;
    }
}
