using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Each unit's queue of further orders, taken up one by one as it finishes the last.</summary>
internal sealed class Chains(Match match, Dispatcher dispatcher)
{
    private readonly World _world = match.World;

    /// <summary>A chained order would wait behind what the unit is doing.</summary>
    public static bool Busy(Unit unit) =>
        unit.Orders.Count > 0 || OnErrand(unit) || unit.State == UnitState.Moving
        || (!unit.IsWorker && (unit.State == UnitState.Attacking || HasTarget(unit)));

    /// <summary>The busy units queue the order; the others carry it out now, together.</summary>
    public void RouteChained(in Command order)
    {
        List<int> free = [];
        foreach (var unit in _world.Ours(order.Units))
        {
            if (Busy(unit)) Append(unit, order);
            else free.Add(unit.Id);
        }

        if (free.Count > 0) dispatcher.Dispatch(order with { Units = free, Chained = false });
    }

    public void PopChains()
    {
        foreach (var unit in _world.Units)
        {
            if (unit.Orders.Count == 0 || !unit.Alive || !unit.IsOurs || !OrderDone(unit)) continue;
            var next = unit.Orders[0];
            unit.Orders.RemoveAt(0);
            dispatcher.Dispatch(next with { Units = [unit.Id], Chained = false });
        }
    }

    private void Append(Unit unit, in Command order)
    {
        if (unit.Orders.Count >= Balance.ChainCap)
        {
            match.Say($"The {match.Word(unit.Kind)} can hold no more orders.");
            return;
        }

        var link = new Command { Kind = order.Kind, Target = order.Target, TargetUnit = order.TargetUnit };
        unit.Orders.Add(Command.Then(link));
    }

    // A soldier camped for the night stands idle, but has not finished its march.
    private static bool OrderDone(Unit unit) =>
        unit.State is UnitState.Idle or UnitState.Garrisoned && !unit.Camped && !OnErrand(unit) && !HasTarget(unit);

    private static bool OnErrand(Unit unit) =>
        unit.HasWaitSite || unit.ToGarrison || unit.Shoving || unit.Helping || unit.HasReturn;

    private static bool HasTarget(Unit unit) => unit.TargetUnit != 0 || unit.HasTargetTile;
}
