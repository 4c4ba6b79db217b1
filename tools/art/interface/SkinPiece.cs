namespace Kestrune.Art.Interface;

/// <summary>A nine-sliced piece of the HUD's skin. It is painted in interface units, whatever its resolution.</summary>
internal sealed record SkinPiece(string Name, int Width, int Height, Action<Pen, SKRect> Paint)
{
    // One to one on a full HD screen, and still smooth at the half size of the smallest window.
    private const float PixelsPerInterfaceUnit = 1.5f;

    /// <summary>The margins that keep their size: at the sides, and at the top and bottom.</summary>
    public (int Sides, int Ends) Border { get; init; }

    /// <summary>The interface units that the game gives one pixel of this piece at the map's resolution.</summary>
    public int UnitsPerPixel { get; init; } = 2;

    public Sheet ToSheet()
    {
        var (sides, ends) = (Pixels(Border.Sides), Pixels(Border.Ends));
        var cell = new Cell(Name, Pixels(Width), Pixels(Height), pen =>
        {
            using var scope = pen.At(0, 0, scale: PixelsPerInterfaceUnit);
            Paint(pen, SKRect.Create(Width, Height));
        })
        { Pivot = Cell.Centre, Border = (sides, ends, sides, ends) };
        return new Sheet("ui/scroll/" + Name, [cell])
        {
            PixelsPerUnit = Pixels(Cell.Tile * UnitsPerPixel),
            FineColours = true,
        };
    }

    private static int Pixels(int units) => (int)(units * PixelsPerInterfaceUnit);
}
