using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>Finds the enemy's buildings, and weighs the odds of attacking one unasked.</summary>
internal sealed class HostileStructures(World world, DefendedArea defences, CampLedger camps)
{
    // Every idle soldier asks on every tick, and most structures are the player's own walls.
    private readonly List<Tile> _hostile = [];
    private KeptAt<int> _listed;

    // How near to each cell the nearest hostile anchor lies, as the larger of the two axes: worked out when a cell
    // is first asked about and kept while the list stands, which is as long as the layout does. Nearly every search
    // has nothing hostile in reach, and ends there.
    private readonly int[] _gap = new int[world.CellCount];
    private readonly KeptAt<int>[] _gapFound = new KeptAt<int>[world.CellCount];
    private int _listing;

    /// <param name="capped">Passes over a building that enough soldiers have picked already.</param>
    public bool FindNearestHostileStructure(Tile from, int radius, bool defendedOnly, bool capped, out Tile found)
    {
        var hostile = HostileAnchors();
        if (world.InBounds(from) && GapAt(from) > radius)
        {
            found = default;
            return false;
        }

        var nearest = Nearest.Cell(radius);
        foreach (var anchor in hostile)
        {
            if (anchor.Chebyshev(from) > radius) continue;
            if (defendedOnly && !defences.IsDefended(anchor)) continue;
            if (!capped || AutoAttackers(anchor) < Balance.StructureAttackers)
                nearest.Offer(anchor, world.Distance(from, anchor));
        }

        return nearest.TryGet(out found);
    }

    public bool StrongEnoughFor(Unit soldier, Tile target)
    {
        int defenders = world.StructureAt(target).Built ? KnownDefenders(target) : 0;
        if (defenders == 0) return true;
        int attackers = SoldiersAtHand(soldier, target);
        return attackers >= Balance.AutoRaidMinSoldiers
            && attackers * Balance.AutoRaidOddsDen >= defenders * Balance.AutoRaidOddsNum;
    }

    private List<Tile> HostileAnchors()
    {
        if (_listed.IsCurrent(world.LayoutVersion)) return _hostile;

        _listed = new(world.LayoutVersion);
        _listing++;
        _hostile.Clear();
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor).IsEnemy) _hostile.Add(anchor);
        }

        return _hostile;
    }

    private int GapAt(Tile cell)
    {
        int index = world.IndexOf(cell);
        if (_gapFound[index].IsCurrent(_listing)) return _gap[index];

        int gap = int.MaxValue;
        foreach (var anchor in _hostile) gap = Math.Min(gap, anchor.Chebyshev(cell));
        (_gap[index], _gapFound[index]) = (gap, new(_listing));
        return gap;
    }

    private int SoldiersAtHand(Unit leader, Tile target)
    {
        int count = 0;
        foreach (var unit in world.Units)
        {
            if (unit is not { IsOurs: true, InTheOpen: true, Kind: not (UnitKind.Worker or UnitKind.Scout) }) continue;
            bool wouldJoin = !unit.HoldOrders
                && world.Distance(unit.TileOf, leader.TileOf) <= Balance.AutoRaidJoinRadius;
            if (wouldJoin || unit == leader || HasPicked(unit, target)) count++;
        }

        return count;
    }

    /// <summary>Those seen around a building. A camp once found is known to hold its guards, seen or not.</summary>
    private int KnownDefenders(Tile target)
    {
        int seen = 0;
        foreach (var unit in world.Units)
        {
            bool armed = unit is { IsOurs: false, InTheOpen: true, Kind: not UnitKind.Forager }
                && Balance.Damage(unit) > 0;
            bool near = armed && world.Distance(unit.TileOf, target) <= Balance.AutoRaidDefenderRadius;
            if (near && world.Vision.IsVisible(Team.Dwarves, unit.TileOf)) seen++;
        }

        int camp = camps.IndexAt(target);
        bool knownCamp = camps.Stands(camp) && world.Vision.IsExplored(Team.Dwarves, target);
        return knownCamp ? Math.Max(seen, camps.CampGuards(camp)) : seen;
    }

    private int AutoAttackers(Tile target)
    {
        int count = 0;
        foreach (var unit in world.Units)
        {
            if (unit.Alive && unit.IsOurs && HasPicked(unit, target)) count++;
        }

        return count;
    }

    private static bool HasPicked(Unit unit, Tile target) =>
        unit.HasTargetTile && unit.AutoTarget && unit.TargetTile == target;
}
