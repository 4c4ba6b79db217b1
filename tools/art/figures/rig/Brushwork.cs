namespace Kestrune.Art.Figures.Rig;

/// <summary>The strokes that figures are made of. Lines within a figure are finer than the one around it.</summary>
internal static class Brushwork
{
    private const float Seam = 0.85f;

    public static void Piece(this Pen pen, SKPath shape, SKColor colour) => pen.Solid(shape, colour, Seam);

    /// <summary>A haft, a horn or a tail.</summary>
    public static void Rod(this Pen pen, SKPath line, SKColor colour, float width) =>
        pen.Piece(line.Thick(width), colour);

    public static void Dot(this Pen pen, float x, float y, float radius, SKColor colour) =>
        pen.Fill(Shapes.Circle(x, y, radius), colour);

    public static void Glow(this Pen pen, float x, float y, float radius, SKColor colour) =>
        pen.Soft(Shapes.Circle(x, y, radius), colour.Faded(0.6f), radius * 0.4f);

    /// <summary>A bright eye, or a closed lid. With an iris colour it has a slit pupil.</summary>
    public static void Eye(this Pen pen, Pose pose, float x, float y, SKColor? iris = null)
    {
        if (pose.EyesShut)
        {
            pen.Stroke(Shapes.Curve(x - 1.8f, y, x, y + 1.6f, x + 1.8f, y), Palette.Ink, 1.2f);
        }
        else if (iris is { } colour)
        {
            pen.Solid(Shapes.Oval(x, y, 2.3f, 2.1f), colour, 0.6f);
            pen.Fill(Shapes.Oval(x + 0.6f, y, 0.9f, 1.8f), Palette.Ink);
        }
        else
        {
            pen.Fill(Shapes.Oval(x, y, 1.5f, 2.2f), Palette.Ink);
            pen.Dot(x - 0.4f, y - 0.9f, 0.6f, SKColors.White);
        }
    }
}
