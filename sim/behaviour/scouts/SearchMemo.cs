using System.Runtime.InteropServices;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>
/// Remembers how the last few searches for the frontier ended. A search reads only its start, the dangers it keeps
/// clear of, the layout and what the team has explored, which only grows: while all of those stay, so does the end.
/// </summary>
internal sealed class SearchMemo(World world)
{
    private const int Size = 8;

    private readonly Entry[] _entries = [.. Enumerable.Range(0, Size).Select(_ => new Entry())];
    private int _next;

    public bool TryRecall(Tile from, Team team, ReadOnlySpan<Danger> dangers, out bool reached)
    {
        var key = KeyOf(from, team);
        foreach (var entry in _entries)
        {
            if (entry.Known && entry.Key == key && dangers.SequenceEqual(CollectionsMarshal.AsSpan(entry.Dangers)))
            {
                reached = entry.Reached;
                return true;
            }
        }

        reached = false;
        return false;
    }

    public void Note(Tile from, Team team, ReadOnlySpan<Danger> dangers, bool reached)
    {
        var entry = _entries[_next];
        (entry.Key, entry.Reached, entry.Known) = (KeyOf(from, team), reached, true);
        entry.Dangers.Clear();
        entry.Dangers.AddRange(dangers);
        _next = (_next + 1) % Size;
    }

    private Key KeyOf(Tile from, Team team) => new(from, team, world.Vision.ExploredCount(team), world.LayoutVersion);

    private readonly record struct Key(Tile From, Team Team, int Explored, int Layout);

    private sealed class Entry
    {
        public Key Key { get; set; }
        public bool Reached { get; set; }
        public bool Known { get; set; }
        public List<Danger> Dangers { get; } = [];
    }
}

/// <summary>A cell that a scout gives a berth of so many steps.</summary>
internal readonly record struct Danger(Tile Cell, int Berth);
