using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Cards.Layout;

/// <summary>The card of a plan or a building: the text beside or above the buttons, and a second row below.</summary>
internal sealed class PlainLayout(UiNode card, CardText text)
{
    private const float NarrowestText = 220;
    private const float BadgeOverhang = 14;

    private static readonly int[] TextSizes = [UiScale.Body, UiScale.Caption, 16, 14];

    /// <summary>A card too tall even in its smallest text packs its buttons, then moves above the dawn bar.</summary>
    public float Arrange(CardContent content, in CardRoom room)
    {
        float tallest = room.Height - room.Lift;
        float height = Arrange(content, room.Width, tallest, lift: 0);
        if (height > tallest) height = Arrange(content, room.Width, tallest, lift: 0, packed: true);
        if (height <= tallest || !room.GainsByLifting) return height;
        return room.WideLift + Arrange(content, room.WideWidth, tallest - room.WideLift, room.WideLift);
    }

    private float Arrange(CardContent content, float roomWidth, float tallest, float lift, bool packed = false)
    {
        float width = MathF.Min(roomWidth - 2 * Gap, CardMaxWidth), inner = width - 2 * Pad;
        var main = new MainButtons(content.Buttons, inner, packed);
        var second = CardGrid.Flow(content.SecondRow, inner);
        bool shareLine = second.Lines == 1 && main.RowHeight <= Tap && main.RowWidth + second.Width + 2 * Gap <= inner;
        float beside = inner - main.RowWidth - Gap;
        bool stacked = shareLine || beside < NarrowestText;

        float mainBottom = Gap + (shareLine ? 0 : second.Lines * Pitch);
        float mainTop = mainBottom + main.Height;
        float overhang = content.Buttons.Any(button => button.Badge is { Active: true }) ? BadgeOverhang : 0;
        float textBottom = stacked ? mainTop + overhang + Gap : mainBottom;
        float textHeight = FitText(stacked ? inner : beside, tallest - textBottom - Gap);
        float height = MathF.Max(mainTop, textBottom + textHeight) + Gap;

        card.PlaceBL(new Rect(Gap, lift + Gap, width, height));
        main.Place(mainBottom);
        second.Place(Pad, Gap);
        return height;
    }

    /// <summary>Places the text at the largest size that fits, or else the smallest, and returns its height.</summary>
    private float FitText(float width, float tallest)
    {
        float height = 0;
        foreach (int size in TextSizes)
        {
            height = text.Measure(width, size);
            if (height <= tallest) break;
        }

        text.PlaceAtTop(width, height);
        return height;
    }
}
