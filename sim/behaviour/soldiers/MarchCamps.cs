/*
 * Holds marching soldiers at a camp between MakeCamps and BreakCamps. MakeCamps marks those on a
 * long march and records their tile; while the mark stands, TickCamped claims the soldier's whole
 * tick, and BreakCamps lifts it. Marching decides who counts, from orders, quarry, post and state.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>Soldiers whom dusk finds on a long march camp where they stand until dawn.</summary>
internal sealed class MarchCamps(World world, UnitQueries units, Routes routes, Movement movement, Combat combat)
{
    /// <summary>A camped soldier fights this far beyond its usual range from the camp.</summary>
    private const int CampSlack = 2;

    public void MakeCamps()
    {
        foreach (var unit in world.Units)
        {
            if (!unit.Alive || !Marching(unit)) continue;
            (unit.Camped, unit.CampTile) = (true, unit.TileOf);
            unit.Begin(UnitState.Idle);
        }
    }

    public void BreakCamps()
    {
        foreach (var unit in world.Units)
        {
            if (!unit.Camped) continue;
            unit.Camped = false;
            unit.Begin(UnitState.Idle);
        }
    }

    /// <summary>
    /// Fights near the camp, else walks back to it and halts there. When no route leads back, the
    /// soldier's present tile becomes the camp, so it does not go on seeking a way that is closed.
    /// </summary>
    public bool TickCamped(Unit soldier)
    {
        if (!soldier.Camped) return false;
        int range = Balance.AggroRange(soldier);
        var enemy = units.NearestFoe(soldier, soldier.TileOf, range);
        // The enemy is sought from where the soldier stands but limited by its distance from the
        // camp, so a chase cannot creep outward: with a range of 6, a foe more than 8 from the
        // camp is ignored.
        if (enemy is not null && enemy.DistanceTo(soldier.CampTile) <= range + CampSlack) combat.Engage(soldier, enemy);
        else if (soldier.TileOf == soldier.CampTile) soldier.Halt(UnitState.Idle);
        else if (routes.Keep(soldier, soldier.CampTile, Stop.On)) movement.MoveAlong(soldier, UnitState.Moving);
        else soldier.CampTile = soldier.TileOf;
        return true;
    }

    private bool Marching(Unit unit)
    {
        if (unit is not { IsOurs: true, IsWorker: false, HoldOrders: true, HasGarrison: false, Hidden: false })
            return false;
        if (unit.State == UnitState.AwaitingSite) return false;
        // Queued orders or an ordered structure count as a march at any distance; a self-chosen
        // structure does not.
        if (unit.Orders.Count > 0 || (unit.HasTargetTile && !unit.AutoTarget)) return true;
        // With a post, distance decides, since a soldier may be moving merely in a chase near it;
        // without one, moving is enough.
        return IsFarFromQuarry(unit) || (unit.HasPost ? IsFarFromPost(unit) : unit.State == UnitState.Moving);
    }

    private bool IsFarFromQuarry(Unit unit) =>
        unit.OnOrderedTarget
        && world.UnitById(unit.TargetUnit) is { Alive: true } quarry
        && unit.DistanceTo(quarry) > Balance.AggroRange(unit);

    /// <summary>Farther than any chase could have drawn it.</summary>
    private bool IsFarFromPost(Unit unit)
    {
        int pursuit = unit.Stance == SoldierStance.Pursue ? Balance.PursueSight(unit) + Balance.PursueLeash : 0;
        return world.Distance(unit.TileOf, unit.Post) > Balance.PostReach(unit) + pursuit + Balance.ChaseHomeReach;
    }
}
