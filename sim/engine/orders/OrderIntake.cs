using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>The two roads by which an order comes in: with a tick, or at once while the player plans.</summary>
internal sealed class OrderIntake(Match match, OrderGate gate, Chains chains, MarchTimes marches, Dispatcher dispatcher)
{
    private readonly World _world = match.World;

    public static bool AppliesAtOnce(CommandKind kind) =>
        kind is CommandKind.Build or CommandKind.Demolish or CommandKind.Recruit or CommandKind.CancelRecruit
        || Command.IsSetting(kind);

    /// <summary>Applies a tick's orders.</summary>
    public void Apply(List<Command>? orders)
    {
        if (orders is not { Count: > 0 }) return;
        CommandStreams.Sort(orders);
        foreach (var given in orders)
        {
            if (gate.Admit(given) is not { } order) continue;
            if (WaitsForWaking(order)) _world.WaitingOrders.Add(order);
            else ApplyAwake(order);
        }
    }

    /// <summary>Applies an order between ticks. True when it took effect.</summary>
    public bool ApplyNow(in Command given)
    {
        if (match.IsOver) return false;
        match.Events.Clear();
        return gate.Admit(given) is { } order && AppliesAtOnce(order.Kind) && dispatcher.Dispatch(ToAnchor(order));
    }

    /// <summary>A race that sleeps by day wakes to the orders it was left.</summary>
    public void ApplyWaitingOrders()
    {
        foreach (var order in _world.WaitingOrders) ApplyAwake(order);
        _world.WaitingOrders.Clear();
    }

    private bool WaitsForWaking(in Command order) =>
        order is { Units.Count: > 0, Kind: not (CommandKind.Build or CommandKind.Recruit) }
        && !Command.IsSetting(order.Kind)
        && !match.Awake(match.Sides[order.Side].Team);

    private void ApplyAwake(Command order)
    {
        order = ToAnchor(order);
        if (order.Chained && Command.Chains(order.Kind))
        {
            chains.RouteChained(order);
            return;
        }

        WarnLongMarch(order);
        if (Dispatcher.Supersedes(order.Kind)) CancelStandingOrders(order);
        dispatcher.Dispatch(order);
    }

    /// <summary>Any cell of a building stands for the building, except to a plan, whose corner it is.</summary>
    private Command ToAnchor(in Command order) =>
        order.Kind == CommandKind.Build ? order : order with { Target = _world.AnchorOf(order.Target) };

    private void WarnLongMarch(in Command order)
    {
        if (marches.MarchDays(order) is > 1 and var days)
            match.Say($"This march takes about {days} days; they will camp at night.");
    }

    private void CancelStandingOrders(in Command order)
    {
        foreach (var unit in _world.Listed(order.Units))
        {
            unit.Orders.Clear();
            if (unit.Exploring && order.Kind != CommandKind.Explore) unit.Exploring = unit.HasExploreTarget = false;
        }
    }
}
