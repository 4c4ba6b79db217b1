/*
 * Paints the first forests and rocks onto a new map. Plant lays random clusters, then a sparse
 * ring of trees, then the outcrops, and later paint replaces earlier paint except where the ring
 * asks for grass. All steps draw from one random stream that later stages go on using, so a draw
 * added, dropped or moved changes the rest of the map.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Scatters forests and rocks, and sees that some of each stand just outside the hall's clearing.</summary>
internal sealed class Woods(World world, Rng rng)
{
    private const int CellsPerCluster = 90;
    private const int ClusterRadiusMin = 2;
    private const int ClusterRadiusMax = 5;
    private const int TreeRingRadius = Balance.ClearingRadius + 2;
    private const int Outcrops = 2;
    private const int OutcropDistance = 10;
    private const int OutcropStray = 3;

    public void Plant(ForestAmount amount)
    {
        // Whole-number division comes first: 4096 cells give 45 clusters, and at 50 percent 2250 /
        // 100 leaves 22.
        int clusters = world.CellCount / CellsPerCluster * Balance.ForestPercent(amount) / 100;
        for (int i = 0; i < clusters; i++) PlantCluster();
        PlantTreeRing();
        for (int i = 0; i < Outcrops; i++) PlaceOutcrop();
    }

    private void PlantCluster()
    {
        var centre = world.Bounds.Pick(rng);
        int radius = rng.Range(ClusterRadiusMin, ClusterRadiusMax);
        var terrain = rng.Chance(1, 4) ? Terrain.Rock : Terrain.Forest;
        foreach (var cell in world.Square(centre, radius).Where(new Ellipse(centre, radius, radius).Contains))
        {
            // Drawn even for cells inside the clearing, so the number of draws depends only on the
            // cluster's shape.
            bool gap = rng.Chance(1, 5);
            if (!gap && OutsideClearing(cell)) world.Paint(cell, terrain);
        }
    }

    private void PlantTreeRing()
    {
        foreach (var cell in world.Square(world.Hearth, TreeRingRadius))
        {
            // Leaves a band two steps deep just beyond the clearing, cutting the square's corners
            // by Manhattan distance.
            if (!OutsideClearing(cell) || world.FromHearth(cell) > TreeRingRadius) continue;
            // The draw precedes the grass test; swapping them would skip draws and shift all that
            // follow.
            if (rng.Chance(1, 3) && world.TerrainAt(cell) == Terrain.Grass) world.Paint(cell, Terrain.Forest);
        }
    }

    private void PlaceOutcrop()
    {
        int side = rng.Next(4);
        int stray = rng.Range(-OutcropStray, OutcropStray);
        var centre = side switch
        {
            0 => world.Hearth.Offset(OutcropDistance, stray),
            1 => world.Hearth.Offset(-OutcropDistance, stray),
            2 => world.Hearth.Offset(stray, OutcropDistance),
            _ => world.Hearth.Offset(stray, -OutcropDistance),
        };
        world.Paint(world.Square(centre, 1).Where(OutsideClearing), Terrain.Rock);
    }

    private bool OutsideClearing(Tile cell) => world.FromHearth(cell) > Balance.ClearingRadius;
}
