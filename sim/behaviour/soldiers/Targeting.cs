/*
 * Chooses enemies for a soldier and records the choice, but strikes no blow. Each search filters
 * its candidate, then passes it to Target, which sets the target and the attacking state. On later
 * ticks SoldierBehaviour asks KeptTarget whether that foe still holds, and sends it to combat or
 * drops it. New candidates are tested with the leash's WouldHold and kept ones with Holds, so both
 * sides of that rule matter when either changes.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>Which enemy a soldier takes up by itself.</summary>
internal sealed class Targeting(Match match, UnitQueries units, DefendedArea defences, Combat combat, Leash leash)
{
    private readonly World _world = match.World;

    /// <summary>The soldier's target, unless it is dead or has slipped the leash.</summary>
    public Unit? KeptTarget(Unit soldier) =>
        _world.UnitById(soldier.TargetUnit) is { } foe && leash.Holds(soldier, foe) ? foe : null;

    public bool WakesToEnemy(Unit soldier) => Target(soldier, EnemyWithin(soldier, AlertRange(soldier)));

    /// <summary>On its way to a structure, a soldier deals with whoever comes near.</summary>
    public bool MeetsEnemy(Unit soldier)
    {
        var enemy = units.NearestFoe(soldier, soldier.TileOf, Balance.AggroRange(soldier));
        return Target(soldier, Keepable(soldier, enemy));
    }

    /// <summary>Goes for the nearest enemy that is at one of our own.</summary>
    public bool AnswersBiter(Unit soldier)
    {
        // Members of a formation never answer a biter here. The return mark is set only after one
        // is found, so a fruitless search leaves the soldier unchanged.
        if (soldier.FormationId != 0 || NearestBiter(soldier, AlertRange(soldier)) is not { } biter) return false;
        if (soldier.Stance != SoldierStance.Hold && match.IsDay) soldier.MarkReturn();
        return Target(soldier, biter);
    }

    public bool FindsEnemy(Unit soldier)
    {
        // The area round the soldier is tried first, and the area round its post only when that
        // yields nothing. A pursuing soldier marks its return at any hour, other roaming ones by
        // day only.
        if ((EnemyInSight(soldier) ?? EnemyAtPost(soldier)) is not { } enemy) return false;
        bool roams = !soldier.HoldOrders && soldier.Stance != SoldierStance.Hold;
        if (roams && (soldier.Stance == SoldierStance.Pursue || match.IsDay)) soldier.MarkReturn();
        return Target(soldier, enemy);
    }

    private Unit? EnemyInSight(Unit soldier)
    {
        var enemy = EnemyWithin(soldier, SearchRange(soldier));
        if (enemy is null || !FormationRoster.WithinFormedReach(soldier, enemy.TileOf)) return null;
        // Without hold orders, only a pursuing soldier takes a foe on undefended ground. The null
        // returned here still lets FindsEnemy try EnemyAtPost, which has no such test.
        bool staysInside = !soldier.HoldOrders && soldier.Stance != SoldierStance.Pursue;
        return staysInside && !defences.IsDefended(enemy.TileOf) ? null : Keepable(soldier, enemy);
    }

    private Unit? EnemyAtPost(Unit soldier) =>
        soldier is { Posted: true, FormationId: 0, Stance: not SoldierStance.Hold, State: not UnitState.Moving }
            ? Keepable(soldier, units.NearestFoe(soldier, soldier.Post, Balance.PostReach(soldier)))
            : null;

    /// <summary>A scout is not worth a chase, so it counts only once it can be struck.</summary>
    private Unit? EnemyWithin(Unit soldier, int range) =>
        units.NearestFoe(soldier, soldier.TileOf, range, scoutReach: combat.MaxRange(soldier));

    private Unit? NearestBiter(Unit soldier, int radius)
    {
        var foes = TeamSet.AllBut(Team.Dwarves);
        if (!_world.Units.Grid.AnyNear(foes, soldier.TileOf, radius)) return null;
        var nearest = Nearest.Unit(radius);
        // The reach is read afresh on each pass, so a closer biter can narrow the rest of the
        // search.
        for (var near = units.Around(soldier.TileOf, foes); near.Next(nearest.Reach, out var unit);)
        {
            if (unit is not { State: UnitState.Attacking, Alive: true }) continue;
            if (units.PassesOver(soldier, unit)) continue;
            // A foe counts as a biter only while its own target is alive and ours; one attacking
            // anything else is passed over.
            if (_world.UnitById(unit.TargetUnit) is { Alive: true, IsOurs: true } && leash.WouldHold(soldier, unit))
                nearest.Offer(unit, soldier.DistanceTo(unit));
        }

        return nearest.Best;
    }

    private int AlertRange(Unit soldier) =>
        soldier.Stance == SoldierStance.Hold ? combat.MaxRange(soldier) : Balance.AggroRange(soldier);

    /// <summary>
    /// The order of the arms matters: pursuit wins over having a post. With an aggro range of 6 and
    /// a post reach of 4, a posted soldier that neither pursues nor holds searches 4 cells. A
    /// holding one falls through to its weapon's range.
    /// </summary>
    private int SearchRange(Unit soldier) => soldier.Stance switch
    {
        SoldierStance.Pursue => Balance.PursueSight(soldier),
        not SoldierStance.Hold when soldier.Posted => Math.Min(Balance.AggroRange(soldier), Balance.PostReach(soldier)),
        _ => AlertRange(soldier),
    };

    private Unit? Keepable(Unit soldier, Unit? enemy) =>
        enemy is not null && leash.WouldHold(soldier, enemy) ? enemy : null;

    /// <summary>
    /// Null changes nothing and returns false, so callers can pass a failed search straight in.
    /// </summary>
    private static bool Target(Unit soldier, Unit? enemy)
    {
        if (enemy is null) return false;
        (soldier.TargetUnit, soldier.State) = (enemy.Id, UnitState.Attacking);
        soldier.Replan();
        return true;
    }
}
