using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing.Stalls;

/// <summary>
/// Finds, at each dawn, the player's workers that cannot walk to the hall, leaving out those that the player's own
/// walls and gates shut in: a worker whose pocket would open without them is the player's doing.
/// </summary>
public sealed class ShutInTally(World world)
{
    private readonly WallessWalk _walk = new(world);
    private readonly List<ShutIn> _shutIn = [];
    private Phase _phase = world.Phase;

    /// <summary>Each worker once, at the first dawn that finds it shut in.</summary>
    public IReadOnlyList<ShutIn> ShutIn => _shutIn;

    public void Look()
    {
        bool dawn = _phase == Phase.Night && world.Phase == Phase.Day;
        _phase = world.Phase;
        if (!dawn) return;

        foreach (var unit in world.Units)
        {
            if (unit is not { Team: Team.Dwarves, Kind: UnitKind.Worker, Alive: true, Hidden: false }) continue;
            if (_shutIn.Exists(seen => seen.UnitId == unit.Id) || _walk.Reaches(unit, BesideHall)) continue;
            _shutIn.Add(new ShutIn(unit.Id, unit.TileOf, world.Tick, _walk.Roamed));
        }
    }

    private bool BesideHall(Tile cell) => world.Distance(cell, world.Hearth) <= 1;
}

/// <summary>A worker that stood at dawn where it could not walk to the hall from, in a pocket of so many cells.</summary>
public sealed record ShutIn(int UnitId, Tile Cell, int Dawn, int Pocket)
{
    public override string ToString() => $"worker {UnitId} at {Cell} at dawn of tick {Dawn}, in {Pocket} cells";
}
