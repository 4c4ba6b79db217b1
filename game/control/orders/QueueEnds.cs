using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>
/// Where each unit's waiting orders leave it, learnt in one walk down the queue. Asked in queue order, as a preview
/// of the whole queue asks, every order is looked at once.
/// </summary>
public sealed class QueueEnds(IReadOnlyList<Command> queue, World world)
{
    private readonly Dictionary<int, Tile> _ends = [];
    private int _walked;

    /// <summary>Where the unit stands once the first orders of the queue are done; null when none moves it.</summary>
    public Tile? After(int orders, int unit)
    {
        if (orders < _walked) Restart();
        for (int last = Math.Min(orders, queue.Count); _walked < last; _walked++) Learn(queue[_walked]);
        return _ends.TryGetValue(unit, out var end) ? end : null;
    }

    /// <summary>Where an order leaves the units that carry it out; null for one that takes them nowhere.</summary>
    public static Tile? End(Command command, World world) => command.Kind switch
    {
        CommandKind.Move or CommandKind.AttackTile => command.Target,
        CommandKind.Attack => OrderMarks.CellOfLiving(command.TargetUnit, world),
        _ => null,
    };

    private void Learn(in Command command)
    {
        if (command.Units is not { } units || End(command, world) is not { } end) return;
        foreach (int unit in units) _ends[unit] = end;
    }

    private void Restart()
    {
        _ends.Clear();
        _walked = 0;
    }
}
