using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing.Stalls;

/// <summary>
/// Watches a match after every tick for the player's units that stand frozen while their race is awake: a soldier
/// that keeps one target for <see cref="SoldierPatience"/> ticks while neither it nor the target moves or strikes
/// (or drops it and takes it up again, over and over, where it stands),
/// and a laden worker that stands for half a day without delivering.
/// </summary>
public sealed class StallFinder(Simulation sim)
{
    public const int SoldierPatience = 300;
    /// <summary>Shorter than a day, which the clock cuts into by the planning stop and dusk.</summary>
    public const int WorkerPatience = Balance.DayTicks / 2;

    private readonly Dictionary<int, Watched> _watched = [];
    private readonly HashSet<int> _strikers = [];
    private readonly List<Stall> _stalls = [];
    private readonly Pathfinder _paths = new(sim.World);
    private readonly List<Tile> _way = [];
    private readonly WallessWalk _wallless = new(sim.World);

    private static readonly Tile[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>Each stall once, when it has lasted long enough to count.</summary>
    public IReadOnlyList<Stall> Stalls => _stalls;

    /// <summary>Call after every step of the match.</summary>
    public void Look()
    {
        var world = sim.World;
        if (!sim.Awake(Team.Dwarves) || world.Phase is Phase.Won or Phase.Lost)
        {
            _watched.Clear();
            return;
        }

        _strikers.Clear();
        foreach (var hit in sim.Hits) _strikers.Add(hit.AttackerId);
        foreach (var unit in world.Units)
        {
            if (unit.Team != Team.Dwarves || !unit.Alive || unit.Hidden) _watched.Remove(unit.Id);
            else if (unit.Kind == UnitKind.Worker) LookAtWorker(unit);
            else if (unit.Kind != UnitKind.Scout) LookAtSoldier(unit);
        }
    }

    /// <summary>
    /// A soldier that drops its foe and takes it up again without a step between is as frozen as one that keeps it,
    /// so the watch goes on through ticks without a target.
    /// </summary>
    private void LookAtSoldier(Unit soldier)
    {
        int foeId = soldier.TargetUnit != 0 ? soldier.TargetUnit : LastFoe(soldier);
        if (sim.World.UnitById(foeId) is not { Alive: true } foe)
        {
            _watched.Remove(soldier.Id);
            return;
        }

        var seen = new Seen(soldier.X, soldier.Y, foe.Id, foe.X, foe.Y);
        bool struck = _strikers.Contains(soldier.Id) || _strikers.Contains(foe.Id);
        bool held = soldier.TargetUnit != 0;
        if (Watch(soldier, seen, struck, held, SoldierPatience))
            _stalls.Add(new Stall(soldier.Id, soldier.Kind, soldier.TileOf, Since(soldier), foe.Kind, foe.TileOf));
    }

    private void LookAtWorker(Unit worker)
    {
        if (worker.Carried == 0)
        {
            _watched.Remove(worker.Id);
            return;
        }

        var seen = new Seen(worker.X, worker.Y, worker.Carried, 0, 0);
        if (Watch(worker, seen, struck: false, held: true, WorkerPatience))
        {
            var cell = worker.TileOf;
            _stalls.Add(new Stall(worker.Id, worker.Kind, cell, Since(worker), null, default, IsWalledOut(worker)));
        }
    }

    /// <summary>
    /// True once for each stall: on the first tick on which the unit, holding its target, has stood unchanged for as
    /// long as patience allows and held the target on at least a third of those ticks.
    /// </summary>
    private bool Watch(Unit unit, Seen seen, bool struck, bool held, int patience)
    {
        int tick = sim.World.Tick;
        if (struck || !_watched.TryGetValue(unit.Id, out var watched) || watched.Seen != seen)
        {
            _watched[unit.Id] = new Watched(seen, tick, Held: 0);
            return false;
        }

        watched = watched with { Held = watched.Held + (held ? 1 : 0) };
        _watched[unit.Id] = watched;
        int stood = tick - watched.Since;
        return held && stood >= patience && watched.Held * 3 >= stood && !watched.Reported && Report(unit.Id, watched);
    }

    private bool Report(int unitId, Watched watched)
    {
        _watched[unitId] = watched with { Reported = true };
        return true;
    }

    private int LastFoe(Unit soldier) => _watched.TryGetValue(soldier.Id, out var watched) ? watched.Seen.What : 0;

    /// <summary>With no way home but through the player's own walls and gates.</summary>
    private bool IsWalledOut(Unit worker) => !HasWayHome(worker) && _wallless.Reaches(worker, BesideDropOff);

    /// <summary>Asks a pathfinder of its own, so that the match's searches go on as they would have.</summary>
    private bool HasWayHome(Unit worker)
    {
        var world = sim.World;
        (_paths.Climb, _paths.Stride) = (Simulation.Climbs(worker), Balance.Strides(worker));
        if (WayTo(worker, world.Hearth)) return true;
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor) is { Kind: StructureKind.Storehouse, Built: true } && WayTo(worker, anchor))
                return true;
        }

        return false;
    }

    /// <summary>Searches the whole map, however long the way: a worker's own search gives up sooner.</summary>
    private bool WayTo(Unit worker, Tile dropOff) =>
        _paths.Find(worker.TileOf, dropOff, Team.Dwarves, stopAdjacent: true, _way, sim.World.CellCount * 4);

    private bool BesideDropOff(Tile cell)
    {
        var world = sim.World;
        if (world.Distance(cell, world.Hearth) <= 1) return true;
        foreach (var step in Sides)
        {
            var next = cell + step;
            if (world.InBounds(next) && world.StructureAt(next) is { Kind: StructureKind.Storehouse, Built: true })
                return true;
        }

        return false;
    }

    private int Since(Unit unit) => _watched[unit.Id].Since;

    private readonly record struct Seen(int X, int Y, int What, int FoeX, int FoeY);

    private readonly record struct Watched(Seen Seen, int Since, int Held, bool Reported = false);
}
