/*
 * Paints mountain ridges onto the world, then checks that the camp lots can still be reached from
 * the flood's start. A failed attempt is rolled back to a snapshot and tried again with fresh
 * random draws. A successful one is tidied and cut into pieces; if all attempts fail, the land
 * stays as it was, without new ridges.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Raises the mountain ridges, starting afresh whenever they would shut a camp's lot away.</summary>
internal sealed class Ridges(World world, Rng rng, IReadOnlyList<Tile> lots)
{
    private const int Attempts = 8;
    private const int CentreTries = 60;
    private const int CentreEdgeClear = 3;
    private const int CentreNearest = 12;
    private const int CentreFarthest = 20;
    private const int CentreClear = 6;

    public void Raise(Amount amount)
    {
        if (amount == Amount.None) return;

        var untouched = new Snapshot(world, world.Bounds);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            PaintRidges(amount);
            if (AllReach())
            {
                // The order matters: dropping crumbs can reopen ground, so pockets are judged
                // after it, and the cutter needs the final mountain cells.
                DropCrumbs(untouched);
                SealPockets();
                MountainCutter.Pieces(world);
                return;
            }
            untouched.Restore();
        }
    }

    private void PaintRidges(Amount amount)
    {
        int extra = amount == Amount.Many ? Balance.RidgesManyExtra : 0;
        int onMedium = rng.Range(Balance.RidgesMin, Balance.RidgesMax) + extra;
        // The scale is a percentage: 4 ridges at scale 150 become 6, while 1 at scale 50 rounds
        // down to 0 and is raised to 1.
        int ridges = Math.Max(1, onMedium * Balance.MapScale(world.Width, world.Height) / 100);
        for (int i = 0; i < ridges; i++)
        {
            if (world.Inland(CentreEdgeClear).Pick(rng, CentreTries, SuitsCentre) is not Tile centre) continue;
            int length = rng.Range(Balance.RidgeLengthMin, Balance.RidgeLengthMaxFor(world.Width, world.Height));
            // Built anew for each centre, because a ridge notes the older mountains when it is
            // constructed.
            new Ridge(world, rng, lots).PaintRidge(centre, length);
        }
    }

    private bool SuitsCentre(Tile cell) =>
        world.FromHearth(cell) is >= CentreNearest and <= CentreFarthest
        && !Camps.NearSite(cell, lots, CentreClear)
        && !world.NearMountain(cell, CentreClear);

    /// <summary>
    /// The flood runs once, and its result is then asked about each lot.
    /// </summary>
    private bool AllReach() => lots.All(Flood.Reach(world).Contains);

    private void DropCrumbs(Snapshot untouched)
    {
        foreach (var mountain in world.CellsOf(Terrain.Mountain).Components(Heading.All))
        {
            if (mountain.Count < Balance.RidgeMinCells) untouched.Restore(mountain);
        }
    }

    private void SealPockets()
    {
        var reached = Flood.Reach(world);
        world.Paint(world.Bounds.Where(cell => !reached.Contains(cell)), Terrain.Mountain);
    }
}
