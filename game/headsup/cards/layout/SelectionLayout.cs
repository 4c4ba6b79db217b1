/*
 * Lays out the card of a selection by trying one width and lift after another until its height
 * fits the room. The public Arrange lists the tries, and the private one really places everything
 * for a try and returns its height, so the next try overwrites a rejected one. Heights add up from
 * the foot: the extras, the verbs, then the text. VerbColumns serves both the row count that
 * decides on lifting and the placing of the verbs, so the two follow the same rule.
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

    public float Arrange(CardContent content, in CardRoom room)
    {
        var (roomWidth, lift) = (room.Width, 0f);
        // Lifting comes first only if the wider room saves a row of verbs; otherwise it waits for
        // the fourth try.
        if (room.GainsByLifting && VerbRows(content, room.WideWidth) < VerbRows(content, room.Width))
            (roomWidth, lift) = (room.WideWidth, room.WideLift);

        // A card that would reach the top bar trades height for width, and in the end scrolls its settings sideways.
        float full = roomWidth - 2 * Gap;
        // The order is the preference: snug, up to the usual maximum, the full width, lifted, and
        // last cramped. Where lifting gains nothing, the fourth try repeats the third.
        ReadOnlySpan<Shape> shapes =
        [
            new(SnugWidth(content, roomWidth), lift),
            new(MathF.Min(full, CardMaxWidth), lift),
            new(full, lift),
            room.GainsByLifting ? new(room.WideWidth - 2 * Gap, room.WideLift) : new(full, lift),
            new(full, lift, Cramped: true),
        ];
        float taken = 0;
        foreach (var shape in shapes)
        {
            taken = shape.Lift + Arrange(content, shape, room);
            // The height taken includes the try's own lift but not room.Lift, which is therefore
            // taken off the room. If no try fits, the cramped one stays in place.
            if (taken <= room.Height - room.Lift) break;
        }

        return taken;
    }

    /// <summary>
    /// The wider of the verbs in one row and the chips with "More" sets the width, never below
    /// NarrowestInner inside the padding unless the room or CardMaxWidth is smaller.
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
        // With no verbs this gives one column, because Chunk in PlaceVerbs throws on a size of
        // zero.
        if (CardGrid.RowWidth(verbs) <= inner) return Math.Max(1, verbs.Count);
        float narrowest = verbs.Max(verb => WidgetKit.TextWidthEstimate(verb.Text, UiScale.Caption)) + VerbLabelPad;
        // Rows come out even: if four columns fit five verbs, two rows are needed anyway, so three
        // columns are used, giving 3 and 2 instead of 4 and 1.
        return CardGrid.Columns(inner, verbs.Count, narrowest);
    }

    private float Arrange(CardContent content, Shape shape, in CardRoom room)
    {
        float inner = shape.Width - 2 * Pad, corner = panel.Deselect.Width, textWidth = inner - corner - Gap;
        int textSize = shape.Cramped ? UiScale.Caption : UiScale.Body;
        // Short text still takes up about the height of the deselect button, which shares the top
        // of the card with it.
        float textHeight = MathF.Max(text.Measure(textWidth, textSize), corner - CornerMargin);
        text.PlaceAtTop(textWidth, textHeight);
        panel.Deselect.Btn.Rt.Place(Anchors.TopRight, -CornerMargin, -CornerMargin, corner, corner);
        panel.Deselect.Show(ordersLocked: false);

        float y = Gap + BottomMargin;
        // Extras go in first because y, the foot of the verbs, depends on the height they return.
        // Hidden extras return 0, and the verbs drop to the bottom margin.
        y += room.ListBelow ? HideExtras(content) : PlaceExtras(content, inner, y, shape.Cramped);
        y += PlaceVerbs(content.Buttons, inner, y);
        float height = y + textHeight + Gap;
        card.PlaceBL(new Rect(Gap, room.Lift + shape.Lift + Gap, shape.Width, height));
        return height;
    }

    private float HideExtras(CardContent content)
    {
        // The buttons outlive a layout, so what is switched off here stays off until PlaceExtras
        // switches it on again.
        foreach (var button in content.SecondRow.Append(panel.More)) button.Btn.Rt.Active = false;
        panel.Chips.View.Active = false;
        return 0;
    }

    private float PlaceExtras(CardContent content, float inner, float bottom, bool cramped)
    {
        foreach (var button in content.SecondRow.Append(panel.More)) button.Btn.Rt.Active = true;
        // The parent is set on each try, since an earlier cramped layout may have left these
        // buttons inside the scrolling chips.
        foreach (var button in content.SecondRow) button.Btn.Rt.MoveTo(cramped ? panel.Chips.View.Content : card);
        var extras = CardGrid.Flow(cramped ? [] : content.SecondRow, inner);
        extras.Place(Pad, bottom);

        var more = new Rect(Pad + inner - panel.More.Width, bottom + extras.Lines * Pitch, panel.More.Width, Tap);
        panel.More.Place(more);
        // The chips get what "More" leaves of the line, and "More" keeps the right end.
        var band = more with { X = Pad, Width = inner - more.Width - Gap };
        panel.Chips.Place(cramped ? [.. content.Chips, .. content.SecondRow] : content.Chips, band);
        // One line is added for the chips and "More", so two lines of extras take three pitches.
        return (extras.Lines + 1) * Pitch;
    }

    private static float PlaceVerbs(IReadOnlyList<CardButton> verbs, float inner, float bottom)
    {
        // The same test as in VerbColumns: squeezed verbs share equal cells, while verbs that fit
        // one row keep their own widths.
        bool squeezed = CardGrid.RowWidth(verbs) > inner;
        int columns = VerbColumns(verbs, inner), rows = CardGrid.Rows(verbs.Count, columns);
        foreach (var (row, buttons) in verbs.Chunk(columns).Index())
        {
            float x = Pad;
            foreach (var verb in buttons)
            {
                float width = squeezed ? CardGrid.CellWidth(inner, columns) : verb.Width;
                // The first row is on top: of three rows, row 0 lies two pitches above the bottom
                // and row 2 on it.
                verb.Place(new Rect(x, bottom + (rows - 1 - row) * Pitch, width, Tap));
                bool small = squeezed && !CardGrid.FitsOneLine(verb.Text, width);
                verb.Btn.Label.FontSize = small ? UiScale.Caption : UiScale.Body;
                x += width + Gap;
            }
        }

        return rows * Pitch;
    }

    private readonly record struct Shape(float Width, float Lift, bool Cramped = false);
}
