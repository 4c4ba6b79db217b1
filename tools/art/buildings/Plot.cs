using Kestrune.Art.Buildings.Parts;

namespace Kestrune.Art.Buildings;

/// <summary>
/// The ground a structure takes up. Structures are painted from the middle of its south edge with y running up, so
/// that a height in the code is a height in the picture.
/// </summary>
internal sealed record Plot(int Columns, int Rows)
{
    private const float Margin = 4;

    public int Width => Columns * Cell.Tile;

    public int Depth => Rows * Cell.Tile;

    public SKPath Outline => Shapes.Box(Margin - Width / 2f, Margin, Width - 2 * Margin, Depth - 2 * Margin, 28);

    /// <summary>A cell whose painter starts from the bottom centre with y running up.</summary>
    public static Cell Upright(string name, int width, int height, Action<Pen> paint) => new(name, width, height, pen =>
    {
        using var foot = pen.At(width / 2f, height);
        pen.Canvas.Scale(1, -1);
        paint(pen);
    });

    /// <summary>Covers the plot, so that a player sees how far a building reaches.</summary>
    public void Pave(Pen pen, Material ground)
    {
        var dice = new Dice($"yard {Width} {Depth}");
        var verge = Verge().ToList();
        var yard = Shapes.Blob([.. verge.SelectMany(at => new[] { at.X, at.Y }).Select(n => n + dice.Between(-3, 3))]);
        using var ownGround = pen.Inside(Shapes.Box(-Width / 2f, 0, Width, Depth));
        pen.Soft(Outline, ground.Colour.Mix(Palette.Grass, 0.6f), 2);
        pen.Washed(_ => pen.Texture(yard, ground), Palette.Grass.Faded(0.16f));
        foreach (var at in verge.Where(at => at.Y < Depth - 12 && dice.Chance(0.3f))) pen.Tuft(at.X, at.Y - 2);
    }

    private IEnumerable<SKPoint> Verge()
    {
        using var edge = new SKPathMeasure(Outline);
        for (var along = 0; along < edge.Length; along += 9) yield return edge.GetPosition(along);
    }
}
