/*
 * Draws one sprite for each pattern when the class is initialised, from rows of text in which # is
 * a filled block, and shares those sprites among all callers of Of.
 */
using Kestrune.Game.Control.Building;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.View.Art.Pixels;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.HeadsUp.Cards.Plan;

/// <summary>Each wall shape as blocks on a grid of four by four, dark enough for a light button.</summary>
internal static class ShapeIcons
{
    private const int Pitch = 4;
    /// <summary>
    /// One less than the pitch, which leaves a pixel between blocks; four of them span 15 pixels.
    /// </summary>
    private const int Block = 3;

    private static readonly Sprite Line = Draw("....", "####", "....", "....");
    private static readonly Sprite Box = Draw("####", "#..#", "#..#", "####");
    private static readonly Sprite Path = Draw("...#", ".###", ".#..", "##..");

    public static Sprite Of(WallShape shape) => shape switch
    {
        WallShape.Box => Box,
        WallShape.Path => Path,
        _ => Line,
    };

    private static Sprite Draw(params string[] rowsFromTop)
    {
        var canvas = new PixelCanvas();
        // Rows are written from the top but y counts from the bottom, so the second of four rows
        // has index 2 and is drawn at y 8.
        foreach (var (y, row) in rowsFromTop.Reverse().Index())
        {
            for (int x = 0; x < row.Length; x++)
                if (row[x] == '#') canvas.Rect(x * Pitch, y * Pitch, Block, Block, (Color32)UiSkin.InkDim);
        }

        return new Sprite(canvas.ToTexture(), Sprite.CenterPivot, PixelCanvas.Side);
    }
}
