/*
 * Lets a crossbow soldier in skirmish stance give ground to a nearby close fighter between shots.
 * SoldierBehaviour calls SkirmishStep just before its ordinary fighting rung. A true result means
 * the tick went on a step back, while false lets that rung engage whatever target was set here.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>A skirmishing shooter backs away from close fighters while it reloads.</summary>
internal sealed class Skirmish(World world, CellQueries cells, Movement movement)
{
    /// <summary>True when the shooter spent its tick stepping back.</summary>
    public bool SkirmishStep(Unit shooter)
    {
        if (!Skirmishes(shooter) || NearestFighter(shooter) is not { } fighter) return false;
        if (!shooter.OnOrderedTarget) shooter.TargetUnit = fighter.Id;
        if (shooter.Cooldown == 0)
        {
            // The weapon is ready, so false hands the same tick to SoldierBehaviour.KeepsFighting,
            // which engages the target.
            shooter.State = UnitState.Attacking;
            return false;
        }

        if (StepAway(shooter, fighter) is not { } cell) return false;
        // Watch.TickReturn uses this mark to walk the soldier back once no foe is near.
        if (!shooter.HoldOrders) shooter.MarkReturn();
        shooter.Begin(UnitState.Attacking);
        shooter.Path.Add(cell);
        movement.MoveAlong(shooter, UnitState.Attacking);
        return true;
    }

    private static bool Skirmishes(Unit unit) =>
        unit is { Stance: SoldierStance.Skirmish, Kind: UnitKind.Crossbow, FormationId: 0, HasWaitSite: false }
        && unit.State != UnitState.Moving;

    private Unit? NearestFighter(Unit shooter)
    {
        var nearest = Nearest.Unit(Balance.SkirmishGap);
        foreach (var unit in world.Units)
        {
            bool fighter = !unit.IsOurs && unit.InTheOpen && Balance.AggroRange(unit) != 0 && Balance.Range(unit) <= 1;
            if (fighter) nearest.Offer(unit, shooter.DistanceTo(unit));
        }

        return nearest.Best;
    }

    /// <summary>
    /// Takes the first free side cell strictly farther from the fighter than the shooter is now.
    /// Null means it is cornered, and it fights where it stands.
    /// </summary>
    private Tile? StepAway(Unit shooter, Unit fighter)
    {
        foreach (var step in Compass.Sides)
        {
            var cell = shooter.TileOf + step;
            if (fighter.DistanceTo(cell) > fighter.DistanceTo(shooter) && cells.IsFree(cell)) return cell;
        }

        return null;
    }
}
