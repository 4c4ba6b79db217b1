using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>A raider with other business fights only those who come for it.</summary>
internal sealed class SelfDefence(World world, Combat combat)
{
    /// <summary>A raider follows a foe this far beyond the range at which it would pick one.</summary>
    private const int ChaseSlack = 3;

    /// <summary>The raider's target, while that can still be seen and is near enough to go on with.</summary>
    public Unit? FoeInHand(Unit raider) =>
        world.UnitById(raider.TargetUnit) is { Exposed: true } foe
            && raider.DistanceTo(foe) <= Balance.AggroRange(raider) + ChaseSlack
            ? foe
            : null;

    /// <summary>Goes on with the fight in hand, or drops a target that has got away.</summary>
    public bool KeepsFighting(Unit raider, UnitState stateAfter)
    {
        if (raider.TargetUnit == 0) return false;
        if (FoeInHand(raider) is { } foe)
        {
            combat.Engage(raider, foe);
            return true;
        }

        raider.DropTarget();
        raider.State = stateAfter;
        return false;
    }

    public Unit? AttackerOf(Unit raider) => WildAttackerOf(raider) ?? DwarfAttackerOf(raider);

    /// <summary>The first beast in the list that is at the raider, however near the others are.</summary>
    public Unit? WildAttackerOf(Unit raider)
    {
        int reach = WildReach(raider);
        if (!world.Units.Grid.AnyNear(Team.Wild, raider.TileOf, reach)) return null;
        var first = Nearest.Unit();
        for (var near = new NearFirst(world.Units.Grid, raider.TileOf, TeamSet.Only(Team.Wild)); near.Next(reach, out var unit);)
        {
            // Every beast at the raider counts alike, however near.
            bool atTheRaider = unit.TargetUnit == raider.Id && unit.Alive && raider.DistanceTo(unit) <= reach;
            if (atTheRaider) first.Offer(unit, distance: 0);
        }

        return first.Best;
    }

    /// <summary>How near a beast must be to count as at the raider.</summary>
    public static int WildReach(Unit raider) => Balance.AggroRange(raider) + 1;

    private Unit? DwarfAttackerOf(Unit raider)
    {
        var nearest = Nearest.Unit(Balance.AggroRange(raider));
        for (var near = new NearFirst(world.Units.Grid, raider.TileOf); near.Next(nearest.Reach, out var unit);)
        {
            if (unit.TargetUnit == raider.Id && unit.IsOurs && unit.Exposed)
                nearest.Offer(unit, raider.DistanceTo(unit));
        }

        return nearest.Best;
    }
}
