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

    private static readonly int[] TextSizes = [UiScale.Body, UiScale.Caption, 16, 14];

    private Shape? _shape;

    /// <summary>A card too tall even in its smallest text packs its buttons, then moves above the dawn bar.</summary>
    /// <param name="hold">
    /// The player points at the card: while its buttons stay the same, so do their places, even if the card then
    /// outgrows its room for a while.
    /// </param>
    public float Arrange(CardContent content, in CardRoom room, bool hold)
    {
        float tallest = room.Height - room.Lift;
        if (hold && _shape is { } shape && shape.Suits(content, room)) return Arrange(content, room, tallest, shape);

        _shape = new Shape(content.Buttons, room.Width, room.WideWidth, Packed: false, Lifted: false);
        float height = Arrange(content, room, tallest, _shape);
        if (height > tallest) height = Arrange(content, room, tallest, _shape = _shape with { Packed = true });
        if (height <= tallest || !room.GainsByLifting) return height;
        return Arrange(content, room, tallest, _shape = _shape with { Packed = false, Lifted = true });
    }

    private float Arrange(CardContent content, in CardRoom room, float tallest, Shape shape) => shape.Lifted
        ? room.WideLift + Arrange(content, room.WideWidth, tallest - room.WideLift, room.WideLift, shape.Packed)
        : Arrange(content, room.Width, tallest, lift: 0, shape.Packed);

    private float Arrange(CardContent content, float roomWidth, float tallest, float lift, bool packed)
    {
        float width = MathF.Min(roomWidth - 2 * Gap, CardMaxWidth), inner = width - 2 * Pad;
        var main = new MainButtons(content.Buttons, inner, packed);
        var second = CardGrid.Flow(content.SecondRow, inner);
        bool shareLine = second.Lines == 1 && main.RowHeight <= Tap && main.RowWidth + second.Width + 2 * Gap <= inner;
        bool ownLines = second.Lines > 0 && !shareLine;
        float beside = inner - main.RowWidth - Gap;
        bool stacked = shareLine || ownLines || beside < NarrowestText;

        // The main buttons keep the foot of the card, and the second row grows upward from just above them, so that
        // a queue which comes and goes never moves a button from under the pointer.
        float mainTop = Gap + main.Height;
        float overhang = content.Buttons.Any(button => button.Badge is { Active: true }) ? BadgeOverhang : 0;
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

    /// <summary>How the card was last fitted into its room, and for which buttons.</summary>
    private sealed record Shape(
        IReadOnlyList<CardButton> Buttons, float Width, float WideWidth, bool Packed, bool Lifted)
    {
        public bool Suits(CardContent content, in CardRoom room) =>
            Buttons.SequenceEqual(content.Buttons) && (Width, WideWidth) == (room.Width, room.WideWidth);
    }
}
