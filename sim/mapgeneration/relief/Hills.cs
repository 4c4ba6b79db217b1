/*
 * Draws hill outlines at random and builds each on the real world, undoing those that fail. Raise
 * records what the hearth can reach before the first hill, then TryHill checks the site, takes a
 * snapshot, builds, and compares the reach with that record. A failed try restores the land but
 * not the random stream, so the next one draws a different outline.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Raises the hills, each tried on the live map and kept only if it cuts nothing off.</summary>
internal sealed class Hills(World world, Rng rng)
{
    private const int CellsPerHillAtFewest = 1000;
    private const int CellsPerHillAtMost = 600;
    private const int TriesPerHill = 8;

    public void Raise(Amount amount)
    {
        if (amount == Amount.None) return;

        int wanted = DrawCount(amount);
        var reachable = Flood.Reach(world);
        // Failed tries count too, so a crowded map may end with fewer hills than wanted.
        for (int tries = 0, raised = 0; tries < TriesPerHill * wanted && raised < wanted; tries++)
        {
            if (TryHill(reachable)) raised++;
        }
    }

    /// <summary>
    /// For 4096 cells the bounds are 4 and 6, doubled to 8 and 12 for Many; the Max calls keep a
    /// tiny map at one or more.
    /// </summary>
    private int DrawCount(Amount amount)
    {
        int fewest = Math.Max(1, world.CellCount / CellsPerHillAtFewest);
        int most = Math.Max(fewest, world.CellCount / CellsPerHillAtMost);
        int times = amount == Amount.Many ? 2 : 1;
        return rng.Range(times * fewest, times * most);
    }

    private bool TryHill(Mask reachable)
    {
        // Checking the lower tier is enough, since the upper one is cut from its top.
        if (HillShape.Draw(world.Bounds, rng) is not { } hill || !hill.Lower.Cells.All(MayRise)) return false;

        var untouched = new Snapshot(world, hill.Surroundings);
        if (Build(hill) && Keeps(reachable)) return true;
        untouched.Restore();
        return false;
    }

    /// <summary>
    /// Must run before the hill is lifted, or the height test would find the hill itself.
    /// </summary>
    private bool MayRise(Tile cell) =>
        world.Inland(HillShape.EdgeClear).Contains(cell)
        && world.FromHearth(cell) >= Balance.HillHearthClear
        && !Camps.NearSite(cell, world.SpawnPoints, Balance.HillCampClear)
        && !world.NearMountain(cell, Balance.HillGap)
        && !world.Square(cell, Balance.HillGap).Any(near => world.HeightAt(near) > 0)
        && !world.NearWater(cell, 1)
        && !world.StructureAt(cell).Exists;

    private bool Build(HillShape hill)
    {
        // The lower tier goes first, as it covers the upper one's cells and would flatten them
        // again.
        Lift(hill.Lower);
        if (hill.Upper is not null) Lift(hill.Upper);

        int ways = rng.Chance(1, 3) ? 2 : 1;
        if (!new Ramps(world, rng, hill.Lower, above: hill.Upper).PlaceRamps(ways)) return false;
        if (hill.Upper is { } upper && !new Ramps(world, rng, upper, above: null).PlaceRamps(1)) return false;

        // Comes after the ramps, because a cell with a ramp must not become cliff.
        MarkRim(hill.Surroundings);
        return true;
    }

    private void Lift(HillShape.Tier tier)
    {
        foreach (var cell in tier.Cells) world.SetHeight(cell, tier.Level);
    }

    private void MarkRim(CellRect area) => world.Paint(area.Where(IsRim), Terrain.Cliff);

    private bool IsRim(Tile cell) => !world.HasRamp(cell) && Ramps.HasLowerNeighbour(world, cell);

    /// <summary>Every camp can still be walked to, and nothing but the new cliffs has gone out of reach.</summary>
    private bool Keeps(Mask reachable)
    {
        // Camps need open ground all the way, a stricter test than the one below, which lets the
        // walk cross forest, rock and water.
        if (!world.SpawnPoints.All(Flood.ReachOpen(world).Contains)) return false;
        var now = Flood.Reach(world);
        // Cliffs of earlier hills are excused as well, since the record predates them all.
        return reachable.All(cell => now.Contains(cell) || world.TerrainAt(cell) == Terrain.Cliff);
    }
}
