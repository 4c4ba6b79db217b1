namespace Kestrune.Art.Land;

/// <summary>Flat faces, for things that are shaded face by face instead of being rounded by the pen.</summary>
internal static class Facets
{
    public static SKPath Of(params IEnumerable<SKPoint> corners) => Shapes.Polygon(Numbers(corners));

    public static SKPath Run(params IEnumerable<SKPoint> points) => Shapes.Line(Numbers(points));

    /// <summary>A flat shape whose outline is softer than a unit's, so that scenery stays in the background.</summary>
    public static void Outlined(this Pen pen, SKPath shape, SKColor colour)
    {
        pen.Stroke(shape, Palette.Ink.Mix(colour, 0.27f), Pen.OutlineWidth * 2);
        pen.Fill(shape, colour);
    }

    public static SKPoint Towards(this SKPoint from, SKPoint to, float amount) =>
        new(float.Lerp(from.X, to.X, amount), float.Lerp(from.Y, to.Y, amount));

    public static SKPoint Jogged(this SKPoint point, Dice dice, float reach) =>
        point + new SKPoint(dice.Between(-reach, reach), dice.Between(-reach, reach));

    private static float[] Numbers(IEnumerable<SKPoint> points) => [.. points.SelectMany(p => new[] { p.X, p.Y })];
}
