/*
 * Brings raiders home and takes them off the map. TickRetreat walks a raider to its RetreatTo,
 * TickHaulHome takes a loaded thief back to its own camp, and both end in Depart unless a goblin
 * stays as a guard. Depart feeds the night's getaway counters that RaidEnd reports at dawn, so the
 * load must be noted before DeliverLoot empties it.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>A raider's way home, with loot or at dawn, and its leaving the map.</summary>
internal sealed class Retreat(Match match, CampLedger camps, Routes routes, Combat combat, SelfDefence selfDefence)
{
    /// <summary>
    /// The list of departed ids is held to this length, with the oldest dropped first.
    /// </summary>
    private const int DepartedKept = 64;

    private readonly World _world = match.World;

    public void TickRetreat(Unit raider)
    {
        if (selfDefence.KeepsFighting(raider, stateAfter: UnitState.Idle)) return;
        // Raiders with no aggro range do not turn on an attacker here and keep walking.
        if (Balance.AggroRange(raider) > 0 && combat.Attacks(raider, selfDefence.AttackerOf(raider))) return;

        var goal = raider.RetreatTo;
        // Asked anew each tick: if the camp is destroyed on the way, the raider walks onto the
        // cell itself and leaves the map there.
        bool toCamp = _world.StructureAt(goal).IsCamp;
        if (toCamp && _world.Distance(raider.TileOf, goal) <= 1) ComeHome(raider, camps.IndexAt(goal));
        else if (raider.TileOf == goal) Depart(raider);
        else Walk(raider, goal, toCamp ? Stop.Beside : Stop.On, Routes.MarchRepathTicks);
    }

    public void TickHaulHome(Unit raider)
    {
        int camp = raider.FromCamp;
        // With its camp gone the raider changes from hauling to retreating but keeps its load;
        // TickRetreat takes over from its next tick.
        if (!camps.Stands(camp))
        {
            (raider.Hauling, raider.Retreating) = (false, true);
            raider.RetreatTo = EdgeBeyond(camp, raider);
            raider.Replan();
        }
        else if (selfDefence.AttackerOf(raider) is { } attacker)
        {
            raider.TargetUnit = attacker.Id;
            combat.Engage(raider, attacker);
        }
        else if (_world.Distance(raider.TileOf, _world.SpawnPoints[camp]) <= 1)
        {
            // Delivery empties the load, so reading this afterwards would count every thief as
            // empty-handed.
            bool laden = raider.Carried > 0;
            DeliverLoot(raider, camp);
            Depart(raider, laden);
        }
        else
        {
            Walk(raider, _world.SpawnPoints[camp], Stop.Beside, Routes.RepathTicks);
        }
    }

    /// <summary>Those who are not home by the next dusk leave the map where they stand.</summary>
    public void DismissStragglers()
    {
        foreach (var unit in _world.Units)
        {
            // Depart clears Retreating, so nobody is dismissed twice.
            if (unit.Retreating && unit.Alive) Depart(unit);
        }
    }

    /// <summary>The edge of the map behind a burnt camp, or nearest a raider that has none.</summary>
    public Tile EdgeBeyond(int camp, Unit raider)
    {
        // A burnt camp still has its spawn point, so the raiders of one camp all make for the same
        // edge.
        var from = camps.IsCamp(camp) ? _world.SpawnPoints[camp] : raider.TileOf;
        var (x, y) = from;
        var nearest = Nearest.Cell();
        // The candidates lie straight out on the four sides. On a map 40 by 30, a start at (5, 12)
        // is 5 from the left, 34 from the right, 12 from the top and 17 from the bottom, so (0,
        // 12) is chosen.
        ReadOnlySpan<Tile> edges = [new(0, y), new(_world.Width - 1, y), new(x, 0), new(x, _world.Height - 1)];
        foreach (var edge in edges) nearest.Offer(edge, from.Manhattan(edge));
        return nearest.Best;
    }

    private void Walk(Unit raider, Tile goal, Stop stop, int trustTicks)
    {
        // A raider that finds no route leaves where it stands instead of being stuck on the map.
        if (routes.Keep(raider, goal, stop, Team.Raiders, trustTicks)) combat.BreakThrough(raider, UnitState.Moving);
        else Depart(raider);
    }

    /// <summary>A goblin stays on as a guard while its camp has room for one.</summary>
    private void ComeHome(Unit raider, int camp)
    {
        bool laden = raider.Carried > 0;
        if (camps.IsCamp(camp)) DeliverLoot(raider, camp);
        // Other kinds, and goblins whose camp is lost or has its full number of guards, leave the
        // map.
        if (raider.Kind != UnitKind.Goblin || !camps.IsCamp(camp) || camps.CampGuards(camp) >= Balance.CampGuardsCap)
        {
            Depart(raider, laden);
            return;
        }

        raider.Retreating = false;
        // RetreatTo is the camp's own cell here, so the new guard is posted at the camp.
        raider.PostAt(raider.RetreatTo);
        raider.Halt(UnitState.Idle);
    }

    private void DeliverLoot(Unit raider, int camp)
    {
        // An empty-handed raider would otherwise cause a message about carrying off nothing.
        if (raider.Carried <= 0) return;
        camps.CampDeposit(camp, raider.Carrying, raider.Carried);
        match.Say($"The {camps.CampName(camp)} carries off {raider.Carried} {Stocks.ResourceName(raider.Carrying)}.");
        _world.LootTaken += raider.Carried;
        raider.DropLoad();
    }

    private void Depart(Unit raider) => Depart(raider, laden: raider.Carried > 0);

    /// <summary>Leaves the map alive. By night that is a getaway, which the dawn report owns up to.</summary>
    private void Depart(Unit raider, bool laden)
    {
        // Departures by day are not counted, as the counters cover only the night.
        if (!match.IsDay && laden) _world.LeftWithLootTonight++;
        else if (!match.IsDay) _world.LeftEmptyTonight++;
        (raider.Retreating, raider.Hauling, raider.Gone, raider.Hp) = (false, false, true, 0);
        // Gone tells this apart from a death, though Hp is zero in both; Necromancy relies on it
        // when counting bodies.
        match.Departed.Add(raider.Id);
        if (match.Departed.Count > DepartedKept) match.Departed.RemoveAt(0);
    }
}
