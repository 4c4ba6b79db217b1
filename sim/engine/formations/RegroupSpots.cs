/*
 * Finds one cell for a regroup order that names none, trying GroupPost first and NearestRally only
 * when no unit's group has a post. Both work on the living units of the order, and the result is
 * false when there are none.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Formations;

/// <summary>Where units gather when the player names no cell: their group's post, or else a rally point.</summary>
internal sealed class RegroupSpots(Match match)
{
    private readonly World _world = match.World;

    public bool RegroupSpot(IReadOnlyList<int>? ids, out Tile spot)
    {
        List<Unit> units = [.. _world.Living(ids)];
        var found = units.Count == 0 ? null : GroupPost(units) ?? NearestRally(units);
        // On failure the spot is just a default tile, so callers must check the result before
        // using it.
        spot = found.GetValueOrDefault();
        return found.HasValue;
    }

    /// <summary>
    /// The order of the units decides: the first one whose group has a post settles it for all.
    /// </summary>
    private Tile? GroupPost(List<Unit> units) => units
        .Where(unit => World.IsGroupSlot(unit.Group))
        .Select(unit => _world.Groups[unit.Group])
        .FirstOrDefault(group => group.HasPost)?.Post;

    private Tile? NearestRally(List<Unit> units)
    {
        var team = units[0].Team;
        var mean = FormationLayout.MeanCell(units);
        var nearest = Nearest.Cell();
        foreach (var anchor in _world.Anchors)
        {
            var building = _world.StructureAt(anchor);
            if (!building.Built || building.Rally == RallyKind.None || building.Owner != team) continue;
            // One unit that the building could train is enough for its rally point to count.
            if (units.Exists(unit => RaceCatalog.CanTrain(match.RaceOf(team), building.Kind, unit.Kind)))
                nearest.Offer(building.RallyTile, building.RallyTile.Manhattan(mean));
        }

        return nearest.Found ? nearest.Best : null;
    }
}
