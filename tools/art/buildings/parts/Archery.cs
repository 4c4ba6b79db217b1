namespace Kestrune.Art.Buildings.Parts;

/// <summary>The three shooting lanes that mark every race's range, two cells deep.</summary>
internal static class Archery
{
    private static readonly float[] LaneMiddles = [88, 54, 20];

    public static void Lanes(this Pen pen, float from, float to, SKColor ground)
    {
        foreach (var y in LaneMiddles)
        {
            pen.Texture(Shapes.Box(from, y - 11, to - from, 24, 9), new Material(ground, Grain.Specks));
            pen.Stroke(Shapes.Line(from + 16, y - 7, from + 16, y + 9), Palette.Linen, 3);
            foreach (var x in new[] { to - 70 - y / 3, to - 110 + y / 4 })
            {
                pen.Stroke(Shapes.Line(x, y - 2, x - 9, y + 7), Palette.Ink, 1.4f);
                pen.Stroke(Shapes.Line(x - 8, y + 6, x - 11, y + 9), Palette.Foam, 3);
            }
        }
    }

    public static void Targets(this Pen pen, float x, SKColor rings)
    {
        foreach (var y in LaneMiddles) pen.Target(x - Math.Abs(y - LaneMiddles[1]) * 0.6f + 8, y - 6, rings);
    }
}
