/*
 * Drives an exploring scout through a cycle: choose a frontier cell, walk to it, pause, and choose
 * again. The state of the cycle is kept on the unit, in HasExploreTarget, ExploreTarget and
 * Repath, which holds the pause. FrontierSearch picks the cell, and for the player's scout it also
 * supplies the route, while a raider's scout plans its own through Routes. When no cell is found,
 * the scout either waits for dangers to move or ends its exploring.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>A scout's walk from one edge of the known map to the next, until none is left.</summary>
internal sealed class Exploration(
    Match match, FrontierSearch frontier, CellQueries cells, Routes routes, Movement movement)
{
    /// <summary>The pause before choosing again when a target was uncovered from afar.</summary>
    private const int GlanceTicks = 5;

    private const int NoWayTicks = 20;
    private const int RaiderRepathTicks = 30;
    private const int HallYard = 4;

    private readonly World _world = match.World;
    /// <summary>
    /// One value for all the player's scouts served here, so the warning is given once per
    /// WaveIndex, not once per scout.
    /// </summary>
    private int _scoutBlockedDay = -1;

    public void TickExplore(Unit scout)
    {
        // KeepsTarget may drop the target and set Repath, in which case the pause begins in this
        // same tick.
        if (KeepsTarget(scout)) WalkToTarget(scout);
        else if (scout.Repath > 0) LookAround(scout);
        else if (_world.Vision.IsExplored(scout.Team, scout.TileOf)) ChooseTarget(scout);
    }

    private bool KeepsTarget(Unit scout)
    {
        if (!scout.HasExploreTarget) return false;
        bool arrived = scout.TileOf == scout.ExploreTarget;
        // Once the target no longer borders the unknown, there is no reason to finish the walk.
        // The scout is not settled then, so LookAround carries it along its old path during the
        // short pause.
        if (!arrived && frontier.IsFrontier(scout.Team, scout.ExploreTarget)) return true;
        (scout.HasExploreTarget, scout.Repath) = (false, arrived ? Balance.ScoutLookTicks : GlanceTicks);
        if (arrived) scout.Settle(UnitState.Idle);
        return false;
    }

    private void LookAround(Unit scout)
    {
        if (IsWalking(scout)) movement.MoveAlong(scout, UnitState.Idle);
    }

    private void ChooseTarget(Unit scout)
    {
        // FindFrontier keeps clear of dangers and FrontierReachable ignores them. Failing the
        // first but passing the second means that only danger bars the way, so exploring is not
        // over.
        if (frontier.FindFrontier(scout, out var target)) SetOut(scout, target);
        else if (frontier.FrontierReachable(scout)) WaitForAWay(scout);
        else Finish(scout);
    }

    /// <summary>The player's scout keeps to the safe route that was found. A raider's takes the shortest.</summary>
    private void SetOut(Unit scout, Tile target)
    {
        (scout.ExploreTarget, scout.HasExploreTarget) = (target, true);
        // CopyRoute appends to the path and then reverses the whole of it, so steps left over
        // would end up in the new route.
        scout.ResetPath();
        if (scout.IsOurs)
        {
            frontier.CopyRoute(scout.Path);
            scout.State = UnitState.Moving;
        }

        WalkToTarget(scout);
    }

    private void WalkToTarget(Unit scout)
    {
        // The player's scout never replans towards its target, since a shortest way could lead
        // through the dangers that its route avoids. Once off its path it gives up the target and
        // chooses anew.
        bool hasWay = scout.IsOurs ? scout.OnPath : FindsShortestWay(scout);
        if (hasWay) movement.MoveAlong(scout, UnitState.Moving);
        else scout.HasExploreTarget = false;
    }

    private bool FindsShortestWay(Unit scout)
    {
        if (routes.Keep(scout, scout.ExploreTarget, Stop.On, scout.Team, RaiderRepathTicks)) return true;
        scout.Repath = NoWayTicks;
        return false;
    }

    private void WaitForAWay(Unit scout)
    {
        scout.Repath = Balance.ScoutBlockedRetryTicks;
        // A raider's scout, or one already near the hearth, waits where it stands.
        if (!scout.IsOurs || scout.DistanceTo(_world.Hearth) <= Balance.ScoutBlockedHomeRadius)
        {
            scout.Settle(UnitState.Idle);
            return;
        }

        // A scout still walking is left to its path; HeadHome is tried only for one that is not.
        if (!IsWalking(scout) && !HeadHome(scout)) scout.Settle(UnitState.Idle);
        if (_scoutBlockedDay == _world.WaveIndex) return;
        _scoutBlockedDay = _world.WaveIndex;
        match.Say(
            $"{match.Subject(UnitKind.Scout)} finds every way on watched by enemies and falls back to look again.");
    }

    private void Finish(Unit scout)
    {
        scout.Exploring = false;
        // A raider's scout needs no order here, as ScoutBehaviour walks it to its post once
        // Exploring is off.
        if (!scout.IsOurs) return;
        match.Say($"{match.Subject(UnitKind.Scout)} has explored all it can reach and comes home.");
        HeadHome(scout);
    }

    private bool HeadHome(Unit scout)
    {
        if (!cells.FindOpenNear(_world.Hearth, HallYard, out var yard) || !routes.Find(scout, yard, Stop.On))
            return false;
        scout.SetOff();
        return true;
    }

    private static bool IsWalking(Unit scout) => scout is { State: UnitState.Moving, OnPath: true };
}
