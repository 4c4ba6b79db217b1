using Kestrune.Game.View.Art;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Paints the land with one code-drawn tile to a cell.</summary>
internal sealed class CodeTerrain(Layers layers, World world) : ITerrainPainter
{
    private readonly TileMap _terrain = layers.Centred("Terrain", SortOrder.Terrain);

    /// <summary>Each cell is one tile, trees and rocks and all, which stays inside its cell.</summary>
    public TileMap[] Things => [];

    public void Paint(Tile cell) =>
        _terrain[cell.X, cell.Y] = new(TileArt.Terrain(world.TerrainAt(cell), variant: cell.Y - cell.X));
}
