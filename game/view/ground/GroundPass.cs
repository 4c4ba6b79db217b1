using Kestrune.Game.View.Art;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Keeps the tile maps in step with the land and what is built on it, painting only what changed.</summary>
internal sealed class GroundPass
{
    private readonly World _world;
    private readonly FogView _fog;
    private readonly ITerrainPainter _terrain;
    private readonly IStructurePainter _structures;
    private readonly Terrain[] _paintedTerrain;
    private int _paintedLayout;
    private (int Tick, bool FogOn)? _paintedMoment;

    public GroundPass(Scene scene, Simulation sim, FogView fog, ArtCatalog? art)
    {
        (_world, _fog) = (sim.World, fog);
        var layers = new Layers(scene, _world);
        _terrain = art is null ? new CodeTerrain(layers, _world) : new SheetTerrain(layers, _world, art);
        _structures = art is null ? new CodeStructures(layers) : new SheetStructures(layers, sim, art);
        _paintedTerrain = [.. _world.Bounds.Select(cell => _world.TerrainAt(cell))];
        _paintedLayout = _world.LayoutVersion;
        foreach (Tile cell in _world.Bounds) _terrain.Paint(cell);
    }

    public TileMap[] Buildings => _structures.Buildings;

    /// <summary>Something was built or pulled down while the clock stood still.</summary>
    public void Refresh() => _paintedMoment = null;

    public void Render()
    {
        if (_paintedLayout != _world.LayoutVersion) PaintTerrain();
        if (_paintedMoment != (_world.Tick, _fog.Enabled)) PaintStructures();
    }

    private void PaintTerrain()
    {
        _paintedLayout = _world.LayoutVersion;
        foreach (Tile cell in _world.Bounds)
        {
            ref Terrain painted = ref _paintedTerrain[_world.IndexOf(cell)];
            if (painted == _world.TerrainAt(cell)) continue;
            painted = _world.TerrainAt(cell);
            foreach (Tile near in CellRect.Around(cell, 1).ClippedTo(_world.Bounds)) _terrain.Paint(near);
        }
    }

    private void PaintStructures()
    {
        _paintedMoment = (_world.Tick, _fog.Enabled);
        foreach (Tile cell in _world.Bounds)
        {
            if (_fog.StructureToDraw(cell, out Structure structure)) _structures.Paint(cell, structure);
            else _structures.Clear(cell);
        }
    }
}
