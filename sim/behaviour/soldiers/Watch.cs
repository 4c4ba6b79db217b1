/*
 * Handles a soldier that has no fight of its own: the walk back after one, the way inside the
 * defences, and standing watch. SoldierBehaviour calls TickReturn and ComesInside ahead of the
 * search for enemies, and Stand at the very end. Stand first mends a strayed post, then answers a
 * threat, and only then rallies at night. The soldier's Repath counter is shared by these paths
 * and spaces out the costly searches.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Behaviour.Workers;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>
/// A soldier with no foe at hand: it keeps to its place, and comes to where the settlement is attacked.
/// </summary>
internal sealed class Watch(
    Match match,
    Routes routes,
    Movement movement,
    UnitQueries units,
    CellQueries cells,
    DefendedArea defences,
    Intruders intruders,
    Leash leash)
{
    /// <summary>A soldier coming in from outside makes for ground this near the hall.</summary>
    private const int HallYard = 6;

    private readonly World _world = match.World;

    /// <summary>Walks back to where it stood before a fight. False when it need not, or cannot.</summary>
    public bool TickReturn(Unit soldier)
    {
        if (!soldier.HasReturn || (soldier.HasTargetTile && soldier.AutoTarget) || HasFoeNear(soldier)) return false;

        var place = soldier.ReturnTile;
        // Another unit on the return tile makes one cell away good enough. If the tile is empty or
        // holds the soldier itself, it must stand exactly there.
        int closeEnough = (units.UnitAt(place) ?? soldier) == soldier ? 0 : 1;
        if (_world.Distance(soldier.TileOf, place) <= closeEnough)
        {
            soldier.ResetPath();
        }
        else if (routes.Keep(soldier, place, Stop.On) || routes.Keep(soldier, place, Stop.Beside))
        {
            movement.MoveAlong(soldier, UnitState.Idle);
            return true;
        }

        (soldier.HasReturn, soldier.State) = (false, UnitState.Idle);
        // Reached both on arrival and when neither route exists. The mark is cleared either way,
        // so an unreachable place is not tried again, and false lets the later rungs use this
        // tick.
        return false;
    }

    /// <summary>A soldier under no orders does not linger outside the defences.</summary>
    public bool ComesInside(Unit soldier)
    {
        if (defences.IsDefended(soldier.TileOf)) return false;
        if (soldier.NeedsPath)
        {
            if (cells.FindOpenNear(_world.Hearth, HallYard, out var yard) && routes.Find(soldier, yard, Stop.On))
                soldier.SetOff();
            // The wait is set even when no open yard or route was found, so failure is not
            // followed by an immediate new search.
            soldier.Repath = Routes.RepathTicks;
        }

        movement.MoveAlong(soldier, UnitState.Idle);
        return true;
    }

    public bool WakesToRally(Unit soldier)
    {
        if (soldier.Stance == SoldierStance.Hold || soldier.Repath != 0) return false;
        bool called = intruders.RallyTarget(soldier) is not null;
        // An uncalled soldier sleeps on until Repath runs out, since the check above refuses to
        // look again before then.
        if (called) soldier.State = UnitState.Idle;
        else soldier.Repath = Balance.RallyRepathTicks;
        return called;
    }

    public void Stand(Unit soldier)
    {
        if (soldier.Repath != 0) return;
        if (HasStrayed(soldier)) routes.ReturnToPost(soldier);
        else if (!AnswersThreat(soldier) && !soldier.HoldOrders && _world.Phase == Phase.Night) Rally(soldier);
    }

    private bool HasFoeNear(Unit soldier) =>
        units.NearestFoe(soldier, soldier.TileOf, Balance.AggroRange(soldier)) is { } foe
        && (soldier.HoldOrders || defences.IsDefended(foe.TileOf));

    /// <summary>
    /// A lone soldier may stand one cell from its post, but a formation member must be on the exact
    /// tile. At distance 1 only the latter has strayed.
    /// </summary>
    private bool HasStrayed(Unit soldier) =>
        soldier is { Posted: true, Stance: not SoldierStance.Hold }
        && _world.Distance(soldier.TileOf, soldier.Post) > (soldier.FormationId == 0 ? 1 : 0);

    private bool AnswersThreat(Unit soldier)
    {
        if (!IsOnCall(soldier)) return false;
        if (intruders.DayThreat(soldier) is { } threat && MayLeaveFor(soldier, threat))
        {
            HelpCalls.SendToHelp(soldier, threat);
            return true;
        }

        // By night, a soldier without hold orders gets no wait here, because Stand may go on to
        // Rally, which sets it.
        if (soldier.HoldOrders || match.IsDay) soldier.Repath = Balance.RallyRepathTicks;
        return false;
    }

    private static bool IsOnCall(Unit soldier) =>
        soldier is { Stance: not SoldierStance.Hold, Orders.Count: 0, HasWaitSite: false }
            /// <summary>
            /// Hold orders normally keep a soldier from helping; a formation member with a post is
            /// the exception.
            /// </summary>
            and ({ HoldOrders: false } or { HasPost: true, FormationId: not 0 });

    /// <summary>
    /// A formation member measures the threat from its slot, not from where it stands, so being
    /// drawn away does not widen its reach.
    /// </summary>
    private bool MayLeaveFor(Unit soldier, Unit threat) =>
        (soldier.FormationId == 0 || threat.DistanceTo(soldier.SlotTile) <= Balance.PostReach(soldier))
        && leash.WouldHold(soldier, threat, toHelp: true);

    /// <summary>Gets as near the night's raiders as it can without opening a gate, or goes back to the fire.</summary>
    private void Rally(Unit soldier)
    {
        soldier.Repath = Balance.RallyRepathTicks;
        var stand = intruders.RallyTarget(soldier) is { } raider
            ? defences.ClosestReachable(soldier, raider.TileOf)
            : soldier.TileOf;
        // No raider, or no nearer ground to reach, both give the soldier's own tile, and it goes
        // back to the huddle.
        if (stand == soldier.TileOf)
        {
            Homeward.ReturnToHuddle(soldier);
            return;
        }

        // This switch sits on the match's shared path finder. It must be turned on again before
        // leaving, or later searches would also refuse gates.
        match.Paths.ThroughGates = false;
        if (routes.Find(soldier, stand, Stop.On)) soldier.SetOff();
        match.Paths.ThroughGates = true;
    }
}
