using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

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

    private bool HasBerths(Tile cell) =>
        world.InBounds(cell)
        && world.StructureAt(cell).IsOurs
        && Balance.GarrisonCapacity(world.StructureAt(cell).Kind) > 0;
}
