namespace Kestrune.Art.Figures.Rig;

/// <summary>The one bold line around a whole figure, which lifts it off the ground at any zoom.</summary>
internal static class Contour
{
    private const float Spread = 1.05f;

    /// <summary>Paints something at the given scale with a line around it.</summary>
    public static void Contoured(this Pen pen, float scale, Action<Pen> paint)
    {
        // The line is the silhouette, blurred and hardened again. Glows and streaks are too faint to be part of it.
        using var opaqueParts = Inked(from: 0.68f, to: 1, null);
        using var blurred = SKImageFilter.CreateBlur(Spread, Spread, opaqueParts);
        using var line = Inked(from: 0.04f, to: 0.34f, blurred);
        using var lineUnderPicture = SKImageFilter.CreateBlendMode(SKBlendMode.SrcOver, line);
        using var layer = new SKPaint { ImageFilter = lineUnderPicture };

        pen.Canvas.SaveLayer(layer);
        using (pen.At(0, 0, scale: scale)) paint(pen);
        pen.Canvas.Restore();
    }

    /// <summary>Turns everything to ink, stretching a range of opacity to run from clear to solid.</summary>
    private static SKImageFilter Inked(float from, float to, SKImageFilter? input)
    {
        using var matrix = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, Palette.Ink.Red / 255f,
            0, 0, 0, 0, Palette.Ink.Green / 255f,
            0, 0, 0, 0, Palette.Ink.Blue / 255f,
            0, 0, 0, 1 / (to - from), -from / (to - from),
        ]);
        return SKImageFilter.CreateColorFilter(matrix, input);
    }
}
