/*
 * Decides one raider's tick. TickRaider hands retreating and hauling raiders to Retreat and
 * thieves to Thieves, and the rest, along with thieves that found nothing to do, go on to Raid.
 * Raid fights a foe if there is one, and otherwise picks a structure, marches to it and strikes it
 * or tears it up. The chosen structure is kept in the raider's TargetTile between ticks, with the
 * hearth as the fallback.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>
/// What a raider on the night's raid does with its tick. The first rung of the ladder that acts ends it.
/// </summary>
internal sealed class RaiderBehaviour(
    Match match,
    UnitQueries units,
    Routes routes,
    Combat combat,
    SelfDefence selfDefence,
    Retreat retreat,
    Thieves thieves,
    RaidTargets targets)
{
    private readonly World _world = match.World;

    public void TickRaider(Unit raider)
    {
        // Retreating is tested first, so it outranks hauling and the raid goal.
        if (raider.Retreating) retreat.TickRetreat(raider);
        else if (raider.Hauling) retreat.TickHaulHome(raider);
        else if (raider.Goal != RaidGoal.Steal || !thieves.TickThief(raider)) Raid(raider);
    }

    private void Raid(Unit raider)
    {
        if (selfDefence.KeepsFighting(raider, stateAfter: raider.State) || FindsFoe(raider)) return;
        var target = ChooseStructure(raider);
        if (_world.Distance(raider.TileOf, target) > 1) March(raider, target);
        else if (_world.StructureAt(target) is { Plan: true, IsOurs: true }) TearUp(raider, target);
        else combat.HitStructure(raider, target);
    }

    private bool FindsFoe(Unit raider)
    {
        int range = Balance.AggroRange(raider);
        // A range of zero means the raider does not look for units at all. A wild attacker is
        // preferred to the nearest of the player's units.
        return range > 0
            && combat.Attacks(
                raider, selfDefence.WildAttackerOf(raider) ?? units.NearestUnit(raider.TileOf, Team.Dwarves, range));
    }

    /// <summary>The hall, unless something on the way has caught the raider's eye.</summary>
    private Tile ChooseStructure(Unit raider)
    {
        // A raider with a target keeps it and does not search again; besiegers do not turn aside
        // and go for the hearth.
        if (!raider.HasTargetTile && raider.Goal != RaidGoal.Siege) targets.Probe(raider);
        // The target may have been destroyed since it was chosen. Its path is dropped with it, and
        // the raider turns to the hearth in this same tick.
        if (raider.HasTargetTile && !_world.StructureAt(raider.TargetTile).Exists)
        {
            raider.HasTargetTile = false;
            raider.Replan();
        }

        return raider.HasTargetTile ? raider.TargetTile : _world.Hearth;
    }

    private void March(Unit raider, Tile target)
    {
        routes.KeepTrying(raider, target, Team.Raiders, Routes.MarchRepathTicks);
        combat.BreakThrough(raider, UnitState.Moving);
    }

    private void TearUp(Unit raider, Tile plan)
    {
        // The name has to be read before the plan is erased in the next step.
        match.Say($"Raiders tore up the {match.SiteNameAt(plan)} plan.");
        _world.SetStructure(plan, default);
        (raider.HasTargetTile, raider.State) = (false, UnitState.Idle);
    }
}
