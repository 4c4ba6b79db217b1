using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>The land of an area as it was, so that a stage can try something and take it back.</summary>
internal sealed class Snapshot(World world, CellRect area)
{
    private readonly (Terrain Terrain, int Resource, int Height, int Ramp)[] _cells =
        [.. area.Select(c => (world.TerrainAt(c), world.ResourceAt(c), world.HeightAt(c), world.RampAt(c)))];

    public void Restore() => Restore(area);

    public void Restore(IEnumerable<Tile> cells)
    {
        foreach (var cell in cells)
        {
            var was = _cells[area.IndexOf(cell)];
            world.SetTerrain(cell, was.Terrain);
            world.SetResource(cell, was.Resource);
            world.SetHeight(cell, was.Height);
            world.SetRamp(cell, was.Ramp);
        }
    }
}
