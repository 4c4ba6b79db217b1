using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Searching;

/// <summary>Starts a search for the nearest of something, optionally no farther than a limit.</summary>
internal static class Nearest
{
    private const int Anywhere = int.MaxValue - 1;

    public static NearestCell Cell(int within = Anywhere) => new(within);

    public static NearestUnit Unit(int within = Anywhere) => new(within);
}

/// <summary>
/// Keeps the nearest of the cells offered to it. The first offered wins a tie, so a search offers them in an order
/// of the map's own: row by row, ring by ring, or as the anchors are listed.
/// </summary>
internal struct NearestCell(int within)
{
    private int _distance = within + 1;

    public Tile Best { get; private set; }
    public bool Found { get; private set; }

    /// <summary>Whether a cell this near would win. Ask before any costly test.</summary>
    public readonly bool Wants(int distance) => distance < _distance;

    public void Offer(Tile candidate, int distance)
    {
        if (Wants(distance)) (Best, _distance, Found) = (candidate, distance, true);
    }

    public readonly bool TryGet(out Tile best)
    {
        best = Best;
        return Found;
    }
}

/// <summary>
/// Keeps the nearest of the units offered to it, and of equals the one with the lowest id, whatever order they come
/// in: the roster's, which is that of their ids, or a walk of the unit grid, which meets the squares nearest rows
/// first. Every search for a unit keeps it here, so that the order in which it meets them never shows.
/// </summary>
internal struct NearestUnit(int within)
{
    /// <summary>The farthest that a unit offered now could stand and still win.</summary>
    public int Reach { get; private set; } = within;

    public Unit? Best { get; private set; }

    /// <summary>Whether a unit this near could win. Ask before any costly test.</summary>
    public readonly bool Wants(int distance) => distance <= Reach;

    public void Offer(Unit candidate, int distance)
    {
        if (distance > Reach) return;
        if (Best is null || distance < Reach || candidate.Id < Best.Id) (Best, Reach) = (candidate, distance);
    }
}
