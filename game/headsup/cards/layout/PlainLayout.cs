using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Cards.Layout;

/// <summary>The card of a plan or a building: the buttons at its foot, the second row above them, and the text beside
/// the buttons or above all.</summary>
internal sealed class PlainLayout(UiNode card, CardText text)
{
    private const float NarrowestText = 220;
    private const float BadgeOverhang = 14;

    // A full queue's tiles may be narrowed this far to keep to one line on a phone, rather than take another.
    private const float LeastSecondRowShare = 0.9f;

    // The last, as small as a packed button's label, is for a full queue on a small phone with large text.
    private static readonly int[] TextSizes = [UiScale.Body, UiScale.Caption, 16, 14, CardGrid.SmallestLabel];

    /// <summary>A card too tall even in its smallest text packs its buttons, then moves above the dawn bar.</summary>
    public float Arrange(CardContent content, in CardRoom room)
    {
        // Room for the fullest content is kept from the start where there is any, so that growing into it, as a queue
        // does, never repacks a button from under the pointer.
        float tallest = room.Height - room.Lift;
        var fullest = content.Fullest is { } most
            ? content with { Detail = most.Detail, SecondRow = most.SecondRow, Fullest = null }
            : null;
        var shape = fullest is not null && Fit(fullest, room, tallest) is { Fits: true } roomy
            ? roomy.Shape
            : Fit(content, room, tallest).Shape;
        return Arrange(content, room, tallest, shape);
    }

    /// <summary>The first shape in which the content fits, or else the last resort, tried with the content's text.</summary>
    private (Shape Shape, bool Fits) Fit(CardContent content, in CardRoom room, float tallest)
    {
        string body = text.Body;
        text.Body = CardText.Compose(content.Head, content.Detail, content.Warning);
        var shape = new Shape(Packed: false, Lifted: false);
        bool fits = Arrange(content, room, tallest, shape) <= tallest
            || Arrange(content, room, tallest, shape = shape with { Packed = true }) <= tallest;
        if (!fits && room.GainsByLifting)
            fits = Arrange(content, room, tallest, shape = shape with { Packed = false, Lifted = true }) <= tallest;
        text.Body = body;
        return (shape, fits);
    }

    private float Arrange(CardContent content, in CardRoom room, float tallest, Shape shape) => shape.Lifted
        ? room.WideLift + Arrange(content, room.WideWidth, tallest - room.WideLift, room.WideLift, shape.Packed)
        : Arrange(content, room.Width, tallest, lift: 0, shape.Packed);

    private float Arrange(CardContent content, float roomWidth, float tallest, float lift, bool packed)
    {
        float width = MathF.Min(roomWidth - 2 * Gap, CardMaxWidth), inner = width - 2 * Pad;
        var main = new MainButtons(content.Buttons, inner, packed);
        var second = CardGrid.Flow(content.SecondRow, inner, LeastSecondRowShare);
        bool shareLine = second.Lines == 1 && main.RowHeight <= Tap && main.RowWidth + second.Width + 2 * Gap <= inner;
        bool ownLines = second.Lines > 0 && !shareLine;
        float beside = inner - main.RowWidth - Gap;
        bool stacked = shareLine || ownLines || beside < NarrowestText;

        // The main buttons keep the foot of the card, and the second row grows upward from just above them, so that
        // a queue which comes and goes never moves a button from under the pointer.
        float mainTop = Gap + main.Height;
        // A queued recruit's badge shows over its training button.
        bool badged = content.SecondRow.Count > 0 && content.Buttons.Any(button => button.Badge is not null);
        float overhang = badged ? BadgeOverhang : 0;
        float overBadges = mainTop + overhang + Gap;
        float secondBottom = shareLine ? Gap : overBadges;
        float textBottom = !stacked ? Gap : ownLines ? overBadges + second.Lines * Pitch : overBadges;
        float textHeight = FitText(stacked ? inner : beside, tallest - textBottom - Gap);
        float height = MathF.Max(mainTop, textBottom + textHeight) + Gap;

        card.PlaceBL(new Rect(Gap, lift + Gap, width, height));
        main.Place(Gap);
        second.PlaceUpward(Pad, secondBottom);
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

    /// <summary>How a card is fitted into its room.</summary>
    private readonly record struct Shape(bool Packed, bool Lifted);
}
