using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Behaviour.Raiders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>A guard holds its camp, and turns raider when the camp burns.</summary>
internal sealed class CampGuards(
    World world, UnitQueries units, Routes routes, Movement movement, Combat combat, SelfDefence selfDefence)
{
    /// <summary>A guard keeps up a fight only this near its camp.</summary>
    private const int Leash = 9;

    private static readonly TeamSet Foes = new(TeamSet.Only(Team.Dwarves).Bits | TeamSet.Only(Team.Wild).Bits);

    public void TickCampGuard(Unit guard)
    {
        if (!world.StructureAt(guard.Post).IsCamp)
        {
            guard.HasPost = false;
            guard.DropTarget();
        }
        else if (!KeepsFighting(guard) && !combat.Attacks(guard, NearestFoe(guard)))
        {
            ReturnToCamp(guard);
        }
    }

    private bool KeepsFighting(Unit guard)
    {
        if (guard.TargetUnit == 0) return false;
        if (world.UnitById(guard.TargetUnit) is { InTheOpen: true } foe
            && world.Distance(foe.TileOf, guard.Post) <= Leash)
        {
            combat.Engage(guard, foe);
            return true;
        }

        guard.DropTarget();
        return false;
    }

    private Unit? NearestFoe(Unit guard)
    {
        if (!AnyFoeNear(guard)) return null;
        return selfDefence.WildAttackerOf(guard)
            ?? NearestDwarf(guard.TileOf, Balance.AggroRange(guard))
            ?? NearestDwarf(guard.Post, Balance.CampGuardRadius);
    }

    /// <summary>
    /// Most camps stand far from the player's people and the beasts, so first ask the grid whether any could be in
    /// reach of the guard or its post. No search below looks farther from the post than this.
    /// </summary>
    private bool AnyFoeNear(Unit guard)
    {
        int reach = Math.Max(SelfDefence.WildReach(guard), Balance.CampGuardRadius);
        return world.Units.Grid.AnyNear(Foes, guard.Post, reach + guard.TileOf.Chebyshev(guard.Post));
    }

    private Unit? NearestDwarf(Tile from, int range) => units.NearestUnit(from, Team.Dwarves, range);

    private void ReturnToCamp(Unit guard)
    {
        if (guard.State == UnitState.Moving)
        {
            movement.MoveAlong(guard, UnitState.Idle);
        }
        else if (guard.Repath == 0 && world.Distance(guard.TileOf, guard.Post) > 1)
        {
            guard.Repath = Routes.PostRepathTicks;
            if (routes.Find(guard, guard.Post, Stop.Beside, Team.Raiders)) guard.SetOff();
        }
    }
}
