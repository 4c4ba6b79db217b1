/*
 * Answers where the tunnel mouths are and which are finished, for Tunnels to route its trips, and
 * lets a Burrow Mother finish one site a night. MotherOpens looks for an unfinished mouth beside a
 * mother, and Open completes it and sets World.MouthOpenedTonight, which blocks further openings
 * while it stays set.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>Finds the Ratfolk's tunnel mouths, and lets a Burrow Mother break one open each night.</summary>
internal sealed class TunnelMouths(Match match, Buildings buildings)
{
    private readonly World _world = match.World;

    /// <summary>
    /// With built false an unfinished mouth counts too. The bounds test must come first, as it
    /// guards the lookup of the structure.
    /// </summary>
    public bool IsMouth(Tile cell, bool built) =>
        _world.InBounds(cell)
        && _world.StructureAt(cell) is { Kind: StructureKind.TunnelMouth } mouth
        && (mouth.Built || !built);

    public bool IsOpen(Tile cell) => IsMouth(cell, built: true);

    public int MouthCount() => buildings.BuiltCount(StructureKind.TunnelMouth);

    /// <summary>
    /// Null means that no finished mouth is left besides the excepted one.
    /// </summary>
    public Tile? NearestMouth(Tile from, Tile except)
    {
        var nearest = Nearest.Cell();
        foreach (var anchor in _world.Anchors)
        {
            if (anchor != except && IsOpen(anchor)) nearest.Offer(anchor, anchor.Manhattan(from));
        }

        return nearest.Found ? nearest.Best : null;
    }

    public void MotherOpens()
    {
        if (_world.MouthOpenedTonight || !match.PlayerAwake) return;
        foreach (var unit in _world.Units)
        {
            if (unit.Kind != UnitKind.BurrowMother || !unit.IsOurs || !unit.InTheOpen) continue;
            // A mother with no site beside her is passed over, so another may still use the
            // night's opening.
            if (SiteBeside(unit.TileOf) is not { } site) continue;
            Open(site);
            return;
        }
    }

    private Tile? SiteBeside(Tile centre)
    {
        foreach (var cell in CellRect.Around(centre, 1))
        {
            // Both tests together pick out a mouth that is laid but unfinished, anywhere in the
            // block of cells around the mother.
            if (IsMouth(cell, built: false) && !IsOpen(cell)) return cell;
        }

        return null;
    }

    private void Open(Tile site)
    {
        // All the build work and full hit points are granted at once, so no builder is needed.
        _world.SetProgress(site, Balance.BuildWork(StructureKind.TunnelMouth));
        _world.SetHitPoints(site, _world.StructureAt(site).MaxHp);
        _world.StructureEditAt(site).WaitTicks = 0;
        _world.MouthOpenedTonight = true;
        match.Say("The Burrow Mother opened a tunnel mouth.");
    }
}
