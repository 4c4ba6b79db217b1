using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Building;

/// <summary>The ground as the player sees it, so that no refusal gives away a building under the fog.</summary>
/// <param name="hidden">Whether the fog covers a cell; null when everything is seen.</param>
internal readonly struct Survey(World world, Func<Tile, bool>? hidden = null)
{
    public bool ShowsStructure(Tile cell) => world.StructureAt(cell).Exists && !Hides(cell);

    public bool LooksOpen(Tile cell) =>
        world.InBounds(cell)
        && (world.IsOpenForDwarf(cell) || (Hides(cell) && !TerrainRules.Blocks(world.TerrainAt(cell))));

    private bool Hides(Tile cell) => hidden is not null && hidden(cell);
}
