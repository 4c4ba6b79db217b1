using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>Gets units off ground that is not theirs to stand on: building sites and deep water.</summary>
internal sealed class Clearance(
    Match match, UnitQueries units, CellQueries cells, Sites sites, Pockets pockets, ShortWalks walks)
{
    private const int StepAsideRadius = 2;
    private const int ShoreRadius = 6;

    private readonly World _world = match.World;
    private readonly AnchorListing _sites = new(match.World, structure => !structure.Built);

    // The sites that would stand in the way, and the cells under them, listed again when the layout changes:
    // then one bit tells that a unit stands clear of them all, as most do.
    private readonly List<BlockingSite> _blocking = [];
    private readonly CellSet _blocked = new(match.World.CellCount);
    private KeptAt<int> _blockingListed;
    private int _pass;

    // Only this class sets a unit shoving, as it steps aside from a site or out of a pocket that a site would
    // close, and it notes each one it sets, so those whom the last pass left at it are all who can be. A unit
    // acts here only while it shoves or stands on a blocked cell, and what one does sways no other's choice
    // but through where it stands, so those few in the roster's order act just as a walk of the roster would.
    private readonly List<Unit> _shoving = [];
    private readonly List<Unit> _acting = [];
    private readonly List<int> _blockedSquares = [];
    private readonly List<Unit> _stranded = [];

    public void ClearSites()
    {
        ListBlockingSites();
        _pass++;
        if (_blocking.Count > 0 || _shoving.Count > 0) MoveOffSites();

        foreach (var anchor in _sites.Anchors())
        {
            if (!sites.IsHeldUp(anchor)) continue;
            if (units.WorkersOn(anchor, UnitState.Building) > 0) WaitForSite(anchor);
        }
    }

    private void MoveOffSites()
    {
        FindActing();
        _shoving.Clear();
        foreach (var unit in _acting)
        {
            if (unit.InTheOpen && unit.State != UnitState.Fleeing)
            {
                if (unit.Shoving) KeepSteppingAside(unit);
                else if (ActiveSite(unit.TileOf) && !unit.OnPath) StepAside(unit);
            }

            if (unit.Shoving) _shoving.Add(unit);
        }
    }

    /// <summary>Those still in the roster that shove, and those on a blocked cell, once each in the roster's order.</summary>
    private void FindActing()
    {
        _acting.Clear();
        foreach (var unit in _shoving)
        {
            if (_world.UnitById(unit.Id) == unit) _acting.Add(unit);
        }

        var grid = _world.Units.Grid;
        foreach (int square in _blockedSquares)
        {
            foreach (var unit in grid.Square(square % grid.Columns, square / grid.Columns))
            {
                if (_world.InBounds(unit.TileOf) && _blocked.Contains(_world.IndexOf(unit.TileOf))) _acting.Add(unit);
            }
        }

        SortAsTheRoster(_acting);
        for (int i = _acting.Count - 1; i > 0; i--)
        {
            if (_acting[i] == _acting[i - 1]) _acting.RemoveAt(i);
        }
    }

    /// <summary>Those left in the water, as when a bridge falls, scramble ashore.</summary>
    public void TickStranded()
    {
        foreach (var unit in _world.Units)
        {
            bool adrift = IsDeep(unit.TileOf) && !_world.Bridged(unit.TileOf) && unit.Alive && !Balance.Flies(unit);
            if (adrift && NearestShore(unit.TileOf) is { } shore) Lift(unit, shore);
        }
    }

    private void ListBlockingSites()
    {
        if (_blockingListed.IsCurrent(_world.LayoutVersion)) return;
        _blockingListed = new(_world.LayoutVersion);
        _blocking.Clear();
        _blocked.Clear();
        _blockedSquares.Clear();
        foreach (var anchor in _sites.Anchors())
        {
            ref readonly var site = ref _world.StructureAt(anchor);
            if (site.Walkable) continue;
            var area = site.AreaFrom(anchor).ClippedTo(_world.Bounds);
            _blocking.Add(new(anchor, area, AskedOnPass: 0, Awaited: false));
            foreach (var cell in area) Block(cell);
        }
    }

    /// <summary>Ids are handed out in the order that units are made, which is the roster's order.</summary>
    private static void SortAsTheRoster(List<Unit> units)
    {
        // A handful at most, so a plain insertion sort serves.
        for (int i = 1; i < units.Count; i++)
        {
            var unit = units[i];
            int j = i;
            for (; j > 0 && units[j - 1].Id > unit.Id; j--) units[j] = units[j - 1];
            units[j] = unit;
        }
    }

    private void Block(Tile cell)
    {
        _blocked.Add(_world.IndexOf(cell));
        var grid = _world.Units.Grid;
        var (column, row) = grid.SquareOf(cell);
        int square = grid.SquareIndex(column, row);
        if (!_blockedSquares.Contains(square)) _blockedSquares.Add(square);
    }

    /// <summary>A site is worked on once begun, or while a builder is on the way. Units keep off it.</summary>
    private bool ActiveSite(Tile cell)
    {
        if (!_blocked.Contains(_world.IndexOf(cell))) return false;
        for (int i = 0; i < _blocking.Count; i++)
        {
            var site = _blocking[i];
            if (!site.Area.Contains(cell)) continue;
            if (_world.StructureAt(site.Anchor).Progress > 0) return true;

            // Stepping aside builds nothing and sets nobody to building, so the answer holds for the whole pass.
            if (site.AskedOnPass != _pass)
            {
                site = site with { AskedOnPass = _pass, Awaited = units.WorkersOn(site.Anchor, UnitState.Building) > 0 };
                _blocking[i] = site;
            }

            return site.Awaited;
        }

        return false;
    }

    private void StepAside(Unit unit)
    {
        if (!PickClearCell(unit, unit.TileOf, StepAsideRadius, out var cell)) return;
        (unit.ShoveTo, unit.Shoving) = (cell, true);
        Movement.StepToward(unit, cell);
    }

    private static void KeepSteppingAside(Unit unit)
    {
        bool drawnAway = unit.OnPath || unit.DistanceTo(unit.ShoveTo) > 1;
        if (drawnAway || Movement.StepToward(unit, unit.ShoveTo)) unit.Shoving = false;
    }

    /// <summary>
    /// The builders wait a while, and then whoever is still in the way, or would be shut off from the hall, is
    /// carried off.
    /// </summary>
    private void WaitForSite(Tile anchor)
    {
        int waited = ++_world.StructureEditAt(anchor).WaitTicks;
        if (waited == 1) match.Say($"Waiting for the {match.SiteNameAt(anchor)} site to clear.");
        bool patient = waited < Balance.SiteShoveTicks;
        if (sites.ShutsIn(anchor)) LeavePockets(anchor, carried: !patient);
        if (patient) return;

        foreach (var unit in _world.Units)
        {
            if (!unit.InTheOpen || _world.Distance(unit.TileOf, anchor) > 0) continue;
            if (!PickClearCell(unit, anchor, Balance.SiteClearRadius, out var cell)) continue;
            unit.Shoving = false;
            Lift(unit, cell);
        }
    }

    /// <summary>
    /// Those in a pocket that the site would close step out of it while the builders wait, and are carried out
    /// when they will wait no longer; a unit on its way somewhere may well be walking out.
    /// </summary>
    private void LeavePockets(Tile anchor, bool carried)
    {
        _stranded.Clear();
        pockets.Stranded(anchor, _stranded);
        SortAsTheRoster(_stranded);
        foreach (var unit in _stranded)
        {
            if (carried)
            {
                if (!PickWayOut(unit, anchor, anchor, Balance.SiteClearRadius, out var cell)) continue;
                unit.Shoving = false;
                Lift(unit, cell);
            }
            else if (!unit.OnPath && !unit.Shoving && unit.State != UnitState.Fleeing
                && PickWayOut(unit, anchor, unit.TileOf, StepAsideRadius, out var cell))
            {
                (unit.ShoveTo, unit.Shoving) = (cell, true);
                Movement.StepToward(unit, cell);
                _shoving.Add(unit);
            }
        }
    }

    /// <summary>A free cell that the unit could walk to and that leads to the hall once the site stands.</summary>
    private bool PickWayOut(Unit unit, Tile site, Tile around, int radius, out Tile cell) =>
        cells.PickClearCell(unit, around, radius, out cell,
            to => pockets.LeadsOut(site, to) && walks.WalkLinked(unit.TileOf, to, 2 * radius));

    /// <summary>
    /// Rather a cell that the unit could have walked to, and one of ours can walk home from once the building
    /// stands: beyond a corner of water, or behind the site, may lie a pocket of forest that it never walks out
    /// of, and a worker set down there with its load would stand in it for good.
    /// </summary>
    private bool PickClearCell(Unit unit, Tile site, int radius, out Tile cell)
    {
        var footprint = _world.Footprint(site);
        return cells.PickClearCell(unit, site, radius, out cell, to => CanLeave(unit, to, footprint, radius))
            || cells.PickClearCell(unit, site, radius, out cell);
    }

    private bool CanLeave(Unit unit, Tile to, CellRect site, int radius) =>
        walks.WalkLinked(unit.TileOf, to, 2 * radius) && (!unit.IsOurs || walks.LeadsHomeAround(to, site));

    private Tile? NearestShore(Tile from)
    {
        for (int radius = 1; radius <= ShoreRadius; radius++)
        {
            foreach (var cell in new Ring(_world, from, radius))
            {
                if (_world.IsOpenForDwarf(cell) && !IsDeep(cell)) return cell;
            }
        }

        return null;
    }

    private bool IsDeep(Tile cell) => TerrainRules.Deep(_world.TerrainAt(cell));

    private static void Lift(Unit unit, Tile to)
    {
        unit.PlaceAt(to);
        unit.ResetPath();
    }

    /// <summary>A site that would block the way, and whether a builder was on the way when last asked.</summary>
    private readonly record struct BlockingSite(Tile Anchor, CellRect Area, int AskedOnPass, bool Awaited);
}
