using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

internal delegate bool StructureTest(in Structure structure);

/// <summary>Finds and counts buildings, and says who has room in them.</summary>
internal sealed class Buildings(World world)
{
    public bool AnyBuilt(StructureKind kind) => BuiltCount(kind) > 0;

    public int BuiltCount(StructureKind kind)
    {
        int count = 0;
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor).IsBuilt(kind)) count++;
        }

        return count;
    }

    public bool FindHall(out Tile hall)
    {
        foreach (var anchor in world.Anchors)
        {
            ref readonly var structure = ref world.StructureAt(anchor);
            if (!structure.Built || !Balance.IsHall(structure.Kind)) continue;
            hall = anchor;
            return true;
        }

        hall = default;
        return false;
    }

    /// <summary>The nearest finished building of a kind within a radius.</summary>
    public bool FindNearest(Tile from, int radius, StructureKind kind, out Tile found) =>
        FindNearest(from, radius, kind, test: null, out found);

    /// <summary>The nearest structure within a radius that passes a test.</summary>
    public bool FindNearest(Tile from, int radius, StructureTest test, out Tile found) =>
        FindNearest(from, radius, StructureKind.None, test, out found);

    /// <summary>One of the player's plans or unfinished buildings covers the cell.</summary>
    public bool OwnSite(Tile cell) => world.InBounds(cell) && world.StructureAt(cell).IsOurSite;

    /// <summary>A finished building that soldiers can man covers the cell.</summary>
    public bool Garrisonable(Tile cell) => HasBerths(cell) && world.StructureAt(cell).Built;

    /// <summary>A building that soldiers can man once it is finished covers the cell.</summary>
    public bool SiteWaits(Tile cell) => HasBerths(cell) && !world.StructureAt(cell).Built;

    public bool BuildingTakes(Tile building, Unit soldier) =>
        Garrisonable(building)
        && Occupants(building) - (soldier.Garrisons(building) ? 1 : 0)
            < Balance.GarrisonCapacity(world.StructureAt(building).Kind);

    /// <summary>Those who have a place here, whether or not they have arrived.</summary>
    public int Occupants(Tile cell)
    {
        int count = 0;
        foreach (var unit in world.Units)
        {
            if ((unit.LivesAt(cell) || unit.Garrisons(cell)) && unit.Alive && unit.IsOurs) count++;
        }

        return count;
    }

    private bool FindNearest(Tile from, int radius, StructureKind kind, StructureTest? test, out Tile found)
    {
        var nearest = Nearest.Cell(radius);
        foreach (var anchor in world.Anchors)
        {
            if (anchor.Chebyshev(from) > radius) continue;
            ref readonly var structure = ref world.StructureAt(anchor);
            if (test?.Invoke(structure) ?? structure.IsBuilt(kind)) nearest.Offer(anchor, world.Distance(from, anchor));
        }

        return nearest.TryGet(out found);
    }

    private bool HasBerths(Tile cell) =>
        world.InBounds(cell)
        && world.StructureAt(cell).IsOurs
        && Balance.GarrisonCapacity(world.StructureAt(cell).Kind) > 0;
}
