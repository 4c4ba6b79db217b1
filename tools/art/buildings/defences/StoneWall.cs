/*
 * Builds a piece of stone wall from one ground plan drawn twice: low and dark as the wall's face,
 * then lifted by the wall's height as the lighter walk. Merlons follow once the wall is finished.
 * The base class calls Raise with the full height, or with half of it on a building site.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Defences;

/// <summary>A curtain wall with a crenellated walk.</summary>
internal sealed class StoneWall() : WallStyle("stone")
{
    private const float Thickness = 26;

    // The cell ends where the northern neighbour's walk carries on.
    protected override int CellHeight => Cell.Tile + Height;

    public override void PaintGatePost(Pen pen, float x, float y, float height)
    {
        pen.Wall(x * 0.9f, y - 6, 15, height + 8, Material.Granite);
        // The cap starts 2 below the top of the shaft, so that no gap opens between them.
        pen.Solid(Box(x * 0.9f - 8.5f, y + height, 17, 15, 2), Palette.Stone.Lit(0.4f));
    }

    protected override void Raise(Pen pen, Arms arms, float height)
    {
        var ground = Trace(arms, Thickness);
        var walk = ground.Moved(0, height);
        // Trace overruns the cell, so this cuts the piece at the south edge and at the lifted
        // northern edge.
        using var ownShare = pen.Inside(Box(-Cell.Tile, 0, 2 * Cell.Tile, Cell.Tile + height));
        // In a full-height run from east to west the ground ends at y = 42 and the walk starts at
        // 46; the copy moved up by 15 closes that gap.
        Paint(pen, ground.Plus(ground.Moved(0, height / 2)), Material.Granite.Shaded(0.16f));
        Paint(pen, walk, new Material(Palette.Stone.Shaded(0.06f), Grain.Specks));
        if (height < Height) return;

        foreach (var (x, y) in Merlons(arms))
            pen.Solid(Box(x - 4.5f, y + height, 9, 9, 1), Palette.Stone.Lit(0.45f), 1);
    }

    private static void Paint(Pen pen, SKPath face, Material material)
    {
        pen.Stroke(face, Palette.Ink, Pen.OutlineWidth * 2);
        pen.Texture(face, material);
    }

    private static IEnumerable<(float X, float Y)> Merlons(Arms arms)
    {
        const float side = 8, front = Foot - 4, back = Foot + 14;
        // With arms east and west, x runs -24, -8, 8, 24, an even step of 16.
        List<(float X, float Y)> merlons = [(-side, front), (side, front), (-side, back), (side, back)];
        if (arms.HasFlag(Arms.N)) merlons.AddRange([(-side, 50), (side, 50)]);
        if (arms.HasFlag(Arms.S)) merlons.AddRange([(-side, 1.5f), (side, 1.5f)]);
        if (arms.HasFlag(Arms.E)) merlons.AddRange([(3 * side, front), (3 * side, back)]);
        if (arms.HasFlag(Arms.W)) merlons.AddRange([(-3 * side, front), (-3 * side, back)]);
        return merlons;
    }
}
