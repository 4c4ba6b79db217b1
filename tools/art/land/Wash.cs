using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>Paints ground pixel by pixel, from patterns that repeat with the map's cells.</summary>
internal static class Wash
{
    /// <summary>Colours a map cell, and a margin around it, by the middle of each pixel.</summary>
    public static void Paint(Pen pen, Func<float, float, SKColor> colourAt, int margin = 0)
    {
        var side = Tile + 2 * margin;
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var middles = Enumerable.Range(-margin, side).Select(pixel => pixel + 0.5f).ToList();
        bitmap.Pixels = [.. from y in middles from x in middles select colourAt(x, y)];
        using var image = SKImage.FromBitmap(bitmap);
        pen.Canvas.DrawImage(image, -margin, -margin, SKSamplingOptions.Default);
    }

    /// <summary>Smooth noise from -1 to 1 with so many bumps to a cell, the same in every cell.</summary>
    public static float Noise(float x, float y, int bumps)
    {
        var (u, v) = ((x / Tile + 1) * bumps, (y / Tile + 1) * bumps);
        var (column, row) = ((int)u, (int)v);
        float Knot(int i, int j) => Dice.Scramble((uint)(i % bumps + j % bumps * 61 + bumps * 4001));
        float Along(int j) => float.Lerp(Knot(column, j), Knot(column + 1, j), Ease(u - column, 0, 1));

        return float.Lerp(Along(row), Along(row + 1), Ease(v - row, 0, 1)) * 2 - 1;
    }

    /// <summary>One slanting wave to a cell, from -1 to 1, which bends level and upright lines alike.</summary>
    public static float Swell(float x, float y) => MathF.Sin((x + y) * MathF.Tau / Tile);

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one mark to the other.</summary>
    public static float Ease(float value, float from, float to)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A clean edge: 0 before the mark and 1 after it.</summary>
    public static float Past(float value, float mark) => Ease(value, mark - 0.8f, mark + 0.8f);

    /// <summary>A cell whose picture may reach into its neighbours; (0, 0) stays the map cell's own corner.</summary>
    public static Cell Overhanging(string name, int margin, Action<Pen> paint)
    {
        var side = Tile + 2 * margin;
        return new Cell(name, side, side, pen =>
        {
            using var scope = pen.At(margin, margin);
            paint(pen);
        })
        { Pivot = new SKPoint(0.5f, (float)margin / side) };
    }

    /// <summary>Spots in a cell that keep away from its edges and, as far as they can, from each other.</summary>
    public static List<SKPoint> Scatter(this Dice dice, int count, float inset)
    {
        const int Tries = 4;
        List<SKPoint> spots = [];
        while (spots.Count < count)
        {
            spots.Add(Enumerable.Range(0, Tries)
                .Select(_ => new SKPoint(dice.Between(inset, Tile - inset), dice.Between(inset, Tile - inset)))
                .MaxBy(spot => spot.Room(spots)));
        }

        return spots;
    }

    /// <summary>The distance from a spot to the nearest of some others.</summary>
    public static float Room(this SKPoint spot, IEnumerable<SKPoint> others) =>
        others.Select(other => SKPoint.Distance(spot, other)).DefaultIfEmpty().Min();
}
