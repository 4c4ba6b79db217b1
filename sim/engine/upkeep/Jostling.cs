using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>Parts the player's units when they have come to stand on one cell.</summary>
internal sealed class Jostling(Match match, CellQueries cells, ShortWalks walks)
{
    private const int UnstackRadius = 2;
    private const int SpreadRadius = 3;

    private readonly World _world = match.World;
    private readonly VisitMarks _taken = new(match.World);
    private readonly VisitMarks _shared = new(match.World);
    private readonly List<Unit> _standing = [];
    private readonly SharedCells _leaders = new(match.World);
    private readonly Footing _footing = new(match.World);

    // Tries that found no cell since the last hop. A hop depends on the unit only through its cell and business,
    // so another on the same cell on the same business would find none either.
    private readonly List<(Tile From, int Radius, (Tile Cell, int Reach)? Tether)> _failed = [];

    public void Unstack()
    {
        if (!FindStanding()) return;
        ChooseLeaders();
        Moved();
        foreach (var unit in _standing)
        {
            if (MustGiveWay(unit)) GiveWay(unit);
        }
    }

    /// <summary>A riser that shares its cell moves to a free one that it could have walked to.</summary>
    public void SpreadOut(Unit unit)
    {
        var here = unit.TileOf;
        if (!SharesCell(unit)) return;
        for (int radius = 1; radius <= SpreadRadius; radius++)
        {
            foreach (var cell in new Ring(_world, here, radius))
            {
                if (!cells.IsFree(cell) || !walks.WalkLinked(here, cell, 2 * radius)) continue;
                unit.PlaceAt(cell);
                return;
            }
        }
    }

    private bool SharesCell(Unit unit)
    {
        foreach (var other in _world.Units.Grid.SquareAt(unit.TileOf))
        {
            if (other != unit && other.TileOf == unit.TileOf && other.Team == unit.Team && other.InTheOpen) return true;
        }

        return false;
    }

    /// <summary>Lists the units that take up room. False when no two of them share a cell, as is usual.</summary>
    private bool FindStanding()
    {
        bool stacked = false;
        _standing.Clear();
        _taken.Clear();
        _shared.Clear();
        foreach (var unit in _world.Units)
        {
            if (!TakesUpRoom(unit)) continue;
            if (_taken.Contains(unit.TileOf))
            {
                stacked = true;
                _shared.Add(unit.TileOf);
            }

            _taken.Add(unit.TileOf);
            _standing.Add(unit);
        }

        return stacked;
    }

    private bool TakesUpRoom(Unit unit)
    {
        if (!unit.IsOurs || !unit.Alive || Balance.Flies(unit)) return false;
        bool onSlot = unit.FormationId != 0 && unit.TileOf == unit.SlotTile;
        return (unit.Stationary && !onSlot) || Striking(unit);
    }

    /// <summary>Standing and fighting on the player's orders, or to help another by day.</summary>
    private bool Striking(Unit unit)
    {
        if (unit.State != UnitState.Attacking || unit.OnPath) return false;
        bool atOrderedStructure = unit is { TargetUnit: 0, HasTargetTile: true, AutoTarget: false };
        return (unit.HoldOrders && (unit.OnOrderedTarget || atOrderedStructure))
            || (unit.Helping && unit.TargetUnit != 0 && match.IsDay);
    }

    /// <summary>On each shared cell the one that outranks all the others there, who stays.</summary>
    private void ChooseLeaders()
    {
        _leaders.Clear();
        foreach (var unit in _standing)
        {
            if (!_shared.Contains(unit.TileOf)) continue;
            if (_leaders.At(unit.TileOf) is not { } leader || Outranks(unit, leader)) _leaders.Set(unit.TileOf, unit);
        }
    }

    // Every unit listed stands in the open and a hop lands only on a free cell, so the hops before this one cannot
    // have made a cell shared that was not shared at the start, nor brought anyone onto a shared cell.
    private bool MustGiveWay(Unit unit) => _shared.Contains(unit.TileOf) && _leaders.At(unit.TileOf) != unit;

    private static bool Outranks(Unit unit, Unit other) =>
        Rank(unit) > Rank(other) || (Rank(unit) == Rank(other) && unit.Id < other.Id);

    /// <summary>Workers give way to soldiers, and soldiers to those who hold a post.</summary>
    private static int Rank(Unit unit) => unit.IsWorker ? 0 : unit.HasPost ? 2 : 1;

    private void GiveWay(Unit unit)
    {
        _footing.Gather(_world.Footprint(unit.TileOf).Grown(UnstackRadius));
        if (Hops(unit, UnstackRadius, Tether(unit))) return;

        // A gatherer with no room left at its tree gives the tree up.
        if (unit.State != UnitState.Gathering || unit.HasFarm || !Hops(unit, maxRadius: 1, tether: null)) return;
        unit.HasJob = unit.JobOrdered = false;
        unit.Settle(UnitState.Idle);
    }

    /// <summary>What the unit must stay near to go on with its business, and how near.</summary>
    private (Tile Cell, int Reach)? Tether(Unit unit) => unit.State switch
    {
        UnitState.Gathering => (unit.JobTile, 1),
        UnitState.Returning => (unit.HasDrop ? unit.DropTile : _world.Hearth, 1),
        UnitState.Building or UnitState.Repairing => (unit.TargetTile, 1),
        UnitState.Attacking when _world.UnitById(unit.TargetUnit) is { Alive: true } foe =>
            (foe.TileOf, Balance.Range(unit)),
        UnitState.Attacking when unit.HasTargetTile => (unit.TargetTile, Balance.Range(unit)),
        _ => null,
    };

    private bool Hops(Unit unit, int maxRadius, (Tile Cell, int Reach)? tether)
    {
        var tried = (unit.TileOf, maxRadius, tether);
        if (_failed.Contains(tried)) return false;
        if (FindsHop(unit, maxRadius, tether)) return true;
        _failed.Add(tried);
        return false;
    }

    private bool FindsHop(Unit unit, int maxRadius, (Tile Cell, int Reach)? tether)
    {
        var business = tether is var (near, _) ? _world.Footprint(near) : default;
        for (int radius = 1; radius <= maxRadius; radius++)
        {
            foreach (var cell in new Ring(_world, unit.TileOf, radius))
            {
                if (tether is var (_, reach) && business.Distance(cell) > reach) continue;
                if (!_footing.IsFree(cell) || !walks.HopReachable(unit.TileOf, cell)) continue;
                unit.PlaceAt(cell);
                Moved();
                return true;
            }
        }

        return false;
    }

    /// <summary>Whatever was learnt of who stands where no longer holds.</summary>
    private void Moved()
    {
        _footing.Forget();
        _failed.Clear();
    }
}
