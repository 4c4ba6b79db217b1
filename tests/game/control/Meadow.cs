using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.Control.Orders;
using Kestrune.Platform.Input;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control;

/// <summary>
/// A match in planning on a map mown flat and emptied of units and homes, with no fog, for a test to furnish. The
/// camera looks at a field east of the hall, and cells are counted from the middle of that field.
/// </summary>
internal sealed class Meadow : IDisposable
{
    private const int Plenty = 500;

    private readonly RunningGame _running;

    public Meadow(Race race = Race.Dwarves, bool tablet = false)
        : this(race, new HostOptions { IsMobile = tablet })
    {
    }

    public Meadow(Race race, HostOptions options)
    {
        _running = RunningGame.As(race, options);
        foreach (var cell in World.Bounds)
        {
            World.SetTerrain(cell, Terrain.Grass);
            World.SetHeight(cell, 0);
            World.SetRamp(cell, Elevation.NoRamp);
            if (!Balance.IsHall(World.StructureAt(cell).Kind) && World.StructureAt(cell).IsOurs)
                World.SetStructure(cell, default);
        }

        while (World.Units.Count > 0) World.Units.RemoveAt(0);
        World.Wood = World.Stone = Plenty;
        (Game.Fog.Enabled, Game.DawnCollapsed) = (false, true);
        Host.Step();
        _running.LookAt(At(0, 0));
    }

    public RunningGame Run => _running;
    public WindowlessHost Host => _running.Host;
    public GameController Game => _running.Game;
    public World World => _running.World;

    /// <summary>The waiting orders as the orders list words them, with "then" before a chained one.</summary>
    public List<string> Orders => [.. Game.Pending.Select(order =>
        (order.Chained ? "then " : "") + OrderText.Describe(order, World, Game.Race))];

    public static int[] Ids(params IEnumerable<Unit> units) => [.. units.Select(unit => unit.Id)];

    public Tile At(int x, int y) => World.Hearth.Offset(x + 6, y);

    public string Named(int x, int y) => OrderText.Cell(At(x, y));

    public Vector2 Point(int x, int y) => _running.PointOf(At(x, y));

    public Unit Add(UnitKind kind, int x, int y, Team team = Team.Dwarves) =>
        World.AddUnit(kind, team, At(x, y), Game.Race);

    public Tile Place(StructureKind kind, int x, int y, bool built = true)
    {
        World.PlaceStructure(At(x, y), kind, built);
        return At(x, y);
    }

    public void Plant(int x, int y)
    {
        World.SetTerrain(At(x, y), Terrain.Forest);
        World.SetResource(At(x, y), Balance.ForestWood);
    }

    /// <summary>What the last frame drew at one sorting order.</summary>
    public SceneSprite[] Drawn(int order) =>
        Array.FindAll(Host.Services.Scene.Sprites.ToArray(), sprite => sprite.Order == order);

    public void Select(params IEnumerable<Unit> units) => _running.Select(units);

    /// <summary>Lets the camera finish any glide of its own.</summary>
    public void Settle() => Host.Wait(1);

    public void Click(int x, int y) => _running.Click(At(x, y));

    public void RightClick(int x, int y) => _running.Click(At(x, y), MouseButton.Right);

    public void Tap(int x, int y) => _running.Tap(At(x, y));

    public void Dispose() => _running.Dispose();
}
