/*
 * Scatters a random number of lakes over the map, scaled to its size. GrowLake picks a spring,
 * lets Spread grow a mask from it, smooths the shore and paints the result. Until then the lake
 * exists only in its mask, so Fits measures the distance to other water and not to the lake
 * itself. Lakes painted earlier hold later ones off in the same way.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Grows lakes cell by cell from random springs, apart from all other water.</summary>
internal sealed class Lakes(World world, Rng rng, Mask dry)
{
    private const int BigLakeFromScale = 150;
    private const int SpringTries = 60;
    private const int SmoothingPasses = 2;

    private readonly int _smallest = Balance.LakeCellsMin(world.Width, world.Height);
    private readonly int _largest = Balance.LakeCellsMax(world.Width, world.Height);

    public void Scatter(int times)
    {
        var (w, h) = (world.Width, world.Height);
        int count = times * rng.Range(Balance.LakesMin(w, h), Balance.LakesMax(w, h));
        bool firstIsBig = Balance.MapScale(w, h) >= BigLakeFromScale && rng.Chance(1, 2);
        for (int i = 0; i < count; i++)
        {
            bool big = firstIsBig && i == 0;
            GrowLake(big ? rng.Range(Balance.BigLakeMin, Balance.BigLakeMax) : rng.Range(_smallest, _largest));
        }
    }

    private void GrowLake(int size)
    {
        if (world.Inland(2).Pick(rng, SpringTries, Fits) is not Tile spring) return;

        var lake = Spread(spring, size);
        // Growth can run out of fitting cells early; a lake left too small is dropped before
        // anything is painted.
        if (lake.Count < _smallest) return;
        for (int pass = 0; pass < SmoothingPasses; pass++) Smooth(lake);
        world.Paint(lake, Terrain.Water);
    }

    // A cell is on the frontier once for each lake cell beside it, which favours round lakes.
    private Mask Spread(Tile spring, int size)
    {
        var lake = new Mask(world.Bounds);
        List<Tile> frontier = [spring];
        while (lake.Count < size && frontier.Count > 0)
        {
            var cell = TakeAny(frontier);
            // Duplicates stay on the frontier after their cell has joined the lake, so they are
            // skipped here.
            if (lake.Contains(cell) || !Fits(cell)) continue;
            lake.Add(cell);
            frontier.AddRange(Heading.Straight.Select(step => cell + step).Where(next => !lake.Contains(next)));
        }
        return lake;
    }

    /// <summary>
    /// Moves the last cell into the gap to avoid shifting the list: taking B from A, B, C, D leaves
    /// A, D, C. The list must not be empty.
    /// </summary>
    private Tile TakeAny(List<Tile> cells)
    {
        int index = rng.Next(cells.Count);
        var cell = cells[index];
        cells[index] = cells[^1];
        cells.RemoveAt(cells.Count - 1);
        return cell;
    }

    /// <summary>Fills the notches in the shore and drains the inlets.</summary>
    private void Smooth(Mask lake)
    {
        foreach (var cell in lake.Extent())
        {
            // Edits apply at once, so they count for cells visited later in the pass. Draining
            // stops at the smallest size, and filled notches must still pass Fits.
            int beside = lake.CountBeside(cell, Heading.Straight);
            if (beside >= 3 && Fits(cell)) lake.Add(cell);
            else if (beside <= 1 && lake.Count > _smallest) lake.Remove(cell);
        }
    }

    private bool Fits(Tile cell) =>
        world.Inland(1).Contains(cell) && !dry.Contains(cell) && !world.NearWater(cell, DryLand.BetweenWaters);
}
