/*
 * Paints the two-word wordmark and two plain white versions, each on a canvas of the same size.
 * All three take their letters from the same Word values, so the white shapes line up with the
 * coloured ones pixel for pixel. Wordmark calls Emboss once for each word, and Emboss builds the
 * raised look from shifted copies of the outline.
 */
namespace Kestrune.Art.Interface;

/// <summary>The maker's wordmark, and the white cut-outs that the splash lights it with.</summary>
internal sealed class WordmarkPainter : IPainter
{
    private const int Width = 1200;
    private const int Height = 124;
    private const float StudiosStart = 0.31f * Width;

    private static readonly SKColor Ember = new(0xFFFE7C0D);
    private static readonly SKColor Cinder = new(0xFFB5470A);

    /// <summary>
    /// The five letters share what the gaps leave: (326 - 4 * 9) / 5 = 58 wide each.
    /// </summary>
    private static readonly Word Tarsk = new("TARSK", new SKRect(2, 6, StudiosStart - 44, 114), Gap: 9, Weight: 17);
    private static readonly Word Studios = new("STUDIOS", new SKRect(StudiosStart, 6, Width - 4, 114), 34, 17);

    public IEnumerable<Sheet> Sheets() =>
    [
        Logo("", Wordmark),
        Logo("_studios", pen => pen.Fill(Studios.Outline(), SKColors.White)),
        Logo("_mask", pen => pen.Fill(Tarsk.Outline().Plus(Studios.Outline()), SKColors.White)),
    ];

    private static Sheet Logo(string suffix, Action<Pen> paint)
    {
        var name = "tarsk_studios_logo" + suffix;
        var cell = new Cell(name, Width, Height, paint) { Pivot = Cell.Centre };
        return new Sheet("Branding/" + name, [cell]) { FineColours = true };
    }

    private static void Wordmark(Pen pen)
    {
        Emboss(pen, Tarsk.Outline(), Ember.Lit(0.4f), Ember.Mix(Cinder, 0.3f), side: Cinder.Mix(Materials.Soot, 0.5f));
        Emboss(pen, Studios.Outline(), Palette.Sunlight, Palette.Steel.Shaded(0.15f), side: Palette.Slate.Shaded());
    }

    private static void Emboss(Pen pen, SKPath letters, SKColor top, SKColor bottom, SKColor side)
    {
        // Six copies, each half a pixel right and one down from the last, merge into a solid side.
        // The face goes on afterwards and covers all but the lower right.
        for (var depth = 1; depth <= 6; depth++) pen.Fill(letters.Moved(depth / 2f, depth), side);
        pen.Gradient(letters, top, bottom);
        // What the shifted copy leaves uncovered is a thin light edge along the top and left of
        // each stroke.
        pen.Fill(letters.Minus(letters.Moved(1, 2)), SKColors.White.Faded(0.45f));
    }
}
