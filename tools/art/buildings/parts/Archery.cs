namespace Kestrune.Art.Buildings.Parts;

/// <summary>Every race's range: a hut, and three shooting lanes that run from it to the targets.</summary>
/// <param name="Hut">Painted around <paramref name="HutX"/>, at the west end of the plot.</param>
/// <param name="Fence">Runs along the north side of the lanes.</param>
internal sealed record Archery(Action<Pen> Hut, float HutX, Action<Pen> Fence, SKColor Lane, SKColor Rings)
{
    private const int Rows = 2;

    private static readonly float[] LaneMiddles = [88, 54, 20];

    public Blueprint Plan(string name, int columns, int height, Material yard)
    {
        var plot = new Plot(columns, Rows);
        var end = plot.Width / 2f - 20;
        return new(name, plot, height, yard, pen =>
        {
            Fence(pen);
            Hut(pen);
            foreach (var y in LaneMiddles) pen.Target(end - 6 - Math.Abs(y - LaneMiddles[1]) * 0.6f, y - 6, Rings);
        })
        {
            Markings = pen => Lanes(pen, HutX + 54, end),
            Turned = Northward($"turned_{name}", new Plot(Rows, columns), yard),
        };
    }

    // Turning the finished picture would lay the hut on its side.
    private Blueprint Northward(string name, Plot plot, Material yard) => new(name, plot, plot.Depth, yard, pen =>
    {
        foreach (var y in LaneMiddles) pen.Target(y - LaneMiddles[1], plot.Depth - 44, Rings);
        using var south = pen.At(-HutX, -4);
        Hut(pen);
    })
    {
        Markings = pen =>
        {
            using var turned = pen.At(LaneMiddles[1] + 1, 0, degrees: 90);
            Lanes(pen, 96, plot.Depth - 16);
        },
    };

    private void Lanes(Pen pen, float from, float to)
    {
        foreach (var y in LaneMiddles)
        {
            pen.Texture(Shapes.Box(from, y - 11, to - from, 24, 9), new Material(Lane, Grain.Specks));
            pen.Stroke(Shapes.Line(from + 16, y - 7, from + 16, y + 9), Palette.Linen, 3);
            foreach (var x in new[] { to - 70 - y / 3, to - 110 + y / 4 })
            {
                pen.Stroke(Shapes.Line(x, y - 2, x - 9, y + 7), Palette.Ink, 1.4f);
                pen.Stroke(Shapes.Line(x - 8, y + 6, x - 11, y + 9), Palette.Foam, 3);
            }
        }
    }
}
