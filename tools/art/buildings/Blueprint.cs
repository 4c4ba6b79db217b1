using Kestrune.Art.Buildings.Parts;

namespace Kestrune.Art.Buildings;

/// <summary>One building, drawn once as it stands finished. Its sites and its ruin are derived from that.</summary>
/// <param name="Height">How far the finished building rises above the south edge of its plot, in pixels.</param>
/// <param name="Yard">None for a tower, so that the wall running under it shows.</param>
internal sealed record Blueprint(string Name, Plot Plot, int Height, Material? Yard, Action<Pen> Body)
{
    // The build menu cuts its icons from fixed rectangles, measured on finished cells of this size.
    private const int MenuCellWidth = 320;
    private const int MenuCellHeight = 256;

    private const int Overhang = 12;
    private const int Headroom = 26;

    /// <summary>Marks that lie flat on the yard and cast no shadow.</summary>
    public Action<Pen>? Markings { get; init; }

    /// <summary>The building on its rotated plot, where the game could not make a good one from this picture.</summary>
    public Blueprint? Turned { get; init; }

    public IEnumerable<Cell> Cells() =>
        [.. Sites(), Picture("built", PaintBuilt), Picture("damaged", PaintDamaged), .. Turned?.Cells() ?? []];

    /// <summary>The same cells, the finished one enlarged for the build menu to crop.</summary>
    public IEnumerable<Cell> CroppableCells() =>
    [
        .. Sites(),
        Plot.Upright($"{Name}_built", MenuCellWidth, MenuCellHeight, PaintBuilt),
        Picture("damaged", PaintDamaged),
        .. Turned?.Cells() ?? [],
    ];

    public IEnumerable<Cell> Sites() =>
        Enumerable.Range(1, 2).Select(stage => Picture($"build_{stage}", pen => Site.Paint(pen, this, stage)));

    public Cell Picture(string state, Action<Pen> paint) => Plot.Upright(
        $"{Name}_{state}", Plot.Width + 2 * Overhang, Math.Max(Height, Plot.Depth) + Headroom, paint);

    public void PaintBuilt(Pen pen)
    {
        PaintGround(pen);
        Body(pen);
    }

    public void PaintDamaged(Pen pen)
    {
        PaintGround(pen);
        Ruin.Paint(pen, this);
    }

    private void PaintGround(Pen pen)
    {
        if (Yard is null)
        {
            pen.GroundShadow(0, 16, Plot.Width / 2f, 13);
            return;
        }

        Plot.Pave(pen, Yard);
        Markings?.Invoke(pen);
        using var onYard = pen.Inside(Plot.Outline);
        pen.CastShadow(Body);
    }
}
