using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>What the raiders know of the settlement. They are as bound by the fog as the player is.</summary>
internal sealed class RaiderKnowledge(World world)
{
    /// <summary>Stores no larger than this are not worth a raid.</summary>
    private const int Pittance = 5;

    public bool RaiderSees(Tile cell) => world.Vision.IsVisible(Team.Raiders, cell);

    /// <summary>They see the cell, or what they remember of it still holds.</summary>
    public bool RaiderKnows(Tile cell)
    {
        if (RaiderSees(cell)) return true;
        if (!world.Vision.IsExplored(Team.Raiders, cell)) return false;
        ref readonly var structure = ref world.StructureAt(cell);
        return !structure.Exists || world.Vision.SeenKind(Team.Raiders, cell) == structure.Kind;
    }

    public bool HasLoot()
    {
        if (world.TotalHeld > Pittance) return true;
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor) is { IsTended: true, Stock: > 0 } && RaiderKnows(anchor)) return true;
        }

        return false;
    }
}
