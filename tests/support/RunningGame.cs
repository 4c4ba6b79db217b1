using System.Numerics;
using Kestrune.Game;
using Kestrune.Game.Control;
using Kestrune.Game.Control.Saving;
using Kestrune.Platform.Input;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.TestSupport;

/// <summary>The real app on a windowless host, one frame after launch.</summary>
public sealed class RunningGame : IDisposable
{
    public const uint DefaultSeed = 7;

    private const int TicksPerLongFrame = 6;

    /// <summary>Spots of a cell from its bottom-left corner: the middle, then the side away from what rises.</summary>
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.5f, 0.85f), new(0.15f, 0.85f), new(0.85f, 0.85f)];

    private RunningGame(HostOptions? options, Action<KestruneApp> prepare, bool splash = false, bool rehearses = false)
    {
        Host = new WindowlessHost(options);
        App = Host.Launch(services =>
        {
            var app = new KestruneApp(services, FolderOpening.Open(services.Storage, services.Log, rehearses));
            if (!splash) app.Splash?.Remove();
            prepare(app);
            return app;
        });
        Host.Step();
        FinishLoading();
    }

    public WindowlessHost Host { get; }
    public KestruneApp App { get; }

    /// <summary>The present scene's controller: ask again after anything that reloads the scene.</summary>
    public GameController Game => App.Game;

    public Simulation Sim => Game.Sim;
    public World World => Game.World;

    /// <summary>The player's living units.</summary>
    public List<Unit> Ours => [.. World.Units.Where(unit => unit.Alive && unit.IsOurs)];

    public List<Unit> Workers => Ours.FindAll(unit => unit.IsWorker);
    public List<Unit> Soldiers => Ours.FindAll(unit => !unit.IsWorker);

    /// <summary>The texts in the feed, oldest first.</summary>
    public List<string> Feed => [.. Enumerable.Range(0, Game.Feed.Count).Select(i => Game.Feed[i].Text)];

    /// <summary>A cold start as a player meets it. Every other way in leaves the splash out.</summary>
    public static RunningGame AtSplash(HostOptions? options = null) => new(options, _ => { }, splash: true);

    public static RunningGame AtTitle(HostOptions? options = null) => new(options, _ => { });

    /// <summary>At the title, with the save played behind it as on a machine of more than one core.</summary>
    public static RunningGame Rehearsing(HostOptions? options = null) => new(options, _ => { }, rehearses: true);

    /// <summary>A new match, in the planning of its first day.</summary>
    public static RunningGame InMatch(
        uint seed = DefaultSeed, GameSettings? settings = null, HostOptions? options = null) =>
        new(options, app => app.HandOver.Begin(seed, settings));

    public static RunningGame As(Race race, HostOptions? options = null) =>
        InMatch(DefaultSeed, GameSettings.Default.WithPlayerRace(race), options);

    public static RunningGame From(SaveGame.Data save, HostOptions? options = null) =>
        new(options, app => app.HandOver.Load(save));

    public void Dispose()
    {
        App.Dispose();
        Host.Dispose();
    }

    /// <summary>Runs frames, with the clock standing, until a save being loaded behind the title shows its match.</summary>
    public void FinishLoading()
    {
        while (Game.LoadProgress is not null) Host.StepBy(0);
    }

    // The map under the pointer

    /// <summary>
    /// Where a cell shows on the screen now: its middle, or where a picture rising from a cell further south, a crown
    /// or a roof, covers that, the first other spot in the cell that the player sees as the cell itself.
    /// </summary>
    public Vector2 PointOf(Tile cell) => Game.Rig.Cam.WorldToScreen(
        Spots.Select(spot => new Vector2(cell.X, cell.Y) + spot).FirstOrDefault(point => Shows(point, cell),
            MiddleOf(cell)));

    public void LookAt(Tile cell) => Game.Rig.CentreOn(MiddleOf(cell));

    public void Click(Tile cell, MouseButton button = MouseButton.Left) => Host.Click(Reach(cell), button);

    public void Tap(Tile cell) => Host.Tap(Reach(cell));

    public void Drag(Tile from, Tile to) => Host.Drag(Reach(from), PointOf(to));

    /// <summary>The anchor nearest the hall where a kind can be built, in the player's sight.</summary>
    public Tile FreeLot(StructureKind kind) => World.Bounds
        .Where(cell => Game.Fog.ShowsCell(cell) && Sim.CanBuild(cell, kind))
        .MinBy(cell => cell.Manhattan(World.Hearth));

    /// <summary>Selects units without the pointer, and runs a frame.</summary>
    public void Select(params IEnumerable<Unit> units)
    {
        Game.Selection.Clear();
        Game.Selection.AddRange(units.Select(unit => unit.Id));
        Host.Step();
    }

    // Time

    /// <summary>Leaves the planning stop, with a harmless order if the first day still wants one.</summary>
    public void StartDay()
    {
        if (!Game.MayStartDay) Game.Order(Command.ClearGroup(Balance.GroupSlots));
        Game.StartDay();
    }

    /// <summary>Runs frames for exactly this many ticks, starting each day it meets, or until the match ends.</summary>
    public void RunTicks(int ticks)
    {
        int target = World.Tick + ticks;
        while (World.Tick < target && !Sim.IsOver)
        {
            if (Game.Paused || Game.MenuOpen || Game.TitleOpen) throw new InvalidOperationException("Time is held.");
            StartDay();

            // Aim short, so that the part of a tick left over from earlier frames cannot carry past the target.
            double frameTicks = Math.Clamp(target - World.Tick - 1, 0.5, TicksPerLongFrame);
            Host.StepBy(frameTicks * GameController.TickSeconds / Game.Speed);
        }
    }

    public void RunToDusk() => RunTicks(World.Phase == Phase.Day ? World.PhaseTicks : 0);

    /// <summary>Plays on to the next planning stop.</summary>
    public void RunToDawn()
    {
        RunToDusk();
        RunTicks(World.PhaseTicks);
    }

    private static Vector2 MiddleOf(Tile cell) => new(cell.X + 0.5f, cell.Y + 0.5f);

    private bool Shows(Vector2 point, Tile cell) =>
        (Game.View.ThingAt(point) ?? new Tile((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y))) == cell;

    /// <summary>A cell's point on the screen, after panning to it if it is out of view or under a panel.</summary>
    private Vector2 Reach(Tile cell)
    {
        if (!Pressable(PointOf(cell))) LookAt(cell);
        return Pressable(PointOf(cell)) ? PointOf(cell) : throw new InvalidOperationException($"{cell} is covered.");
    }

    private bool Pressable(Vector2 point) => Host.Screen.Bounds.Contains(point) && !Host.Services.Ui.IsOverUi(point);
}
