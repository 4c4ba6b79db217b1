using System.Runtime.InteropServices;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>
/// Remembers how the last few searches for the frontier ended. A search reads its start, the layout, what the team
/// has explored, which only grows, and which of the cells it took are near a danger. While the first three stay
/// and no danger that came, went or moved is near a cell it took, it would take the same steps to the same end.
/// </summary>
internal sealed class SearchMemo(World world)
{
    private const int Size = 8;

    private readonly Entry[] _entries = [.. Enumerable.Range(0, Size).Select(_ => new Entry(world.CellCount))];
    private int _next;

    public bool TryRecall(Tile from, Team team, ReadOnlySpan<Danger> dangers, out bool reached)
    {
        var key = KeyOf(from, team);
        foreach (var entry in _entries)
        {
            if (entry.Asked.IsCurrent(key) && SameNearTaken(entry, dangers))
            {
                reached = entry.Reached;
                return true;
            }
        }

        reached = false;
        return false;
    }

    /// <summary>Keeps the end of a search, and the cells that it took.</summary>
    public void Note(Tile from, Team team, ReadOnlySpan<Danger> dangers, List<Step> taken, bool reached)
    {
        var entry = _entries[_next];
        (entry.Asked, entry.Reached) = (new(KeyOf(from, team)), reached);
        entry.Dangers.Clear();
        entry.Dangers.AddRange(dangers);
        entry.Taken.Clear();
        foreach (var step in taken) entry.Taken.Add(world.IndexOf(step.Cell));
        _next = (_next + 1) % Size;
    }

    private bool SameNearTaken(Entry entry, ReadOnlySpan<Danger> dangers)
    {
        var before = CollectionsMarshal.AsSpan(entry.Dangers);
        foreach (var danger in dangers)
        {
            if (!before.Contains(danger) && NearTaken(entry, danger)) return false;
        }

        foreach (var danger in before)
        {
            if (!dangers.Contains(danger) && NearTaken(entry, danger)) return false;
        }

        return true;
    }

    private bool NearTaken(Entry entry, Danger danger)
    {
        foreach (var cell in danger.CellsOn(world))
        {
            if (entry.Taken.Contains(world.IndexOf(cell))) return true;
        }

        return false;
    }

    private Key KeyOf(Tile from, Team team) => new(from, team, world.Vision.ExploredCount(team), world.LayoutVersion);

    private readonly record struct Key(Tile From, Team Team, int Explored, int Layout);

    private sealed class Entry(int cellCount)
    {
        public KeptAt<Key> Asked { get; set; }
        public bool Reached { get; set; }
        public List<Danger> Dangers { get; } = [];
        public CellSet Taken { get; } = new(cellCount);
    }
}

/// <summary>A cell a search took, the step it came from, and how many steps from the start it lies.</summary>
internal readonly record struct Step(Tile Cell, int From, int Depth);
