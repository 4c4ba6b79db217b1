/*
 * Keeps world.Carcasses and world.CarcassTicks in parallel, a cell and its remaining ticks at the
 * same index, so entries must be added and removed in both together. The cell's terrain marks the
 * carcass and its resource amount holds the meat.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>The meat that slain animals leave, until it is gathered or rots.</summary>
internal sealed class Carcasses(World world)
{
    public void PlaceCarcass(Tile cell, UnitKind animal)
    {
        if (!world.InBounds(cell) || world.StructureAt(cell).Exists || TerrainRules.Blocks(world.TerrainAt(cell)))
            return;
        if (world.TerrainAt(cell) == Terrain.Carcass)
        {
            // The meat is added to the pile, but the countdown already running is not renewed.
            world.SetResource(cell, world.ResourceAt(cell) + Balance.CarcassFood(animal));
            return;
        }

        world.SetTerrain(cell, Terrain.Carcass);
        world.SetResource(cell, Balance.CarcassFood(animal));
        world.Carcasses.Add(cell);
        world.CarcassTicks.Add(Balance.CarcassDecayTicks);
    }

    public void RemoveCarcass(Tile cell)
    {
        world.SetTerrain(cell, Terrain.Grass);
        world.SetResource(cell, 0);
        int index = world.Carcasses.IndexOf(cell);
        if (index < 0) return;
        world.Carcasses.RemoveAt(index);
        world.CarcassTicks.RemoveAt(index);
    }

    public void TickCarcasses()
    {
        // Runs backwards because RemoveCarcass shifts the entries behind the one it takes out.
        for (int i = world.Carcasses.Count - 1; i >= 0; i--)
        {
            if (--world.CarcassTicks[i] <= 0) RemoveCarcass(world.Carcasses[i]);
        }
    }
}
