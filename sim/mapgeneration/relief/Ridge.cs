using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>One ridge: a wandering spine, thick in the middle, ragged and, if long, broken by a pass.</summary>
internal sealed class Ridge(World world, Rng rng, IReadOnlyList<Tile> lots)
{
    /// <summary>The brush widens with each fifth of the spine it is in from an end.</summary>
    private const int TaperSections = 5;

    // Taken before the first stroke, so the ridge keeps away from older ones but not from itself.
    private readonly Mask _nearOlderRidge =
        new(world.Bounds, world.CellsOf(Terrain.Mountain).SelectMany(cell => CellRect.Around(cell, Balance.RidgeGap)));

    /// <param name="centre">A cell clear of the map's edge and of other mountains.</param>
    public void PaintRidge(Tile centre, int length)
    {
        var spine = world.LineAcross(
            centre, back => Walk(centre, back, length / 2), on => Walk(centre, on, length - length / 2));
        var pass = ChoosePass(spine);
        for (int i = 0; i < spine.Count; i++)
        {
            if (!pass.Contains(spine[i])) Dab(spine[i], Taper(i, spine.Count), pass);
        }
    }

    private static int Taper(int index, int length) =>
        Math.Min(Math.Min(index, length - 1 - index) * TaperSections / length, Balance.RidgeRadius);

    private List<Tile> Walk(Tile cell, Heading course, int steps)
    {
        List<Tile> cells = [];
        for (var heading = course; cells.Count <= steps && Free(cell); cell += heading)
        {
            cells.Add(cell);
            heading = heading.Wander(rng, course);
        }
        return cells;
    }

    private List<Tile> ChoosePass(List<Tile> spine)
    {
        if (spine.Count < Balance.RidgePassLength) return [];
        int width = rng.Range(Balance.PassWidthMin, Balance.PassWidthMax);
        int start = spine.Count / 2 - width / 2 + rng.Range(-1, 1);
        return spine.GetRange(start, width + 1);
    }

    private void Dab(Tile centre, int radius, List<Tile> pass)
    {
        bool rough = radius > 0 && rng.Chance(1, 4);
        foreach (var cell in CellRect.Around(centre, radius + 1))
        {
            int ring = cell.Chebyshev(centre);
            if (!BrushTouches(ring, radius, rough)) continue;

            // A cell as near to the pass as to the brush stays open, so the gap widens with the ridge.
            if (!InPass(pass, cell, ring) && MayRise(cell)) world.Paint(cell, Terrain.Mountain);
        }
    }

    private static bool InPass(List<Tile> pass, Tile cell, int reach) =>
        pass.Exists(open => cell.Chebyshev(open) <= reach);

    /// <summary>The brush leaves nicks in its rim, and a rough one spatters the ring outside it.</summary>
    private bool BrushTouches(int ring, int radius, bool rough)
    {
        if (ring > radius) return rough && rng.Chance(1, 3);
        bool onRim = radius > 0 && ring == radius;
        return !(onRim && rng.Chance(1, 4));
    }

    private bool MayRise(Tile cell) =>
        Free(cell)
        && world.FromHearth(cell) >= Balance.RidgeHearthClear
        && !Camps.NearSite(cell, lots, Balance.RidgeCampClear);

    private bool Free(Tile cell) =>
        world.Inland(Balance.RidgeEdgeClear).Contains(cell) && !_nearOlderRidge.Contains(cell);
}
