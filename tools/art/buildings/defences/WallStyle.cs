using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Defences;

/// <summary>The neighbours that a piece of wall reaches out to. Cell names list them in this order.</summary>
[Flags]
internal enum Arms
{
    None = 0,
    N = 1,
    E = 2,
    S = 4,
    W = 8,
}

/// <summary>One kind of wall, with the gate that goes with it.</summary>
internal abstract class WallStyle(string name)
{
    /// <summary>How high a finished wall stands.</summary>
    protected const int Height = 30;

    /// <summary>Where a wall running east to west meets the ground, from the south edge of its cell.</summary>
    protected const float Foot = 20;

    private const int LowCellHeight = 76;

    public string Name => name;

    /// <summary>What the leaves of the gate are made of.</summary>
    public Material Door { get; init; } = Material.Planks;

    protected virtual int CellHeight => Cell.Tile + Height + 12;

    public IEnumerable<Cell> Cells() =>
    [
        .. Enumerable.Range(0, 16).Select(mask => (Arms)mask).Select(arms => Piece(arms, "", PaintBuilt)),
        .. new[] { Arms.None, Arms.N | Arms.S, Arms.E | Arms.W }.SelectMany(Sites),
        Piece(Arms.None, "", (pen, _) => PaintDamage(pen)) with { Name = $"wall_{name}_damaged_overlay" },
    ];

    public void PaintBuilt(Pen pen, Arms arms)
    {
        // The shadow stops at the cell's northern edge, where the neighbour's own takes over.
        using (pen.Inside(Box(-32, 0, Cell.Tile, Cell.Tile)))
            pen.Soft(Trace(arms, 26).Moved(3, -7), Palette.Shade.Faded(0.28f), 2);
        Raise(pen, arms, Height);
    }

    public abstract void PaintGatePost(Pen pen, float x, float y, float height);

    protected abstract void Raise(Pen pen, Arms arms, float height);

    /// <summary>The ground under a piece. Its arms overrun the cell, so that no outline shows at a join.</summary>
    protected static SKPath Trace(Arms arms, float thickness)
    {
        const float reach = Cell.Tile;
        var half = thickness / 2;
        var trace = Box(-half, Foot - 4, thickness, thickness, 2);
        if (arms.HasFlag(Arms.N)) trace = trace.Plus(Box(-half, Foot, thickness, 2 * reach));
        if (arms.HasFlag(Arms.S)) trace = trace.Plus(Box(-half, Foot - reach, thickness, reach));
        if (arms.HasFlag(Arms.E)) trace = trace.Plus(Box(0, Foot - 4, reach, thickness));
        if (arms.HasFlag(Arms.W)) trace = trace.Plus(Box(-reach, Foot - 4, reach, thickness));
        return trace;
    }

    // One overlay serves every shape of wall, so it keeps to the middle that they all share.
    private static void PaintDamage(Pen pen)
    {
        Ruin.Breach(pen, 0, Foot + 13, 0.72f);
        Ruin.Rubble(pen, 17, 4);
    }

    private IEnumerable<Cell> Sites(Arms shape) => Enumerable.Range(1, 2).Select(stage =>
        Piece(shape, $"_build_{stage}", (pen, arms) =>
        {
            using (pen.Inside(Box(-32, 0, Cell.Tile, Cell.Tile)))
                pen.Texture(Trace(arms, 30).Moved(0, -5), Material.Dirt);
            pen.Ghost(_ => Raise(pen, arms, Height));
            if (stage > 1) Raise(pen, arms, Height / 2f);
            foreach (var x in Spread.BothSides(19)) pen.Beam(x, 10, x, 8 + stage * 14, Palette.Sand);
            pen.Beam(-19, 3 + stage * 14, 19, 3 + stage * 14, Palette.Linen, stage);
        }));

    private Cell Piece(Arms arms, string suffix, Action<Pen, Arms> paint)
    {
        var letters = arms == Arms.None ? "0" : arms.ToString().Replace(", ", "", StringComparison.Ordinal);

        // Cut close where nothing runs north, because the build menu shows such a piece as its icon.
        var height = arms.HasFlag(Arms.N) ? CellHeight : LowCellHeight;
        return Plot.Upright($"wall_{name}_{letters}{suffix}", Cell.Tile, height, pen => paint(pen, arms));
    }
}
