/*
 * Finds the rim cells where one tier of a hill can take a ramp, then cuts ways down on up to the
 * requested number of sides. PlaceRamps gathers the fitting cells for a facing through RampFits
 * and hands each chosen side to CutWay. The searching only reads the world; SetRamp alone changes
 * it.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Cuts the ways up one tier of a hill, at most one to each side, each one or two cells wide.</summary>
internal sealed class Ramps(World world, Rng rng, HillShape.Tier tier, HillShape.Tier? above)
{
    private const int Facings = 4;

    public static bool HasLowerNeighbour(World world, Tile cell) =>
        world.Square(cell, 1).Any(near => world.HeightAt(near) < world.HeightAt(cell));

    /// <returns>Whether any ramp could be placed.</returns>
    public bool PlaceRamps(int ways)
    {
        // The facings wrap round from a random start, so a first of 3 tries 3, 0, 1, 2, and the
        // search stops once enough sides have places.
        int first = rng.Next(Facings);

        // Every side is judged before any is cut.
        var sides = Enumerable.Range(first, Facings)
            .Select(turn => (Facing: turn % Facings, Places: PlacesFacing(Heading.OfFacing(turn % Facings))))
            .Where(side => side.Places.Count > 0)
            .Take(ways)
            .ToList();
        foreach (var (facing, places) in sides) CutWay(facing, places);
        return sides.Count > 0;
    }

    private List<Tile> PlacesFacing(Heading down) => [.. tier.Cells.Where(cell => RampFits(cell, down))];

    private bool RampFits(Tile cell, Heading down) =>
        IsStraightRim(cell, down) && LeadsOnto(cell + down.Back) && LandsOn(cell, down);

    /// <summary>
    /// Tier cells on both flanks keep ramps off the corners.
    /// </summary>
    private bool IsStraightRim(Tile cell, Heading down) =>
        !tier.Cells.Contains(cell + down)
        && tier.Cells.Contains(cell + down.Left)
        && tier.Cells.Contains(cell + down.Right);

    /// <summary>
    /// With no tier above, the comparison is null against true, so the head passes.
    /// </summary>
    private bool LeadsOnto(Tile head) => tier.Top.Contains(head) && above?.Cells.Contains(head) != true;

    private bool LandsOn(Tile ramp, Heading down)
    {
        var foot = ramp + down;
        var beyond = foot + down;
        // Beyond is tested for bounds first, which covers the foot between it and the ramp. For a
        // tier at level 2, the foot must stand at height 1 with no lower ground around it.
        return world.InBounds(beyond) && !world.IsWet(beyond)
            && !world.IsWet(foot) && !Flood.IsSheer(world.TerrainAt(foot))
            && world.HeightAt(foot) == tier.Level - 1
            && !world.HasRamp(foot) && !HasLowerNeighbour(world, foot);
    }

    private void CutWay(int facing, List<Tile> places)
    {
        var down = Heading.OfFacing(facing);
        var ramp = places[rng.Next(places.Count)];
        SetRamp(ramp, facing);

        // The second cell must come from the same list, so it has passed the same tests.
        var beside = places.Contains(ramp + down.Right) ? ramp + down.Right : ramp + down.Left;
        if (places.Contains(beside) && rng.Chance(1, 2)) SetRamp(beside, facing);
    }

    private void SetRamp(Tile ramp, int facing)
    {
        var down = Heading.OfFacing(facing);
        world.SetRamp(ramp, facing);
        world.Paint([ramp, ramp + down, ramp + down.Back], Terrain.Grass);
    }
}
