using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>How far a soldier follows a foe, given its post, its stance and why it is fighting.</summary>
internal sealed class Leash(World world, Combat combat)
{
    /// <summary>A posted soldier follows a foe this far beyond the reach of its post.</summary>
    private const int PostSlack = 3;

    /// <summary>The soldier goes on fighting the foe that it has.</summary>
    public bool Holds(Unit soldier, Unit foe) =>
        Holds(soldier, foe, soldier.Helping, soldier.State == UnitState.Moving);

    /// <summary>
    /// The soldier would keep this foe if it took it up now. Taking up any other would freeze it, picking the
    /// foe on one tick and dropping it on the next.
    /// </summary>
    public bool WouldHold(Unit soldier, Unit foe, bool toHelp = false) =>
        Holds(soldier, foe, toHelp || soldier.Helping, marching: false);

    private bool Holds(Unit soldier, Unit foe, bool helping, bool marching)
    {
        if (!foe.Alive) return false;
        if (helping && (foe.Hidden || soldier.TileOf.Chebyshev(foe.TileOf) > Balance.DayAnswerRadius)) return false;

        bool onErrand = helping || soldier.HasTargetTile;
        if (!onErrand && !FormationRoster.WithinFormedReach(soldier, foe.TileOf)) return false;
        if (foe.Id == soldier.OrderedTarget) return true;

        int distance = soldier.DistanceTo(foe);
        if (!helping && foe.IsScout && distance > Math.Max(1, Balance.Range(soldier)) + 1) return false;
        if (soldier.Stance == SoldierStance.Hold && distance > combat.RangeAgainst(soldier, foe.TileOf)) return false;
        if (onErrand) return true;
        if (soldier.Stance == SoldierStance.Pursue)
            return distance <= Balance.PursueSight(soldier) + Balance.PursueLeash;
        return marching
            || !soldier.Posted
            || world.Distance(foe.TileOf, soldier.Post) <= Balance.PostReach(soldier) + PostSlack;
    }
}
