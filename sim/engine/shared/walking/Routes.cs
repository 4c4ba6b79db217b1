using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>Plans the units' paths.</summary>
internal sealed class Routes(Pathfinder paths)
{
    private const int MaxExpansions = Pathfinder.DefaultExpansions;

    /// <summary>How long a walker usually trusts a path before searching again.</summary>
    public const int RepathTicks = 40;

    /// <summary>The same for a raider's long march.</summary>
    public const int MarchRepathTicks = 60;

    /// <summary>The wait between two tries at getting back to a post.</summary>
    public const int PostRepathTicks = 20;

    /// <summary>Searches into the unit's own path, which is left empty when there is no way.</summary>
    public bool Find(Unit unit, Tile goal, Stop stop, Team team = Team.Dwarves) =>
        paths.Find(unit.TileOf, goal, team, stop == Stop.Beside, unit.Path, MaxExpansions);

    /// <summary>A path onto the goal or, failing that, next to it.</summary>
    public bool FindNear(Unit unit, Tile goal) => Find(unit, goal, Stop.On) || Find(unit, goal, Stop.Beside);

    /// <summary>Keeps the path in hand while it is fresh, else searches anew. False when there is no way.</summary>
    public bool Keep(Unit unit, Tile goal, Stop stop, Team team = Team.Dwarves, int trustTicks = RepathTicks)
    {
        if (!unit.NeedsPath) return true;
        if (!Find(unit, goal, stop, team)) return false;
        (unit.PathIndex, unit.Repath) = (0, trustTicks);
        return true;
    }

    /// <summary>Like <see cref="Keep"/>, for a unit that will not give up its goal when there is no way.</summary>
    public void KeepTrying(Unit unit, Tile goal, Team team, int trustTicks = RepathTicks)
    {
        if (!Keep(unit, goal, Stop.Beside, team, trustTicks)) (unit.PathIndex, unit.Repath) = (0, trustTicks);
    }

    public void ReturnToPost(Unit unit)
    {
        unit.Repath = PostRepathTicks;
        if (FindNear(unit, unit.Post)) unit.SetOff();
    }

    /// <summary>Sends the unit walking towards the goal, or leaves it idle when there is no way.</summary>
    public void WalkTo(Unit unit, Tile goal)
    {
        unit.State = FindNear(unit, goal) ? UnitState.Moving : UnitState.Idle;
        unit.PathIndex = 0;
    }

    /// <summary>Tries the way to a goal's side without disturbing any unit.</summary>
    public bool Probe(Tile from, Tile goal, Team team, StateList<Tile> path, int maxExpansions = MaxExpansions) =>
        paths.Find(from, goal, team, stopAdjacent: true, path, maxExpansions);
}
