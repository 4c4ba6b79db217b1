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
    private int? _listedLayout;

    /// <param name="capped">Passes over a building that enough soldiers have picked already.</param>
    public bool FindNearestHostileStructure(Tile from, int radius, bool defendedOnly, bool capped, out Tile found)
    {
        var nearest = Nearest.Cell(radius);
        foreach (var anchor in HostileAnchors())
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
        if (_listedLayout == world.LayoutVersion) return _hostile;

        _listedLayout = world.LayoutVersion;
        _hostile.Clear();
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor).IsEnemy) _hostile.Add(anchor);
        }

        return _hostile;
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
