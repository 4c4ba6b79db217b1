/*
 * Paints the button and tab faces, each a 64 by 64 skin piece that differs from the rest only in
 * its Finish. Sheets pairs names with finishes, Face wraps each in a stretchable piece, and Plaque
 * does the painting later, when the cell is rendered. Close reuses Plaque and adds a cross, but
 * has no border because its picture must not be stretched.
 */
using static Kestrune.Art.Interface.Materials;

namespace Kestrune.Art.Interface;

/// <summary>The skin's button faces: light ones for dark labels, dark ones for cream labels.</summary>
internal sealed class ButtonPainter : IPainter
{
    private const int Side = 64;
    /// <summary>
    /// Must hold everything that curves. At the bottom the piping's corner needs Rise 3 + inset 4.4
    /// + radius 4 = 11.4, so a Rise above 3.6 would push it into the stretched middle.
    /// </summary>
    private const int Border = 12;
    private const float Corner = 8;

    private static readonly Finish Tan = new(new(0xFFF0D9A4), new(0xFFE0BF80), Walnut);
    private static readonly Finish Gold = new(new(0xFFFFE48A), new(0xFFF3BE45), new(0xFF8A4E10));
    private static readonly Finish Ashen = new(new(0xFFE6DECB), new(0xFFE0D7C2), new(0xFFA3947C)) { Rise = 0 };
    private static readonly Finish Moss = new(new(0xFF437636), new(0xFF2C5428), new(0xFF1C3319)) { Gilded = true };
    private static readonly Finish Brick = new(new(0xFFA23A2E), new(0xFF7A2622), new(0xFF471512)) { Gilded = true };
    private static readonly Finish Pale = new(new(0xFFEBD6A6), new(0xFFE3C993), new(0xFF8E6A3E)) { Rise = 1.5f };
    /// <summary>
    /// Top is darker than Bottom, the reverse of the raised faces, which with no Rise makes the tab
    /// look hollowed.
    /// </summary>
    private static readonly Finish Dark = new(new(0xFF4A2C1C), new(0xFF633E26), Soot) { Rise = 0, Gilded = true };

    // Every face turns into this one under the finger, so it lies midway, where dark and cream labels both show.
    private static readonly Finish Sunken = new(new(0xFF93703F), new(0xFFAC864D), Walnut) { Rise = 0 };

    public IEnumerable<Sheet> Sheets() => new[]
    {
        Face("btn_normal", Tan),
        Face("btn_pressed", Sunken),
        Face("btn_disabled", Ashen),
        Face("btn_highlight", Gold),
        Face("btn_confirm", Moss),
        Face("btn_danger", Brick),
        Face("tab_off", Pale),
        Face("tab_on", Dark),
        Face("btn_icon", Tan with { Gilded = true }),
        new SkinPiece("btn_close", Side, Side, Close),
    }.Select(piece => piece.ToSheet());

    private static SkinPiece Face(string name, Finish finish) =>
        new(name, Side, Side, (pen, box) => Plaque(pen, box, finish)) { Border = (Border, Border) };

    private static void Plaque(Pen pen, SKRect box, Finish finish)
    {
        pen.Fill(box.Inset(0, Corner), finish.Rise > 0 ? finish.Rim.Mix(Soot, 0.35f) : finish.Rim);
        // The corner radius shrinks by as much as the margin, which keeps the nested outlines
        // evenly spaced round the bend.
        pen.Fill(box.Inset(1.4f, Corner - 1.4f), finish.Bottom.Mix(finish.Rim, 0.55f));

        // Shortening the face from below bares a strip of the layers beneath as the button's side.
        // With a Rise of 3 the face ends at 59.4 of 64, with 0 at 62.4.
        var top = box with { Bottom = box.Bottom - finish.Rise };
        var face = top.Inset(1.6f, Corner - 1.6f);
        pen.Gradient(face, finish.Top, finish.Bottom);
        var gleam = SKColors.White.Faded(finish.Gilded ? 0.22f : 0.6f);
        // Taking away a copy moved down leaves a sliver 1.6 high along the top edge: a white gleam
        // on a raised face, a shadow in the rim's colour on a sunken one.
        pen.Fill(face.Minus(face.Moved(0, 1.6f)), finish.Rise > 0 ? gleam : finish.Rim.Faded(0.3f));

        var piping = finish.Gilded ? Brass.Faded(0.85f) : finish.Rim.Faded(0.16f);
        pen.Stroke(top.Inset(4.4f, Corner - 4), piping);
    }

    private static void Close(Pen pen, SKRect box)
    {
        Plaque(pen, box, Brick);
        // Half the Rise upwards is the middle of the raised face, not of the whole box.
        using var scope = pen.At(box.MidX, box.MidY - Brick.Rise / 2);
        // An empty box puts the mirror line at the current x of 0, so one diagonal becomes a
        // cross.
        pen.OnBothSides(SKRect.Empty, () => pen.Stroke(Shapes.Line(-11, -11, 11, 11), Parchment, 5));
    }

    /// <summary>A face's colours from top to bottom, and that of its edge.</summary>
    private sealed record Finish(SKColor Top, SKColor Bottom, SKColor Rim)
    {
        /// <summary>How far the face stands above the panel; at 0 it is sunk into it.</summary>
        public float Rise { get; init; } = 3;

        /// <summary>
        /// Swaps the piping from faint rim colour to brass and weakens the gleam from 0.6 to 0.22.
        /// </summary>
        public bool Gilded { get; init; }
    }
}
