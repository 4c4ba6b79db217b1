using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>
/// Remembers whether a search that ignores every danger reached the frontier from a cell. Such a search reads only
/// the layout and what the team has explored, which only grows, so the answer holds while both counts stay.
/// </summary>
internal sealed class ReachMemo(World world)
{
    private const int Size = 4;

    private readonly Entry[] _entries = new Entry[Size];
    private int _next;

    public bool TryRecall(Tile from, Team team, out bool reached)
    {
        var key = KeyOf(from, team);
        foreach (var entry in _entries)
        {
            if (entry.Known && entry.Key == key)
            {
                reached = entry.Reached;
                return true;
            }
        }

        reached = false;
        return false;
    }

    public void Note(Tile from, Team team, bool reached)
    {
        _entries[_next] = new Entry(KeyOf(from, team), reached, Known: true);
        _next = (_next + 1) % Size;
    }

    private Key KeyOf(Tile from, Team team) => new(from, team, world.Vision.ExploredCount(team), world.LayoutVersion);

    private readonly record struct Key(Tile From, Team Team, int Explored, int Layout);

    private readonly record struct Entry(Key Key, bool Reached, bool Known);
}
