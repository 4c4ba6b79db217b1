using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Building;

/// <summary>Takes down the player's buildings for half their price, and plans for all that was paid.</summary>
internal sealed class Demolition(World world, Garrisons garrisons)
{
    public bool TryDemolish(in Command order)
    {
        var cell = order.Target;
        if (!world.InBounds(cell)) return false;
        var structure = world.StructureAt(cell);
        if (!structure.IsOurs || Balance.IsHall(structure.Kind)) return false;

        EmptyBuilding(cell);
        world.Wood += structure.Built ? Balance.WoodCost(structure.Kind) / 2 : structure.PaidWood;
        world.Stone += structure.Built ? Balance.StoneCost(structure.Kind) / 2 : structure.PaidStone;
        world.SetStructure(cell, Remains(structure));
        return true;
    }

    private void EmptyBuilding(Tile building)
    {
        foreach (var unit in world.Units)
        {
            if (unit.Alive && unit.Garrisons(building)) garrisons.LeaveBuilding(unit);
        }
    }

    /// <summary>The wall that a plan replaced comes back: finished if it stood, else as a fresh plan.</summary>
    private static Structure Remains(in Structure removed)
    {
        var kind = removed.Over;
        if (removed.Built || kind == StructureKind.None) return default;
        if (!removed.Holds) return Planning.Plan(kind, Balance.WoodCost(kind), Balance.StoneCost(kind));

        var wall = Structure.Create(kind, built: true);
        return wall with { Hp = Math.Clamp(removed.Hp, 1, wall.MaxHp) };
    }
}
