/*
 * Records the assignment on the units themselves, so finding a farm's worker means scanning
 * world.Units, and assigning one first dismisses other holders.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>Who works which farm or pier. Each has one farmer at most.</summary>
internal sealed class Farmers(World world)
{
    public Unit? FarmerOf(Tile farm)
    {
        foreach (var unit in world.Units)
        {
            if (unit.HasFarm && unit.FarmTile == farm && unit.Alive) return unit;
        }

        return null;
    }

    public void AssignFarmer(Unit farmer, Tile farm)
    {
        foreach (var other in world.Units)
        {
            if (other != farmer && other.HasFarm && other.FarmTile == farm) Dismiss(other);
        }

        (farmer.FarmTile, farmer.HasFarm) = (farm, true);
    }

    private static void Dismiss(Unit farmer)
    {
        farmer.HasFarm = false;
        // Only a job on the farm itself is cancelled; one elsewhere is kept.
        if (farmer.HasJob && farmer.JobTile == farmer.FarmTile) farmer.HasJob = farmer.JobOrdered = false;
        // Other states run on, so a farmer already Returning still delivers its load.
        if (farmer.State is UnitState.Moving or UnitState.Gathering) farmer.Halt(UnitState.Idle);
    }
}
