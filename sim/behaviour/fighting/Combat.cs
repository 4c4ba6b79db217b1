using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Fighting;

/// <summary>One tick of a fight: closing in on a foe, or striking it.</summary>
internal sealed class Combat(
    Match match, Routes routes, Movement movement, Strikes strikes, DefendedArea defences, TargetReach reach)
{
    /// <summary>A quarry moves, so a chaser trusts its path only briefly.</summary>
    private const int ChaseRepathTicks = 10;

    private readonly World _world = match.World;

    /// <summary>Turns on a new foe, if there is one, and fights it this very tick.</summary>
    public bool Attacks(Unit unit, Unit? foe)
    {
        if (foe is null) return false;
        (unit.TargetUnit, unit.State, unit.Repath) = (foe.Id, UnitState.Attacking, 0);
        Engage(unit, foe);
        return true;
    }

    public void Engage(Unit unit, Unit target)
    {
        if (!unit.CanStrike(target))
        {
            unit.TargetUnit = 0;
            unit.Settle(unit.State == UnitState.Attacking ? UnitState.Idle : unit.State);
        }
        else if (unit.DistanceTo(target) > RangeAgainst(unit, target.TileOf))
        {
            Approach(unit, target);
        }
        else
        {
            unit.Path.Clear();
            if (unit.Cooldown == 0) strikes.HitUnit(unit, target);
        }
    }

    public void HitStructure(Unit unit, Tile cell)
    {
        unit.State = UnitState.Attacking;
        if (unit.Cooldown <= 0 && _world.StructureAt(cell).Exists) strikes.HitStructure(unit, cell);
    }

    /// <summary>A raider's step: along its path, or at whatever has been built across it.</summary>
    public void BreakThrough(Unit raider, UnitState arrivalState)
    {
        if (movement.BlockedByStructure(raider, out var blocker)) HitStructure(raider, blocker);
        else movement.MoveAlong(raider, arrivalState);
    }

    /// <summary>A shooter gains a cell of range for each level that it stands above its mark.</summary>
    public int RangeAgainst(Unit unit, Tile mark) => RangeDownTo(unit, _world.HeightAt(mark));

    public int MaxRange(Unit unit) => RangeDownTo(unit, height: 0);

    private int RangeDownTo(Unit unit, int height)
    {
        int range = Balance.Range(unit);
        return range < 2 ? range : range + Elevation.RangeBonus(_world.HeightAt(unit.TileOf), height);
    }

    private void Approach(Unit unit, Unit target)
    {
        if (HoldsFormation(unit)) unit.Path.Clear();
        else if (unit.NeedsPath && !PlanChase(unit, target)) GiveUp(unit, target);
        else if (unit.Team == Team.Raiders) BreakThrough(unit, UnitState.Attacking);
        else movement.MoveAlong(unit, UnitState.Attacking);
    }

    private static bool HoldsFormation(Unit unit) =>
        unit is { IsOurs: true, FormationId: not 0, HasTargetTile: false, Helping: false }
        && unit.DistanceTo(unit.SlotTile) >= 2;

    /// <summary>False when the unit can get no nearer than it is, and had better do something else.</summary>
    private bool PlanChase(Unit unit, Unit target)
    {
        // By night nobody opens a gate unasked.
        match.Paths.ThroughGates = unit.Team == Team.Raiders || unit.HoldOrders || unit.Helping || match.IsDay;
        var team = unit.Team is Team.Dwarves or Team.Raiders ? unit.Team : Team.Wild;
        bool found = routes.Find(unit, target.TileOf, Stop.Beside, team);
        // A path that asks for no step leaves the chaser where it is: beside the building that its foe stands in.
        bool closes = found ? unit.Path.Count > 0 || MayWait(unit, target) : PlanStand(unit, target);
        bool worthIt = !unit.IsOurs || closes;
        match.Paths.ThroughGates = true;
        (unit.PathIndex, unit.Repath) = (0, ChaseRepathTicks);
        return worthIt;
    }

    private bool PlanStand(Unit defender, Unit target)
    {
        var stand = defences.ClosestReachable(defender, target.TileOf);
        // A search onto a farm that the defender already stands on asks for no step either.
        bool goes = stand != defender.TileOf && routes.Find(defender, stand, Stop.On) && defender.Path.Count > 0;
        return goes || MayWait(defender, target);
    }

    /// <summary>Whether a soldier that can get no nearer stands and waits, rather than turning to other work.</summary>
    private bool MayWait(Unit defender, Unit foe) => foe.Id == defender.OrderedTarget || AwaitsInside(defender, foe);

    /// <summary>
    /// Behind a wall a defender waits for the raider that is on its way in or breaking through. A beast, a forager,
    /// a camp's guard or a raider stuck beyond the hills never comes, so waiting for one would hold it all night.
    /// </summary>
    private bool AwaitsInside(Unit defender, Unit foe) =>
        !defender.Helping
        && foe is { Team: Team.Raiders, Kind: not UnitKind.Forager, HasPost: false }
        && (foe.OnPath || foe.Cooldown > 0)
        && defences.IsDefended(foe.TileOf);

    private void GiveUp(Unit soldier, Unit target)
    {
        reach.ForgetLater(soldier, target);
        (soldier.TargetUnit, soldier.Helping) = (0, false);
        soldier.Begin(UnitState.Idle);
    }
}
