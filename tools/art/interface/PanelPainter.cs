/*
 * Paints the cards, the tooltip and the two scrolls as skin pieces that stretch in both
 * directions. Each painter works from the back forwards: dark edge, surface, then fittings. Corner
 * and rod details must stay inside the borders given in Sheets, or they would be distorted when
 * the piece is stretched. Both scrolls share Scroll, and the sideways one only swaps the axes
 * first.
 */
using static Kestrune.Art.Interface.Materials;

namespace Kestrune.Art.Interface;

/// <summary>The skin's surfaces. Text comes within three units of a card's edge, so the frames are slender.</summary>
internal sealed class PanelPainter : IPainter
{
    /// <summary>
    /// The corner pieces reach 10 units in from the edges, so they fit inside.
    /// </summary>
    private const int CardBorder = 12;
    /// <summary>
    /// Covers the rod and the shade behind it, which ends 22 units in before it is softened.
    /// </summary>
    private const int RodBorder = 30;
    /// <summary>
    /// The innermost ring on a rod ends 21 units from the side.
    /// </summary>
    private const int FinialBorder = 28;

    public IEnumerable<Sheet> Sheets() => new SkinPiece[]
    {
        new("card", 192, 96, Card) { Border = (CardBorder, CardBorder) },
        new("card_dark", 128, 40, DarkCard) { Border = (8, 8) },
        new("tooltip", 96, 48, Tooltip) { Border = (8, 8) },
        new("scroll_v", 256, 224, Scroll) { Border = (FinialBorder, RodBorder) },
        new("scroll_h", 224, 256, ScrollOnItsSide) { Border = (RodBorder, FinialBorder) },
    }.Select(piece => piece.ToSheet());

    private static void Card(Pen pen, SKRect box)
    {
        pen.Fill(box.Inset(0, 4), Soot);
        pen.Gradient(box.Inset(0.8f, 3.2f), Walnut.Lit(0.08f), Walnut);
        pen.Vellum(box.Inset(2.7f, 3.5f), browning: 3);
        pen.OnBothSides(box, () =>
        {
            NailedCorner(pen, box.Top, inwards: 1);
            NailedCorner(pen, box.Bottom, inwards: -1);
        });
    }

    private static void NailedCorner(Pen pen, float edge, float inwards)
    {
        using var scope = pen.At(0, edge);
        // With inwards at -1, y runs up from the bottom edge, so one drawing serves both: on a
        // card 96 high, the point at y 10 lands at 86.
        pen.Canvas.Scale(1, inwards);
        pen.Fill(Shapes.Polygon(2, 2, 10, 2, 2, 10), Walnut);
        pen.Fitting(Shapes.Circle(3.8f, 3.8f, 1.4f));
    }

    private static void DarkCard(Pen pen, SKRect box)
    {
        pen.Fill(box.Inset(0, 5), Soot);
        pen.Timber(box.Inset(1, 4), Walnut.Mix(Soot, 0.72f));
        pen.Stroke(box.Inset(1.4f, 3.8f), Brass.Faded(0.4f), 0.9f);
    }

    private static void Tooltip(Pen pen, SKRect box)
    {
        pen.Fill(box.Inset(0, 4), Walnut);
        pen.Vellum(box.Inset(1.4f, 3), browning: 2);
    }

    private static void ScrollOnItsSide(Pen pen, SKRect box)
    {
        // This matrix exchanges x and y, so (12, 3) is painted at (3, 12). The box passed on has
        // its sides exchanged to match, and so does the border in Sheets.
        pen.Canvas.Concat(new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1));
        Scroll(pen, SKRect.Create(box.Height, box.Width));
    }

    private static void Scroll(Pen pen, SKRect box)
    {
        // The sheet begins and ends on the rods' axes, so the rods, 8 units to either side, hide
        // its cut edges.
        const float Margin = 13, RodAxis = 11;
        var sheet = Shapes.Box(Margin, RodAxis, box.Width - 2 * Margin, box.Height - 2 * RodAxis);
        pen.Soft(sheet.Moved(0, 1), SKColors.Black.Faded(0.45f), 3);
        pen.Stroke(sheet, Walnut, 2);
        pen.Vellum(sheet, browning: 7);
        foreach (var axis in new[] { RodAxis, box.Bottom - RodAxis })
        {
            // The clip has to end before the rod is painted, as the rod's knobs reach out to x 1
            // while the sheet starts at 13.
            using (pen.Inside(sheet)) pen.Soft(Shapes.Box(0, axis - 10, box.Width, 21), Walnut.Faded(0.5f), 2);
            using var scope = pen.At(0, axis);
            Rod(pen, box);
        }
    }

    private static void Rod(Pen pen, SKRect box)
    {
        // Here y 0 is the rod's axis, set by the caller; of the box only the horizontal extent
        // matters.
        var rod = Shapes.Box(12, -8, box.Width - 24, 16, 2);
        pen.Stroke(rod, Soot, 2);
        pen.Timber(rod, Walnut.Lit(0.05f));
        using (pen.Inside(rod))
        {
            pen.Soft(Shapes.Box(0, -5.5f, box.Width, 3), Brass.Lit().Faded(0.45f), 1.2f);
            pen.Soft(Shapes.Box(0, 5, box.Width, 6), Soot.Faded(0.6f), 2);
        }

        // The knob ends at x 12, just where the rod begins, and the collar from 10.5 to 15.5 is
        // painted over that joint.
        pen.OnBothSides(box, () =>
        {
            pen.Fitting(Shapes.Oval(6.5f, 0, 5.5f, 6.5f));
            pen.Fitting(Shapes.Box(10.5f, -9.8f, 5, 19.6f, 2));
            pen.Fitting(Shapes.Box(19, -8.4f, 2, 16.8f, 0.6f));
        });
    }
}
