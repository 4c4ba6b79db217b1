using System.Numerics;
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
    private readonly TileMap[] _things;
    private readonly Func<ShownTile, bool> _standsUp;
    private readonly Terrain[] _paintedTerrain;
    private int _paintedLayout;
    private (int Tick, bool FogOn)? _paintedMoment;

    public GroundPass(Scene scene, Simulation sim, FogView fog, ArtCatalog? art)
    {
        (_world, _fog) = (sim.World, fog);
        var layers = new Layers(scene, _world);
        _terrain = art is null ? new CodeTerrain(layers, _world) : new SheetTerrain(layers, _world, art);
        _structures = art is null ? new CodeStructures(layers) : new SheetStructures(layers, sim, art);
        TileMap[] built = _structures.Things, things = [.. _terrain.Things, .. built];
        _things = [.. scene.TileMaps.ToArray().Where(things.Contains)];
        _standsUp = shown => built.Contains(shown.Map) || Stands(_world.TerrainAt(new(shown.X, shown.Y)));
        _paintedTerrain = [.. _world.Bounds.Select(cell => _world.TerrainAt(cell))];
        _paintedLayout = _world.LayoutVersion;
        foreach (Tile cell in _world.Bounds) _terrain.Paint(cell);
    }

    public TileMap[] Buildings => _structures.Buildings;

    /// <summary>
    /// The cell of the thing drawn in front at a point of the world: a tree, a rock or a building, whose picture may
    /// rise over the cells beyond its own. Null where none is drawn, and the point's own cell where the thing stands
    /// on it.
    /// </summary>
    public Tile? ThingAt(Vector2 point)
    {
        if (PictureFinder.Front(_things, point, _standsUp) is not { } shown) return null;
        var (drawnAt, under) = (new Tile(shown.X, shown.Y), point.Cell);
        return Covers(drawnAt, under) ? under : drawnAt;
    }

    /// <summary>The land that holds a thing to work or to go round, and not only the ground's own edges.</summary>
    private static bool Stands(Terrain terrain) =>
        terrain is Terrain.Forest or Terrain.Rock or Terrain.Stump or Terrain.Carcass or Terrain.Mountain;

    /// <summary>Whether what is drawn at a cell stands on another: a building on its lot, a peak on a block.</summary>
    private bool Covers(Tile drawnAt, Tile cell) =>
        cell == drawnAt
        || (_world.InBounds(cell) && _world.AnchorOf(cell) == drawnAt)
        || (_world.PieceAt(cell) >= 0 && _world.PieceAt(cell) == _world.PieceAt(drawnAt));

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
