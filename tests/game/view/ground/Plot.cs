using System.Numerics;
using Kestrune.Game.View;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Ground;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.View.Ground;

/// <summary>A match on bare, flat grass with the fog off, painted from a handful of named one-cell sprites.</summary>
internal sealed class Plot
{
    public static readonly Tile Spot = new(10, 10);

    private readonly Scene _scene = new(new Screen());
    private readonly GroundPass _ground;

    private Plot(Race race, ArtCatalog? art)
    {
        var sim = new Simulation(1, GameSettings.Default.WithPlayerRace(race));
        World = sim.World;
        while (World.Units.Count > 0) World.Units.RemoveAt(0);
        Clear(World);

        Fog = new FogView(sim) { Enabled = false };
        _ground = new GroundPass(_scene, sim, Fog, art);
    }

    public World World { get; }
    public FogView Fog { get; }

    public static Plot InCode() => new(Race.Dwarves, art: null);

    public static Plot With(ArtCatalog art) => new(Race.Dwarves, art);

    /// <param name="cells">The only cells that the sheets hold, between spaces.</param>
    public static Plot WithCells(string cells, Race race = Race.Dwarves)
    {
        Sprite[] sprites =
            [.. cells.Split(' ').Select(name => new Sprite(new Texture(1, 1), new(0.5f, 0), 1) { Name = name })];
        return new(race, new ArtCatalog(path => path == "world/terrain" ? sprites : []));
    }

    /// <summary>Makes the whole world bare, flat grass.</summary>
    public static void Clear(World world)
    {
        foreach (Tile cell in world.Bounds)
        {
            world.SetStructure(cell, default);
            world.SetTerrain(cell, Terrain.Grass);
            world.SetHeight(cell, 0);
            world.SetRamp(cell, Elevation.NoRamp);
        }
    }

    /// <summary>What a layer shows at a cell, by default the spot, once it has caught up with the world.</summary>
    public TilePicture On(string layer, Tile? cell = null)
    {
        var (x, y) = cell ?? Spot;
        return Layer(layer)[x, y];
    }

    public string? NameOn(string layer, Tile? cell = null) => On(layer, cell).Sprite?.Name;

    /// <summary>Where a point of the spot's picture lands, measured from the spot's bottom-left corner.</summary>
    public (float X, float Y) Lands(string layer, float x, float y)
    {
        var point = Vector2.Transform(new(x, y), Layer(layer).ToWorld(Spot.X, Spot.Y));
        return (MathF.Round(point.X - Spot.X, 1), MathF.Round(point.Y - Spot.Y, 1));
    }

    private TileMap Layer(string name)
    {
        _ground.Refresh();
        _ground.Render();
        return _scene.TileMaps.ToArray().Single(layer => layer.Name == name);
    }
}
