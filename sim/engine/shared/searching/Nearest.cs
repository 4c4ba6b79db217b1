using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Searching;

/// <summary>Starts a search for the nearest of something, optionally no farther than a limit.</summary>
internal static class Nearest
{
    private const int Anywhere = int.MaxValue - 1;

    public static Nearest<Tile> Cell(int within = Anywhere) => new(within);

    public static Nearest<Unit> Unit(int within = Anywhere) => new(within);

    public static NearestById UnitById(int within = Anywhere) => new(within);
}

/// <summary>Keeps the nearest of the candidates offered to it. The first offered wins a tie.</summary>
internal struct Nearest<T>(int within)
{
    private int _distance = within + 1;

    public T? Best { get; private set; }
    public bool Found { get; private set; }

    /// <summary>Whether a candidate this near would win. Ask before any costly test.</summary>
    public readonly bool Wants(int distance) => distance < _distance;

    public void Offer(T candidate, int distance)
    {
        if (Wants(distance)) (Best, _distance, Found) = (candidate, distance, true);
    }

    public readonly bool TryGet(out T? best)
    {
        best = Best;
        return Found;
    }
}

/// <summary>
/// Keeps the nearest of the units offered to it in any order, and of equals the one with the lowest id: the one
/// that a walk of the units in order would have kept.
/// </summary>
internal struct NearestById(int within)
{
    /// <summary>The farthest that a unit offered now could stand and still win.</summary>
    public int Reach { get; private set; } = within;

    public Unit? Best { get; private set; }

    public readonly bool Wants(int distance) => distance <= Reach;

    public void Offer(Unit candidate, int distance)
    {
        if (distance > Reach) return;
        if (Best is null || distance < Reach || candidate.Id < Best.Id) (Best, Reach) = (candidate, distance);
    }
}
