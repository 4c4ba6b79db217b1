namespace Kestrune.Art.Kit;

/// <summary>Outlines for the pen to paint. Lists of numbers are x, y pairs.</summary>
internal static class Shapes
{
    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static SKPath Box(float left, float top, float width, float height, float corner = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(left, top, width, height), corner, corner));

    public static SKPath Polygon(params float[] xy) => Build(path => path.AddPoly(Points(xy), close: true));

    /// <summary>An open run of straight lines.</summary>
    public static SKPath Line(params float[] xy) => Build(path => path.AddPoly(Points(xy), close: false));

    /// <summary>An open curve from the first point to the last, pulled towards the middle one.</summary>
    public static SKPath Curve(float x0, float y0, float pullX, float pullY, float x1, float y1) => Build(path =>
    {
        path.MoveTo(x0, y0);
        path.QuadTo(pullX, pullY, x1, y1);
    });

    /// <summary>A polygon with every corner smoothed away. Repeat a point to keep its corner sharp.</summary>
    public static SKPath Blob(params float[] xy) => Build(path =>
    {
        var points = Points(xy);
        SKPoint Between(int i) => new(
            (points[i].X + points[(i + 1) % points.Length].X) / 2,
            (points[i].Y + points[(i + 1) % points.Length].Y) / 2);

        path.MoveTo(Between(points.Length - 1));
        for (var i = 0; i < points.Length; i++) path.QuadTo(points[i], Between(i));
        path.Close();
    });

    /// <summary>The area a round brush covers along a line: a limb, a haft, a branch.</summary>
    public static SKPath Thick(this SKPath line, float width)
    {
        using var brush = Pen.Brush(SKColors.Black, width);
        return brush.GetFillPath(line, resScale: 4) ?? line;
    }

    public static SKPath Plus(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Union) ?? shape;

    public static SKPath Minus(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Difference) ?? shape;

    public static SKPath Within(this SKPath shape, SKPath other) => shape.Op(other, SKPathOp.Intersect) ?? shape;

    public static SKPath Moved(this SKPath shape, float x, float y)
    {
        var moved = new SKPath(shape);
        moved.Transform(SKMatrix.CreateTranslation(x, y));
        return moved;
    }

    private static SKPoint[] Points(float[] xy) => [.. xy.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1]))];

    private static SKPath Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return builder.Detach();
    }
}
