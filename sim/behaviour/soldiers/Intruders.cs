using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>Which of the enemies in the settlement most needs a soldier.</summary>
internal sealed class Intruders(World world, DefendedArea defences, TargetReach reach)
{
    private const int EnoughAnswering = 3;

    /// <summary>Ranks a raider behind every one that is still closing in on a victim.</summary>
    private const int NotUrgent = 1000;

    /// <summary>The nearest raider seen at its work inside the defences, or named by an alarm.</summary>
    public Unit? DayThreat(Unit soldier)
    {
        var nearest = Nearest.Unit();
        foreach (var unit in world.Units)
        {
            if (unit.IsOurs || !unit.InTheOpen) continue;
            int distance = soldier.DistanceTo(unit);
            bool threat = IsSeenRaiding(unit) || (distance <= Balance.DayAnswerRadius && RaisedAlarm(unit));
            if (threat && !reach.RememberedUnreachable(soldier, unit) && Answering(unit) < EnoughAnswering)
                nearest.Offer(unit, distance);
        }

        if (nearest.Best is not { } chosen) return null;
        if (reach.AutoReachable(soldier, chosen.TileOf, Balance.DayAnswerRadius)) return chosen;
        reach.NoteOutOfReach(soldier, chosen);
        return null;
    }

    /// <summary>The enemy inside the defences that a soldier should move against by night.</summary>
    public Unit? RallyTarget(Unit soldier)
    {
        var nearest = Nearest.Unit();
        foreach (var unit in world.Units)
        {
            if (unit is not { IsOurs: false, Alive: true, Kind: not UnitKind.GoblinScout }) continue;
            if (defences.IsDefended(unit.TileOf))
                nearest.Offer(unit, soldier.DistanceTo(unit) + (IsUrgent(unit) ? 0 : NotUrgent));
        }

        return nearest.Best;
    }

    private bool IsUrgent(Unit raider) =>
        raider.State == UnitState.Attacking
        && (world.UnitById(raider.TargetUnit) is not { } victim || raider.DistanceTo(victim) > Balance.Range(raider));

    private bool IsSeenRaiding(Unit unit) =>
        !unit.IsScout
        && (unit.State == UnitState.Attacking || unit.Hauling)
        && defences.IsDefended(unit.TileOf)
        && world.Vision.IsVisible(Team.Dwarves, unit.TileOf);

    private bool RaisedAlarm(Unit unit)
    {
        foreach (var alarm in world.Alarms)
        {
            if (alarm.AttackerId == unit.Id) return true;
        }

        return false;
    }

    private int Answering(Unit enemy)
    {
        int count = 0;
        foreach (var unit in world.Units)
        {
            if (unit.TargetUnit == enemy.Id && unit.Alive && unit.IsOurs) count++;
        }

        return count;
    }
}
