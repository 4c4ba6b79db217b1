/*
 * Paints the marks and digits as 16 by 16 canvases from plain shapes. TileArt.PaintAll takes the
 * named marks from Paint and asks Digit for 0 to 9, then turns the canvases into textures, so no
 * canvas is kept here. Shapes are laid down in order and a later one replaces the pixels beneath
 * it, so the order of calls in a chain is part of the picture.
 */
using static Kestrune.Game.View.Art.Pixels.Palette;
using static Kestrune.Game.View.Art.Pixels.PixelCanvas;

namespace Kestrune.Game.View.Art.Pixels;

/// <summary>The code-drawn digits, signs and order marks.</summary>
internal static class MarkPictures
{
    /// <summary>Five rows to a digit, from the top; each row is three bits, the highest on the left.</summary>
    private static readonly int[][] DigitRows =
    [
        [7, 5, 5, 5, 7], [2, 6, 2, 2, 7], [7, 1, 7, 4, 7], [7, 1, 7, 1, 7], [5, 5, 7, 1, 1],
        [7, 4, 7, 1, 7], [7, 4, 7, 5, 7], [7, 1, 1, 1, 1], [7, 5, 7, 5, 7], [7, 5, 7, 1, 7],
    ];

    /// <summary>
    /// Rows count from the bottom, but "bell" and "nofarmer" are written from the top and righted
    /// by FlipY. It must stay last there, as a shape added after it would count from the bottom
    /// again. "ring" keeps a one-pixel frame because Clear overwrites its middle.
    /// </summary>
    public static Dictionary<string, PixelCanvas> Paint() => new()
    {
        ["white"] = Filled(White),
        ["ring"] = Filled(White).Rect(1, 1, 14, 14, Clear),
        ["pip"] = Pip(),
        ["cross"] = Cross(),
        ["nopath"] = NoPath(),
        ["bell"] = new PixelCanvas()
            .Rect(7, 1, 2, 2, Outline).Rect(5, 3, 6, 1, Outline).Rect(4, 4, 8, 6, Outline).Rect(5, 4, 6, 6, White)
            .Rect(3, 10, 10, 2, Outline).Rect(4, 10, 8, 1, White).Rect(7, 12, 2, 2, Outline).FlipY(),
        ["flag"] = new PixelCanvas()
            .Rect(5, 1, 2, 14, Outline).Rect(6, 2, 1, 12, BeardGrey).Rect(7, 9, 7, 5, Outline)
            .Rect(7, 10, 5, 3, White).Set(12, 11, White),
        ["vacant"] = new PixelCanvas()
            .Rect(4, 2, 8, 12, Outline).Rect(5, 3, 6, 10, White).Rect(6, 4, 4, 8, Clear).Rect(7, 4, 2, 3, Outline),
        ["nofarmer"] = new PixelCanvas()
            .Rect(7, 2, 2, 13, Outline).Rect(8, 3, 1, 11, Wood2).Rect(3, 3, 10, 6, Outline)
            .Rect(4, 4, 8, 4, BeardGrey).Rect(5, 5, 6, 1, Red).Rect(5, 7, 6, 1, Red).FlipY(),
    };

    /// <summary>A white digit on a dark plate.</summary>
    public static PixelCanvas Digit(int digit)
    {
        var plate = new PixelCanvas().Rect(2, 1, 12, 14, Outline).Rect(1, 2, 14, 12, Outline);
        foreach (var (row, bits) in DigitRows[digit].Index())
        {
            for (int column = 0; column < 3; column++)
            {
                // Bit 0b100 is the left column, and row 0 lands highest, at y 11. Row 1 of the
                // digit 1 is 6, binary 110, so it paints blocks at x 5 and 7, y 9.
                if ((bits & (0b100 >> column)) != 0) plate.Rect(5 + 2 * column, 11 - 2 * row, 2, 2, White);
            }
        }

        return plate;
    }

    private static PixelCanvas Pip() => new PixelCanvas().Disc(7.8f, Outline).Disc(6.4f, White);

    private static PixelCanvas Cross()
    {
        var cross = new PixelCanvas();
        // Where the strokes meet, a later step darkens white pixels of the one before: 8,7 and 8,8
        // turn white at i = 7 and dark at i = 8.
        for (int i = 2; i <= 13; i++)
            cross.Set(i, i, Outline).Set(i, 15 - i, Outline).Set(i + 1, i, White).Set(i + 1, 15 - i, White);
        return cross;
    }

    private static PixelCanvas NoPath()
    {
        var sign = Filled(Outline).Rect(1, 1, 14, 14, Red);
        for (int i = 3; i <= 12; i++) sign.Rect(i, 15 - i, 2, 1, White);
        return sign;
    }
}
