/*
 * Sends idle-handed goblin workers to steal from raider camps that have stock and no guard nearby.
 * TickScavenge runs one worker's tick: SetsOut may start an errand, later ticks walk it to the
 * camp, and Rob loads it and sends it back. The errand lives in the worker's Stealing and
 * StealFrom between ticks, and its result tells the caller whether other work may still use the
 * tick.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>Every other goblin worker robs the raiders' camps when it finds one left unguarded.</summary>
internal sealed class Scavengers(Match match, CampLedger camps, Routes routes, Movement movement)
{
    private readonly World _world = match.World;

    /// <summary>True when the errand took the worker's tick.</summary>
    public bool TickScavenge(Unit worker)
    {
        if (worker.Race != Race.Goblins) return false;
        if (!match.PlayerAwake || worker.HoldOrders || worker.Carried > 0)
        {
            // The worker's own state is handed back to it, so only the errand and its path are
            // dropped.
            if (worker.Stealing) EndErrand(worker, worker.State);
            return false;
        }

        if (!worker.Stealing && !SetsOut(worker)) return false;
        // The camp is judged anew each tick, because a guard may turn up or the stock may run out
        // during the walk.
        int camp = camps.IndexAt(worker.StealFrom);
        if (!IsRobbable(camp)) EndErrand(worker, UnitState.Idle);
        else if (_world.Reach(worker.TileOf, worker.StealFrom) <= 1) Rob(worker, camp);
        else if (routes.Keep(worker, worker.StealFrom, Stop.Beside)) movement.MoveAlong(worker, UnitState.Moving);
        else (worker.Stealing, worker.State) = (false, UnitState.Idle);
        // Rob clears Stealing but leaves a load, so the second test still reports the tick as
        // taken. A load cannot be an old one, since laden workers were turned away above.
        return worker.Stealing || worker.Carried > 0;
    }

    private bool SetsOut(Unit worker)
    {
        // Only odd ids set out: worker 7 may, worker 8 does not. The turn check spreads the search
        // over ticks instead of running it for every worker at once.
        bool looks = worker.Id % 2 == 1 && !worker.HasTargetTile && match.IsTurnOf(worker, Balance.ScavengeLookEvery);
        if (!looks || !FindLoot(worker.TileOf, out var camp)) return false;
        (worker.StealFrom, worker.Stealing, worker.HasJob, worker.HasFarm) = (camp, true, false, false);
        worker.Begin(UnitState.Moving);
        return true;
    }

    private bool FindLoot(Tile from, out Tile found)
    {
        var nearest = Nearest.Cell(Balance.ScavengeReach);
        for (int camp = 0; camp < camps.Count; camp++)
        {
            if (IsRobbable(camp))
                nearest.Offer(_world.SpawnPoints[camp], _world.Distance(from, _world.SpawnPoints[camp]));
        }

        return nearest.TryGet(out found);
    }

    /// <summary>
    /// If even the largest stock is zero the camp is empty. The guard check comes last because it
    /// walks through the units.
    /// </summary>
    private bool IsRobbable(int camp) =>
        camps.Stands(camp) && camps.Stock(camp, Richest(camp)) > 0 && !Guarded(_world.SpawnPoints[camp]);

    private bool Guarded(Tile camp)
    {
        foreach (var unit in _world.Units)
        {
            // Foragers do not count as guards, nor do raiders that are not in the open.
            bool fighter = unit is { Team: Team.Raiders, InTheOpen: true, Kind: not UnitKind.Forager };
            if (fighter && _world.Distance(unit.TileOf, camp) <= Balance.ScavengeGuard) return true;
        }

        return false;
    }

    private Resource Richest(int camp)
    {
        var (wood, stone, food) = camps[camp];
        // Ties fall to wood first, then stone: 5 of each gives wood, while wood 4, stone 6 and
        // food 6 gives stone.
        if (food > Math.Max(wood, stone)) return Resource.Food;
        return stone > wood ? Resource.Stone : Resource.Wood;
    }

    private void Rob(Unit worker, int camp)
    {
        var loot = Richest(camp);
        // The camp may hold less than a full load: with room for 10 and 4 in stock, 4 are taken.
        int amount = Math.Min(Balance.StealCarry, camps.Stock(camp, loot));
        // The Loot mark set below is what Rage.RageAtALoss looks for if the worker falls while
        // carrying.
        camps.Take(camp, loot, amount);
        (worker.Carrying, worker.Carried, worker.Loot, worker.HasDrop) = (loot, amount, true, false);
        EndErrand(worker, UnitState.Returning);
        match.Say($"A scavenger stole {amount} {Stocks.ResourceName(loot)} from the {camps.CampName(camp)}.");
    }

    private static void EndErrand(Unit worker, UnitState state)
    {
        (worker.Stealing, worker.State) = (false, state);
        worker.Replan();
    }
}
