using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>The one road into the simulation: it stamps, refuses, applies or queues each order, and logs it.</summary>
internal sealed class OrderDesk(Simulation sim, List<Command> log, Messages messages)
{
    private int _orderSeq;

    /// <summary>An order was queued or applied.</summary>
    public event Action<Command>? Accepted;

    /// <summary>An order changed the world between two ticks.</summary>
    public event Action? Applied;

    public CommandQueue Pending { get; } = new();
    public IReadOnlyList<Command> Log => log;

    /// <summary>Why the simulation turned the last order down. Empty when it took it, or never saw it.</summary>
    public IReadOnlyList<string> Objections { get; private set; } = [];

    public int GivenThisPlanning
    {
        get
        {
            int given = 0;
            while (given < log.Count && log[^(given + 1)].Tick == sim.World.Tick) given++;
            return given;
        }
    }

    public bool Order(Command command)
    {
        Objections = [];
        if (sim.LocalSide is not { } side) return false;
        command = command with { Side = side.Id, Seq = ++_orderSeq };
        if (!sim.AcceptsOrders)
        {
            messages.Warn(sim.OrdersRefusal);
            return false;
        }

        if (!Place(command)) return false;
        Accepted?.Invoke(command);
        return true;
    }

    /// <summary>Takes up the orders of the planning that a match was saved in.</summary>
    public void Resume(IReadOnlyList<Command> waiting)
    {
        // A step sorts by number, so an order given from now on must be numbered after every saved one.
        _orderSeq = log.Concat(waiting).Select(command => command.Seq).Append(0).Max();
        foreach (var command in waiting) Place(command);
    }

    /// <summary>Runs one tick with the orders that waited for it.</summary>
    public void Step() => sim.Step(Pending.Drain(sim.World.Tick, log));

    private bool Place(in Command command)
    {
        if (Simulation.AppliesAtOnce(command.Kind)) return ApplyLogged(command);
        Pending.Add(command);
        return true;
    }

    private bool ApplyLogged(in Command command)
    {
        bool accepted = sim.ApplyNow(command);
        if (accepted)
        {
            log.Add(command with { Tick = sim.World.Tick });
            Applied?.Invoke();
        }
        else
        {
            Objections = [.. sim.Events];
        }

        messages.SayAll(sim.Events, warning: !accepted);
        return accepted;
    }
}
