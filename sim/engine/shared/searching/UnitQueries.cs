using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Searching;

/// <summary>
/// Finds and counts units. The searches walk the unit grid, nearest squares first, and of equally near units the one
/// with the lowest id wins, as it would in the roster's order.
/// </summary>
internal sealed class UnitQueries(World world, Actor actor)
{
    /// <summary>The first unit standing in the open on a cell.</summary>
    public Unit? UnitAt(Tile cell)
    {
        if (world.Units.Grid.Vacant(cell)) return null;
        var first = Nearest.Unit();
        foreach (var unit in world.Units.Grid.SquareAt(cell))
        {
            if (unit.TileOf == cell && unit.InTheOpen) first.Offer(unit, distance: 0);
        }

        return first.Best;
    }

    public bool UnitOnFootprint(Tile structure)
    {
        var footprint = world.Footprint(structure);
        foreach (var unit in world.Units)
        {
            if (footprint.Distance(unit.TileOf) == 0 && unit.InTheOpen) return true;
        }

        return false;
    }

    /// <summary>The workers building or repairing a structure, or on their way to.</summary>
    public int WorkersOn(Tile anchor, UnitState state)
    {
        int count = 0;
        foreach (var unit in world.Units)
        {
            bool onIt = unit.State == state && unit.HasTargetTile && unit.TargetTile == anchor;
            if (onIt && unit.Alive && unit.IsWorker) count++;
        }

        return count;
    }

    /// <summary>The nearest foe that the acting unit can pick out. Scouts count only within their own reach.</summary>
    public Unit? NearestEnemy(Tile from, Team mine, int maxRange, int scoutReach = 1) =>
        NearestEnemy(from, mine, maxRange, scoutReach, seeker: null);

    /// <summary>The nearest foe for one of our soldiers, passing over those it lately found out of its reach.</summary>
    public Unit? NearestFoe(Unit soldier, Tile from, int maxRange, int scoutReach = 1) =>
        NearestEnemy(from, soldier.Team, maxRange, scoutReach, soldier);

    /// <summary>
    /// The foe that the soldier lately gave up, and any other that stands where it stood: two bears by one den
    /// beyond the river would otherwise take turns in its memory, and hold it between them.
    /// </summary>
    public bool PassesOver(Unit soldier, Unit foe) =>
        world.Tick < soldier.UnreachableUntil
        && soldier.UnreachableUnit != 0
        && (foe.Id == soldier.UnreachableUnit || foe.TileOf.Chebyshev(soldier.UnreachableTile) <= 1);

    private Unit? NearestEnemy(Tile from, Team mine, int maxRange, int scoutReach, Unit? seeker)
    {
        var foes = TeamSet.AllBut(mine);
        if (!world.Units.Grid.AnyNear(foes, from, maxRange)) return null;
        var nearest = Nearest.Unit(maxRange);
        for (var near = Around(from, foes); near.Next(nearest.Reach, out var unit);)
        {
            if (seeker is not null && PassesOver(seeker, unit)) continue;
            int distance = unit.DistanceTo(from);
            if (!nearest.Wants(distance) || !CanSeek(unit)) continue;
            if (!unit.IsScout || distance <= Math.Max(1, scoutReach)) nearest.Offer(unit, distance);
        }

        return nearest.Best;
    }

    /// <summary>The nearest of a team that the acting unit can pick out. Scouts count only close by.</summary>
    public Unit? NearestUnit(Tile from, Team team, int maxRange)
    {
        if (!world.Units.Grid.AnyNear(team, from, maxRange)) return null;
        var nearest = Nearest.Unit(maxRange);
        for (var near = Around(from, TeamSet.Only(team)); near.Next(nearest.Reach, out var unit);)
        {
            int distance = unit.DistanceTo(from);
            if (!nearest.Wants(distance) || !CanSeek(unit)) continue;
            if (!unit.IsScout || distance <= ReachAgainstScout(unit)) nearest.Offer(unit, distance);
        }

        return nearest.Best;
    }

    /// <summary>The nearest armed stranger that a worker should fear.</summary>
    public Unit? NearestThreat(Tile from, int radius)
    {
        var nearest = Nearest.Unit(radius);
        for (var near = Around(from, TeamSet.AllBut(Team.Dwarves)); near.Next(nearest.Reach, out var unit);)
        {
            int distance = unit.TileOf.Chebyshev(from);
            if (nearest.Wants(distance) && MenacesWorkers(unit)) nearest.Offer(unit, distance);
        }

        return nearest.Best;
    }

    /// <summary>The units about a cell, nearest squares first.</summary>
    public NearFirst Around(Tile cell) => new(world.Units.Grid, cell);

    /// <summary>The units of some teams about a cell, nearest squares first.</summary>
    public NearFirst Around(Tile cell, TeamSet teams) => new(world.Units.Grid, cell, teams);

    private bool MenacesWorkers(Unit unit) =>
        unit.InTheOpen
        && Balance.AggroRange(unit) != 0
        && (unit.Team != Team.Wild || world.UnitById(unit.TargetUnit) is { IsOurs: true, IsWorker: true });

    private bool CanSeek(Unit unit) => unit.Exposed && !(actor.Melee && Balance.Flies(unit));

    private int ReachAgainstScout(Unit scout) => Balance.Flies(scout) ? Math.Max(1, actor.Range) : 1;
}
