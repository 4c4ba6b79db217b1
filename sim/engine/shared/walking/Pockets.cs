using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>
/// The ground that a building would cut off from the hall once it stands, beside a rock, a wood or another
/// building: one of ours left there would stand in it for the rest of the match. A pocket that the player's own
/// walls and gates close is the player's doing, so they count as open here, and a wall closes no pocket.
/// </summary>
internal sealed class Pockets(World world, Race race)
{
    /// <summary>As far from a site as anyone is ever carried off it, and farther than anyone steps off it.</summary>
    private const int Reach = Balance.SiteClearRadius;

    private readonly bool _strides = Balance.Strides(race);
    private readonly bool _climbs = Balance.Climbs(race);

    // Every cell that a flood from the site has met, and those of the floods that came to the hall.
    private readonly VisitMarks _met = new(world);
    private readonly VisitMarks _out = new(world);
    private readonly List<Tile> _flood = [];

    // The pockets within reach of one site, and the ground that leads out, kept with the site and the layout they
    // were worked out for: they follow from the ground, the buildings and the hall alone, all of which move the
    // layout. Who stands in them is looked up at every question.
    private readonly List<Tile> _pocket = [];
    private KeptAt<(Tile Site, int Layout)> _worked;

    /// <summary>Whether one of ours stands in a pocket that the site would close, near enough to be moved.</summary>
    public bool ShutsIn(Tile site)
    {
        foreach (var cell in PocketsOf(site))
        {
            if (StrandedOn(cell, null)) return true;
        }

        return false;
    }

    /// <summary>Adds those of ours that stand there, cell by cell.</summary>
    public void Stranded(Tile site, List<Unit> found)
    {
        foreach (var cell in PocketsOf(site)) StrandedOn(cell, found);
    }

    /// <summary>A cell from which the hall can still be walked to once the site stands.</summary>
    public bool LeadsOut(Tile site, Tile cell)
    {
        PocketsOf(site);
        return world.InBounds(cell) && _out.Contains(cell);
    }

    private List<Tile> PocketsOf(Tile site)
    {
        var now = (site, world.LayoutVersion);
        if (_worked.IsCurrent(now)) return _pocket;
        _worked = new(now);
        _pocket.Clear();
        _met.Clear();
        _out.Clear();
        ref readonly var structure = ref world.StructureAt(site);
        if (structure.Walkable || Balance.IsWallLike(structure.Kind)) return _pocket;

        var lot = world.Footprint(site);
        bool anyOut = false;
        foreach (var door in new Ring(lot, 1))
        {
            if (!world.InBounds(door) || _met.Contains(door) || !Walkable(door, lot)) continue;
            if (!world.Steps(lot.Nearest(door), door)) continue;
            if (FloodsOut(door, lot)) anyOut = true;
            else KeepNear(lot);
        }

        // With no way to the hall on any side, the site stands in a pocket already and closes nothing more.
        if (!anyOut) _pocket.Clear();
        return _pocket;
    }

    /// <summary>
    /// Floods the ground beyond one side of the site; true when it meets the hall, or ground that leads there. From
    /// then on only the ground near the site is flooded on, where a unit may be moved to.
    /// </summary>
    private bool FloodsOut(Tile door, CellRect lot)
    {
        _flood.Clear();
        Visit(door);
        bool leadsOut = false;
        for (int i = 0; i < _flood.Count; i++)
        {
            var cell = _flood[i];
            leadsOut |= world.Distance(cell, world.Hearth) <= 1;
            if (leadsOut && lot.Reach(cell) > Reach) continue;
            foreach (var step in Compass.Sides)
            {
                var next = cell + step;
                if (!world.InBounds(next) || !Walkable(next, lot) || !world.Steps(cell, next)) continue;
                leadsOut |= _out.Contains(next);
                if (!_met.Contains(next)) Visit(next);
            }
        }

        if (leadsOut)
        {
            foreach (var cell in _flood) _out.Add(cell);
        }

        return leadsOut;
    }

    private void Visit(Tile cell)
    {
        _met.Add(cell);
        _flood.Add(cell);
    }

    private void KeepNear(CellRect lot)
    {
        foreach (var cell in _flood)
        {
            if (lot.Reach(cell) <= Reach) _pocket.Add(cell);
        }
    }

    private bool Walkable(Tile cell, CellRect lot) =>
        !lot.Contains(cell)
        && (world.IsOpenForDwarf(cell)
            || Balance.IsWallLike(world.StructureAt(cell).Kind)
            || (_strides && world.IsOpenForStrider(cell))
            || (_climbs && world.IsOpenForClimber(cell)));

    private bool StrandedOn(Tile cell, List<Unit>? found)
    {
        if (world.Units.Grid.Vacant(cell)) return false;
        foreach (var unit in world.Units.Grid.SquareAt(cell))
        {
            if (unit.TileOf != cell || !unit.IsOurs || !unit.InTheOpen || Balance.Flies(unit)) continue;
            if (found is null) return true;
            found.Add(unit);
        }

        return false;
    }
}
