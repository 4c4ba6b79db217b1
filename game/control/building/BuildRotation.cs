using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Building;

/// <summary>The ground that a planned building covers, turned or not. Its anchor is its south-west cell.</summary>
public static class BuildRotation
{
    public static bool Flip(StructureKind kind, bool rotated) => Balance.Rotatable(kind) && !rotated;

    public static void Cells(Tile anchor, StructureKind kind, bool rotated, List<Tile> into)
    {
        foreach (var cell in WorldGrid.Lot(anchor, kind, rotated)) into.Add(cell);
    }

    /// <summary>The anchor that puts a cell in the middle of the building.</summary>
    public static Tile AnchorForTap(Tile cell, StructureKind kind, bool rotated) =>
        cell.Offset(-(Balance.FootprintW(kind, rotated) - 1) / 2, -(Balance.FootprintH(kind, rotated) - 1) / 2);

    /// <summary>The first planned building that covers a cell; -1 when none does.</summary>
    public static int PlanIndexAt(IReadOnlyList<Tile> plan, Tile cell, StructureKind kind, bool rotated)
    {
        for (int i = 0; i < plan.Count; i++)
        {
            if (WorldGrid.Lot(plan[i], kind, rotated).Contains(cell)) return i;
        }

        return -1;
    }

    public static bool Overlap(Tile a, Tile b, StructureKind kind, bool rotated) =>
        Math.Abs(a.X - b.X) < Balance.FootprintW(kind, rotated)
        && Math.Abs(a.Y - b.Y) < Balance.FootprintH(kind, rotated);
}
