using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Searching;

/// <summary>Finds the nearest tree, rock or food that a worker can get at.</summary>
internal sealed class ResourceSearch(World world, CellQueries cells, UnitQueries units, WalkMap walk)
{
    /// <summary>Workers keep this far from a guarded camp.</summary>
    private const int CampBerth = 6;

    /// <summary>Workers keep this far from any other threat.</summary>
    private const int ThreatBerth = 4;

    /// <summary>The nearest cell of a kind (None for any), preferring one with nobody in the way.</summary>
    public bool FindNearestResource(Tile from, Resource kind, int radius, out Tile found) =>
        Find(from, kind, radius, safe: false, out found);

    /// <summary>The same, passing over cells in danger.</summary>
    public bool FindSafeResource(Tile from, Resource kind, int radius, out Tile found) =>
        Find(from, kind, radius, safe: true, out found);

    public bool Threatened(Tile cell)
    {
        foreach (var unit in world.Units)
        {
            bool guard = unit is { Team: Team.Raiders, HasPost: true, Alive: true };
            if (guard && unit.Post.Chebyshev(cell) <= CampBerth && Balance.AggroRange(unit) != 0) return true;
        }

        return units.NearestThreat(cell, ThreatBerth) is not null;
    }

    private bool Find(Tile from, Resource kind, int radius, bool safe, out Tile found)
    {
        Tile? crowded = null;
        for (int distance = 0; distance <= radius; distance++)
        {
            foreach (var cell in new Ring(world, from, distance))
            {
                if (!Yields(cell, kind) || !CanBeWorked(cell) || (safe && Threatened(cell))) continue;
                crowded ??= cell;
                if (!cells.HasFreeNeighbour(cell)) continue;
                found = world.AnchorOf(cell);
                return true;
            }
        }

        found = crowded is { } fallback ? world.AnchorOf(fallback) : default;
        return crowded.HasValue;
    }

    private bool Yields(Tile cell, Resource wanted)
    {
        if (!world.InBounds(cell)) return false;
        var kind = world.ResourceKindAt(cell);
        return kind != Resource.None && (wanted == Resource.None || kind == wanted) && world.ResourceAt(cell) > 0;
    }

    private bool CanBeWorked(Tile cell) => cells.HasOpenNeighbour(cell) && walk.Reachable(cell, corners: false);
}
