/*
 * Gives the view tests a real running game in which nothing happens unless the test makes it
 * happen. The constructor starts the game with full, reduced or no sheets, flattens the map and
 * clears away units and foreign buildings. Tests then add units and buildings, move time with Wait
 * and look at the result through Draw, At, Named or Body. Those four render again on every call,
 * so they show the world as it is at that moment. Dispose has to be called, as the stage owns the
 * game and a temporary folder.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.View.Foreground;

/// <summary>A match whose clock stands, levelled, emptied and clear of fog, for a test to set a scene in.</summary>
internal sealed class Stage : IDisposable
{
    private const float Tolerance = 0.002f;

    private readonly TemporaryFolder _fewerAssets = new();

    /// <param name="missing">Sheets to leave out of the art.</param>
    public Stage(ArtMode mode = ArtMode.Sheets, Race race = Race.Dwarves, params string[] missing)
    {
        // Without an asset folder the game draws its own pictures. Missing sheets are tried on a
        // reduced copy, so the real assets stay as they are.
        string? assets = mode == ArtMode.Code ? null
            : missing.Length == 0 ? HostOptions.RealAssets
            : AssetCopy.AllBut(_fewerAssets, missing);
        Running = RunningGame.As(race, new HostOptions { AssetFolder = assets });
        Game.Fog.Enabled = false;
        foreach (var cell in World.Bounds) Level(cell);
        while (World.Units.Count > 0) World.Units.RemoveAt(0);
        // The view first has to notice that the units are gone. Their deaths take 3 s to play and
        // fade, so after 4 s none is left in a test's scene.
        Draw();
        Wait(4);
    }

    public RunningGame Running { get; }
    public GameController Game => Running.Game;
    public World World => Game.World;
    public WorldView View => Game.View;

    public static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < Tolerance, $"Expected <{x}, {y}> but found {actual}.");

    public static void AssertNear(Color expected, Color actual) => Assert.True(
        Vector4.Distance(Channels(expected), Channels(actual)) < Tolerance, $"Expected {expected} but found {actual}.");

    public Unit Add(UnitKind kind, int x = 5, int y = 5, Team team = Team.Dwarves) =>
        World.AddUnit(kind, team, new Tile(x, y), Game.Sim.RaceOf(team));

    public Tile Place(StructureKind kind, int x = 5, int y = 5)
    {
        World.PlaceStructure(new Tile(x, y), kind, built: true);
        return new Tile(x, y);
    }

    /// <summary>
    /// The unit must still be in the world, otherwise IndexOf gives -1.
    /// </summary>
    public void Remove(Unit unit) => World.Units.RemoveAt(World.Units.ToList().IndexOf(unit));

    /// <summary>Lets both clocks run on, though nothing happens in the world.</summary>
    public void Wait(double seconds)
    {
        // The ticks are added in one jump before the frames run. The frames share the time evenly
        // and last at most 0.25 s: 0.6 s makes 3 frames of 0.2 s.
        World.Tick += (int)Math.Round(seconds * Balance.TicksPerSecond);
        int frames = (int)Math.Ceiling(seconds / 0.25);
        for (int i = 0; i < frames; i++) Running.Host.StepBy(seconds / frames);
    }

    /// <summary>What the view draws now.</summary>
    public List<SceneSprite> Draw(float alpha = 1f)
    {
        var scene = Game.Services.Scene;
        // Render appends to the scene's sprites, so those from earlier renders are cut off here.
        int earlier = scene.Sprites.Length;
        View.Render(alpha);
        return [.. scene.Sprites[earlier..]];
    }

    public List<SceneSprite> At(int order) => Draw().FindAll(drawn => drawn.Order == order);

    public List<SceneSprite> Named(string prefix) =>
        Draw().FindAll(drawn => drawn.Sprite!.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The body of the only unit on the stage.</summary>
    public SceneSprite Body(float alpha = 1f) => Assert.Single(
        Draw(alpha), drawn => drawn.Order is SortOrder.World or SortOrder.Flying or SortOrder.CodeBodies);

    /// <summary>
    /// Compares the sprite object itself, so a cell of the same name from another sheet does not
    /// pass.
    /// </summary>
    public void AssertBody(string sheet, string cell) => Assert.Same(View.Art!.Cell(sheet, cell), Body().Sprite);

    public void Dispose()
    {
        // The game goes first, since its assets may come from the folder deleted next.
        Running.Dispose();
        _fewerAssets.Dispose();
    }

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    private void Level(Tile cell)
    {
        World.SetTerrain(cell, Terrain.Grass);
        World.SetHeight(cell, 0);
        World.SetRamp(cell, Elevation.NoRamp);
        // Buildings of the dwarves' team stay, whatever race is played, so the hearth remains on
        // the map.
        if (World.StructureAt(cell).Owner != Team.Dwarves) World.SetStructure(cell, default);
    }
}
