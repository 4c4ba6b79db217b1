using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Palette;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Effects;

/// <summary>
/// The rings, signs and numerals that the game lays over the map. It tints most of them, so those are white. Each is
/// painted about the centre of a cell that the game scales, and may fill less of it or more.
/// </summary>
internal sealed class Marks : IPainter
{
    private static readonly SKColor White = SKColors.White;

    // The strokes of each numeral, in a box from (-3, -5) to (3, 5).
    private static readonly Func<SKPath[]>[] Numerals =
    [
        () => [Box(-3, -5, 6, 10, 3)],
        () => [Line(-2, -3, 0.7f, -5, 0.7f, 5)],
        () => [Curve(-3, -2.8f, -2.4f, -5, 0, -5), Curve(0, -5, 5, -4.2f, 1.6f, 0), Line(1.6f, 0, -3, 5, 3, 5)],
        () => [Line(-2.6f, -5, 2.6f, -5, -0.4f, -1), Curve(-0.4f, -1, 3, -1, 3, 2), .. Bowl],
        () => [Line(1.6f, 5, 1.6f, -5, -3.3f, 2.2f, 3.3f, 2.2f)],
        () => [Line(2.5f, -5, -2, -5, -2.4f, -0.8f), Curve(-2.4f, -0.8f, 3, -2, 3, 2), .. Bowl],
        () => [Circle(0, 2, 3), Curve(-3, 2, -3, -4.6f, 1.8f, -5)],
        () => [Line(-3, -5, 3, -5, -1, 5)],
        () => [Oval(0, -2.7f, 2.5f, 2.3f), Oval(0, 2.3f, 3, 2.7f)],
        () => [Circle(0, -2, 3), Curve(3, -2, 3, 4.6f, -1.8f, 5)],
    ];

    private static SKPath[] Bowl => [Curve(3, 2, 3, 5, 0, 5), Curve(0, 5, -2, 5, -3, 3.6f)];

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/overlays",
        [
            Mark("ring", pen => Edged(pen, Box(-28, -28, 56, 56, 13), 4)),
            Mark("ripple", pen => Edged(pen, Circle(0, 0, 29), 3.5f)),
            Mark("halo", pen => Edged(pen, Oval(0, 19, 25, 12), 3.6f)),
            Mark("frame", Frame),
            Mark("tile", Tile),
            Mark("dot", pen => pen.Solid(Circle(0, 0, 34), White, outline: 11)),
            Mark("bolt", pen => pen.Fill(Blob(-32, 0, -32, 0, 22, -34, 34, 0, 22, 34), White)),
            Mark("pennant", pen => pen.Solid(Polygon(-32, -40, 60, -26, 34, 2, 60, 30, -32, 44), White, outline: 7)),
            Mark("pip", pen => pen.Solid(Circle(0, 0, 17).Plus(Polygon(-9, 13, 9, 13, 0, 28)), White, outline: 2.2f)),
            Mark("flag", Flag),
            Mark("bell", Bell),
            Mark("cross", pen => pen.Solid(Slash(22, 9).Plus(Line(-22, -22, 22, 22).Thick(9)), White, outline: 2.5f)),
            Mark("nopath", pen => Notice(pen, Red, () => pen.Fill(Box(-28, -8, 56, 16, 4), White))),
            Mark("vacant", pen => Notice(pen, Gold.Lit(0.4f), () => Bust(pen))),
            Mark("nofarmer", pen => Notice(pen, Gold.Lit(0.4f), () => IdleHoe(pen))),
            .. Numerals.Select((strokes, digit) => Mark($"digit{digit}", pen => Lettering(pen, strokes()))),
            .. Numerals.Select((strokes, digit) => Mark($"count{digit}", pen => Count(pen, strokes()))),
        ]),
    ];

    private static Cell Mark(string name, Action<Pen> paint) => new Cutout(paint).ToCell($"mark_{name}");

    /// <summary>A white line with a dark edge, which shows on any ground.</summary>
    private static void Edged(Pen pen, SKPath line, float width)
    {
        pen.Stroke(line, Ink.Faded(0.55f), width * 1.8f);
        pen.Stroke(line, White, width);
    }

    /// <summary>Corner brackets. The game hangs them wider and lower than a building, so they sit in and up.</summary>
    private static void Frame(Pen pen)
    {
        const float arm = 8;
        foreach (var x in (float[])[-23.5f, 23.5f])
        {
            foreach (var y in (float[])[-43, 24])
                Edged(pen, Line(x - MathF.Sign(x) * arm, y, x, y, x, y - MathF.Sign(y) * arm * 1.35f), 2.8f);
        }
    }

    private static void Tile(Pen pen)
    {
        var tile = Box(-30, -30, 60, 60, 9);
        pen.Stroke(tile, Ink, 9);
        pen.Fill(tile, White);
    }

    private static void Flag(Pen pen)
    {
        pen.GroundShadow(-5, 12, 12, 5);
        pen.Solid(Line(-5, 11, -5, -38).Thick(4.5f), Wood, outline: 2);
        pen.Solid(Polygon(-3, -38, 29, -33, 20, -24, 29, -14, -3, -12), White, outline: 2);
    }

    private static void Bell(Pen pen)
    {
        using var swung = pen.At(0, 0, 14, 1.15f);
        pen.Solid(Circle(0, 21, 6).Plus(Circle(0, -26, 5)), White, outline: 3);
        pen.Solid(Blob(-26, 18, -26, 18, -16, 6, -17, -24, 17, -24, 16, 6, 26, 18, 26, 18), White, outline: 3);
    }

    private static void Notice(Pen pen, SKColor field, Action device)
    {
        pen.Solid(Circle(0, 0, 40), field, outline: 5);
        device();
    }

    private static void Bust(Pen pen)
    {
        using var framed = pen.Inside(Circle(0, 0, 41));
        pen.Fill(Circle(0, -10, 15).Plus(Oval(0, 36, 27, 27)), Slate);
        pen.Fill(Slash(30, 9), Red);
    }

    private static void IdleHoe(Pen pen)
    {
        pen.Stroke(Line(19, 23, -9, -19), DarkWood, 8);
        pen.Fill(Polygon(-3, -27, -3, -17, -22, 4, -32, -10), Slate);
        pen.Fill(Slash(26, 8), Red);
    }

    private static SKPath Slash(float reach, float width) => Line(-reach, reach, reach, -reach).Thick(width);

    /// <summary>A numeral that stands alone on the map: large for its cell, and heavily outlined.</summary>
    private static void Lettering(Pen pen, SKPath[] strokes)
    {
        using var enlarged = pen.At(0, 0, scale: 6.4f);
        foreach (var stroke in strokes) pen.Stroke(stroke, Ink, 5.6f);
        foreach (var stroke in strokes) pen.Stroke(stroke, White, 2.3f);
    }

    /// <summary>A numeral in ink, for a badge's pip.</summary>
    private static void Count(Pen pen, SKPath[] strokes)
    {
        using var enlarged = pen.At(0, 0, scale: 2.35f);
        foreach (var stroke in strokes) pen.Stroke(stroke, Ink, 2.4f);
    }
}
