/*
 * Flips GateOpen on a finished gate at the order's target; an order off the map or aimed at
 * anything else changes nothing.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Building;

/// <summary>Opens and shuts the player's gates.</summary>
internal sealed class Gates(World world)
{
    public void CmdToggleGate(in Command order)
    {
        if (!world.InBounds(order.Target)) return;
        var gate = world.StructureAt(order.Target);
        if (gate.IsBuilt(StructureKind.Gate)) world.SetStructure(order.Target, gate with { GateOpen = !gate.GateOpen });
    }
}
