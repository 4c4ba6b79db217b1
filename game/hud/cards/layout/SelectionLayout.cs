/*
 * Sizes the selection card and places its text, verbs and extras. Arrange tries up to four pairs
 * of width and lift, from snug to widest, and stops at the first that keeps the card within the
 * room. Each try really places the widgets, so the last one made is what stays on screen. Inside a
 * try the rows are stacked upward from the foot, and the height of the card follows from their
 * sum.
 */
using Kestrune.Game.HeadsUp.Cards.Selection;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Cards.Layout;

/// <summary>
/// The card of a selection, no wider than its buttons need. From the top: the text, the verbs, the kind chips with
/// "More", and what "More" has opened. With the orders list under the card, the last two are left out.
/// </summary>
internal sealed class SelectionLayout(UiNode card, CardText text, SelectionPanel panel)
{
    private const float NarrowestInner = 300;
    private const float VerbLabelPad = 30;
    private const float CornerMargin = 6;
    private const float BottomMargin = 2;

    /// <summary>
    /// Returns the card's height plus any lift chosen here, but without room.Lift, which is why the
    /// limit below subtracts it. If no choice fits, the last one stands and the result exceeds the
    /// limit.
    /// </summary>
    public float Arrange(CardContent content, in CardRoom room)
    {
        var (roomWidth, lift) = (room.Width, 0f);
        // The card starts out lifted only if the wider room saves a row of verbs: going from three
        // rows to two lifts it, two and two does not.
        if (room.GainsByLifting && VerbRows(content, room.WideWidth) < VerbRows(content, room.Width))
            (roomWidth, lift) = (room.WideWidth, room.WideLift);

        // A card that would reach the top bar trades height for width, in steps.
        ReadOnlySpan<(float Width, float Lift)> choices =
        [
            (SnugWidth(content, roomWidth), lift),
            (MathF.Min(roomWidth - 2 * Gap, CardMaxWidth), lift),
            (roomWidth - 2 * Gap, lift),
            room.GainsByLifting ? (room.WideWidth - 2 * Gap, room.WideLift) : (roomWidth - 2 * Gap, lift),
        ];
        float taken = 0;
        foreach (var choice in choices)
        {
            taken = choice.Lift + Arrange(content, choice.Width, room.Lift + choice.Lift, room.ListBelow);
            if (taken <= room.Height - room.Lift) break;
        }

        return taken;
    }

    /// <summary>
    /// The widest of the verbs in one row, the chips with "More", and 300 units, plus padding. The
    /// second row has no say, since it wraps into lines.
    /// </summary>
    private float SnugWidth(CardContent content, float roomWidth)
    {
        float band = CardGrid.RowWidth(content.Chips.Append(panel.More));
        float inner = MathF.Max(MathF.Max(CardGrid.RowWidth(content.Buttons), band), NarrowestInner);
        return MathF.Min(MathF.Min(roomWidth - 2 * Gap, CardMaxWidth), inner + 2 * Pad);
    }

    private int VerbRows(CardContent content, float roomWidth) =>
        CardGrid.Rows(content.Buttons.Count, VerbColumns(content.Buttons, SnugWidth(content, roomWidth) - 2 * Pad));

    private static int VerbColumns(IReadOnlyList<CardButton> verbs, float inner)
    {
        // At least one column, because PlaceVerbs passes this to Chunk, which rejects a size of
        // zero.
        if (CardGrid.RowWidth(verbs) <= inner) return Math.Max(1, verbs.Count);
        // Too wide for one row, so the longest caption sets the narrowest column: ten characters
        // at size s need 5.2 × s + 30 units.
        float narrowest = verbs.Max(verb => WidgetKit.TextWidthEstimate(verb.Text, UiScale.Caption)) + VerbLabelPad;
        return CardGrid.Columns(inner, verbs.Count, narrowest);
    }

    private float Arrange(CardContent content, float width, float lift, bool brief)
    {
        float inner = width - 2 * Pad, corner = panel.Deselect.Width, textWidth = inner - corner - Gap;
        // A short text still claims the deselect button's side less 6, which keeps the top band
        // open for the button beside it.
        float textHeight = MathF.Max(text.Measure(textWidth), corner - CornerMargin);
        text.PlaceAtTop(textWidth, textHeight);
        panel.Deselect.Btn.Rt.Place(Anchors.TopRight, -CornerMargin, -CornerMargin, corner, corner);
        // Deselecting gives no order, so this button is shown as if orders were open even when
        // they are not.
        panel.Deselect.Show(ordersLocked: false);

        float y = Gap + BottomMargin;
        y += brief ? HideExtras(content) : PlaceExtras(content, inner, y);
        y += PlaceVerbs(content.Buttons, inner, y);
        float height = y + textHeight + Gap;
        card.PlaceBL(new Rect(Gap, lift + Gap, width, height));
        return height;
    }

    /// <summary>
    /// Takes no height, so the verbs drop to the foot of the card. PlaceExtras must switch the
    /// buttons on again.
    /// </summary>
    private float HideExtras(CardContent content)
    {
        foreach (var button in content.SecondRow.Append(panel.More)) button.Btn.Rt.Active = false;
        panel.Chips.View.Active = false;
        return 0;
    }

    private float PlaceExtras(CardContent content, float inner, float bottom)
    {
        var extras = CardGrid.Flow(content.SecondRow, inner);
        extras.Place(Pad, bottom);
        foreach (var button in content.SecondRow.Append(panel.More)) button.Btn.Rt.Active = true;

        // "More" sits at the right end of the line above the extras, and the chips get what is
        // left of that line. With two lines of extras the band is the third, so three pitches are
        // returned.
        var more = new Rect(Pad + inner - panel.More.Width, bottom + extras.Lines * Pitch, panel.More.Width, Tap);
        panel.More.Place(more);
        panel.Chips.Place(content.Chips, more with { X = Pad, Width = inner - more.Width - Gap });
        return (extras.Lines + 1) * Pitch;
    }

    private static float PlaceVerbs(IReadOnlyList<CardButton> verbs, float inner, float bottom)
    {
        bool squeezed = CardGrid.RowWidth(verbs) > inner;
        int columns = VerbColumns(verbs, inner), rows = CardGrid.Rows(verbs.Count, columns);
        foreach (var (row, buttons) in verbs.Chunk(columns).Index())
        {
            float x = Pad;
            foreach (var verb in buttons)
            {
                // Squeezed verbs share equal cells, while a single row keeps each verb's own
                // width.
                float width = squeezed ? CardGrid.CellWidth(inner, columns) : verb.Width;
                // Rows count from the top but y grows upward, so the first of two rows goes one
                // pitch above the bottom.
                verb.Place(new Rect(x, bottom + (rows - 1 - row) * Pitch, width, Tap));
                x += width + Gap;
            }
        }

        return rows * Pitch;
    }
}
