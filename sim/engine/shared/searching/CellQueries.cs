using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Searching;

/// <summary>Finds ground to stand on.</summary>
internal sealed class CellQueries(World world, UnitQueries units)
{
    /// <summary>Keeps a unit stepping off one site from choosing another.</summary>
    private const int SitePenalty = 1000;

    /// <summary>Open to the player's units, with nobody standing on it.</summary>
    public bool IsFree(Tile cell) => world.IsOpenForDwarf(cell) && units.UnitAt(cell) is null;

    public bool HasOpenNeighbour(Tile cell)
    {
        foreach (var step in Compass.Sides)
        {
            if (world.IsOpenForDwarf(cell + step)) return true;
        }

        return false;
    }

    public bool HasFreeNeighbour(Tile cell)
    {
        foreach (var step in Compass.Sides)
        {
            if (IsFree(cell + step)) return true;
        }

        return false;
    }

    /// <summary>The nearest open cell on the same level, a free one if there is any.</summary>
    public bool FindOpenNear(Tile cell, int maxRadius, out Tile found, Func<Tile, bool>? allowed = null)
    {
        Tile? firstOpen = null;
        int height = world.HeightAt(cell);
        for (int radius = 1; radius <= maxRadius; radius++)
        {
            foreach (var candidate in new Ring(world, cell, radius))
            {
                if (!world.IsOpenForDwarf(candidate) || world.HeightAt(candidate) != height) continue;
                if (allowed is not null && !allowed(candidate)) continue;
                firstOpen ??= candidate;
                if (units.UnitAt(candidate) is not null) continue;
                found = candidate;
                return true;
            }
        }

        found = firstOpen.GetValueOrDefault();
        return firstOpen.HasValue;
    }

    /// <summary>An open cell near the given one, or that cell itself for want of a better.</summary>
    public Tile OpenNearOrOn(Tile cell, int maxRadius) => FindOpenNear(cell, maxRadius, out var open) ? open : cell;

    /// <summary>A free cell in the nearest ring around a site, on the side of the unit's business.</summary>
    public bool PickClearCell(Unit unit, Tile site, int maxRadius, out Tile found, Func<Tile, bool>? allowed = null)
    {
        Tile? business = unit.HasTargetTile ? unit.TargetTile
            : unit.HasJob ? unit.JobTile
            : unit.HasPost ? unit.Post
            : null;
        var best = Nearest.Cell();
        for (int radius = 1; radius <= maxRadius && !best.Found; radius++)
        {
            foreach (var cell in new Ring(world, site, radius))
            {
                if (!IsFree(cell) || world.HeightAt(cell) != world.HeightAt(site)) continue;
                if (allowed is not null && !allowed(cell)) continue;
                int detour = business is { } goal ? world.Distance(cell, goal) : 0;
                bool builtOn = world.StructureAt(cell) is { Exists: true, Walkable: false };
                best.Offer(cell, builtOn ? detour + SitePenalty : detour);
            }
        }

        return best.TryGet(out found);
    }
}
