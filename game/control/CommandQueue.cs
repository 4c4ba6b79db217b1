using System.Collections;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>The orders that wait for the next tick, in the order they were given.</summary>
public sealed class CommandQueue : IReadOnlyList<Command>
{
    private readonly List<Command> _pending = [];

    /// <summary>Rises with every change, so that what is drawn from the queue knows when to rebuild.</summary>
    public int Version { get; private set; }

    public int Count => _pending.Count;

    public Command this[int index] => _pending[index];

    public void Add(in Command command)
    {
        _pending.Add(command);
        Version++;
    }

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= Count) return;
        _pending.RemoveAt(index);
        Version++;
    }

    public void Clear()
    {
        _pending.Clear();
        Version++;
    }

    /// <summary>Empties the queue into the log and returns the orders as a step takes them; null for none.</summary>
    public List<Command>? Drain(int tick, List<Command> log)
    {
        if (Count == 0) return null;
        var batch = new List<Command>(Count);
        for (int i = 0; i < Count; i++) batch.Add(this[i] with { Tick = tick, Index = IndexWhenRun(i) });
        log.AddRange(batch);
        Clear();
        return batch;
    }

    /// <summary>Copies of the waiting orders, as a save holds them.</summary>
    public List<Command> Stamped(int tick) => _pending.ConvertAll(command => command with { Tick = tick });

    /// <summary>Whether this link of a unit's chain is already due to be cancelled.</summary>
    public bool UnchainPending(int unit, int index)
    {
        foreach (var command in _pending)
        {
            if (UnchainedUnit(command) == unit && command.Index == index) return true;
        }

        return false;
    }

    public List<Command>.Enumerator GetEnumerator() => _pending.GetEnumerator();

    IEnumerator<Command> IEnumerable<Command>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // An Unchain names a link by its place as the player saw it, but each one that runs closes the gap it leaves.
    private int IndexWhenRun(int position)
    {
        var command = this[position];
        if (UnchainedUnit(command) is not { } unit) return command.Index;
        return command.Index
            - _pending.Take(position).Count(earlier => UnchainedUnit(earlier) == unit && earlier.Index < command.Index);
    }

    private static int? UnchainedUnit(in Command command) =>
        command is { Kind: CommandKind.Unchain, Units: [var unit, ..] } ? unit : null;
}
