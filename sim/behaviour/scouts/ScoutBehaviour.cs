/*
 * Decides which system acts for a scout in each tick. A player's scout under soldier's orders is
 * handed over whole to SoldierBehaviour. For the rest, evasion comes first, then a rest after a
 * scare, and only then does the scout break off a needless fight and go on to its side's routine.
 * Both routines lead to Exploration while Exploring is set; without it, the player's scout follows
 * orders and a raider's goes back to its post.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Behaviour.Soldiers;
using Kestrune.Sim.Behaviour.Workers;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>What a scout of either side does with its tick: it keeps out of fights and uncovers the map.</summary>
internal sealed class ScoutBehaviour(
    Match match,
    Routes routes,
    Movement movement,
    Combat combat,
    Homeward homeward,
    SoldierBehaviour soldiers,
    ScoutEvasion evasion,
    Exploration exploration)
{
    /// <summary>How often an idle raider scout thinks of setting out again.</summary>
    private const int SetOutEvery = 100;

    private readonly World _world = match.World;

    public void TickScout(Unit scout)
    {
        if (scout.IsOurs && IsSoldiering(scout))
        {
            soldiers.TickSoldier(scout);
            return;
        }

        // Evasion is asked before the rest, so that a new threat can rouse a scout that is
        // catching its breath. Only a raider's scout can be hidden here, as IsSoldiering has taken
        // the player's.
        if (scout.Hidden || evasion.Evades(scout) || CatchesBreath(scout)) return;
        BreakOffFight(scout);
        if (scout.IsOurs) TickOurs(scout);
        else TickTheirs(scout);
    }

    private static bool IsSoldiering(Unit scout) =>
        scout.Hidden || scout.ToGarrison || scout.HasWaitSite || scout.Sortie || scout.Camped || scout.HasTargetTile;

    private static bool CatchesBreath(Unit scout)
    {
        // The rest lasts only while the scout stands idle with a pause running and no target. As
        // soon as one of these fails the flag is cleared, and it is not set again here.
        if (scout is not { Repath: > 0, State: UnitState.Idle, TargetUnit: 0 }) scout.Calming = false;
        return scout.Calming;
    }

    /// <summary>With the threat gone, a scout fights on only when the player told it to.</summary>
    private static void BreakOffFight(Unit scout)
    {
        if (scout.State != UnitState.Attacking || scout.TargetUnit == 0 || scout.OnOrderedTarget) return;
        scout.TargetUnit = 0;
        scout.Halt(UnitState.Idle);
    }

    /// <summary>
    /// Exploring stays set while the player sleeps or the stance is Hold, so the scout settles for
    /// now and takes up its search again afterwards.
    /// </summary>
    private void TickOurs(Unit scout)
    {
        if (scout.State == UnitState.Huddled) return;
        if (scout.State == UnitState.GoingHome) homeward.TickGoingHome(scout);
        else if (!scout.Exploring) FollowOrders(scout);
        else if (match.PlayerAwake && scout.Stance != SoldierStance.Hold) exploration.TickExplore(scout);
        else scout.Settle(UnitState.Idle);
    }

    private void FollowOrders(Unit scout)
    {
        if (_world.UnitById(scout.TargetUnit) is { InTheOpen: true } quarry)
        {
            combat.Engage(scout, quarry);
            return;
        }

        // The quarry is gone or no longer in the open. The order is forgotten along with the
        // target, and the scout may still move or return to its post in this tick.
        if (scout.TargetUnit != 0)
        {
            scout.OrderedTarget = 0;
            scout.DropTarget();
        }

        if (scout.State == UnitState.Moving) movement.MoveAlong(scout, UnitState.Idle);
        else if (scout is { Posted: true, Repath: 0 } && _world.Distance(scout.TileOf, scout.Post) > 1)
            routes.ReturnToPost(scout);
    }

    private void TickTheirs(Unit scout)
    {
        bool daylight = _world.Phase != Phase.Night;
        // Exploration clears the flag when it finds nothing more to reach; this sets it again in
        // daylight, so the raider's scout looks anew from time to time. At night it goes home with
        // the flag untouched.
        if (daylight && match.IsTurnOf(scout, SetOutEvery)) scout.Exploring = true;
        if (daylight && scout.Exploring && scout.Stance != SoldierStance.Hold) exploration.TickExplore(scout);
        else ScoutGoHome(scout);
    }

    private void ScoutGoHome(Unit scout)
    {
        // One step from the post counts as home, which agrees with the walk that stops beside it.
        if (!scout.HasPost || _world.Distance(scout.TileOf, scout.Post) <= 1) scout.Settle(UnitState.Idle);
        else if (routes.Keep(scout, scout.Post, Stop.Beside, scout.Team)) movement.MoveAlong(scout, UnitState.Moving);
        else scout.Repath = Routes.RepathTicks;
    }
}
