using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>What a raider turns aside for on its way to the hall.</summary>
internal sealed class RaidTargets(Match match, Buildings buildings, Routes routes, RaiderKnowledge knowledge)
{
    /// <summary>The costlier searches are made once in this many ticks, half a period apart.</summary>
    private const int ProbeEvery = 10;

    /// <summary>A raider notices a building this far beyond the range at which it notices a unit.</summary>
    private const int BuildingSight = 2;

    private readonly World _world = match.World;
    private readonly StateList<Tile> _probe = [];

    // A raider without a target looks for a site every tick, so the player's sites are listed until the layout
    // changes, and only they are searched.
    private readonly AnchorListing _ourSites = new(match.World, static structure => structure.IsOurSite);

    public void Probe(Unit raider)
    {
        int beat = (_world.Tick + raider.Id) % ProbeEvery;
        if (beat == 0 && FindsBuilding(raider)) return;
        if (beat == ProbeEvery / 2 && FindsBridge(raider)) return;
        FindSite(raider);
    }

    private bool FindsBuilding(Unit raider) => raider.Kind switch
    {
        UnitKind.Brute => FindsBuilding(raider, StructureKind.Tower),
        UnitKind.Goblin => FindsBuilding(raider, StructureKind.Watchtower) || FindsBuilding(raider, StructureKind.Home),
        _ => false,
    };

    private bool FindsBuilding(Unit raider, StructureKind kind) =>
        buildings.FindNearest(raider.TileOf, Balance.AggroRange(raider) + BuildingSight, kind, out var building)
        && Takes(raider, building, Pathfinder.DefaultExpansions);

    private bool FindsBridge(Unit raider) =>
        raider is { Goal: RaidGoal.Break, Kind: not UnitKind.Ram }
        && buildings.FindNearest(raider.TileOf, Balance.RaiderBridgeRadius, StructureKind.Bridge, out var bridge)
        && Takes(raider, bridge, Balance.RaiderSiteSearch);

    private void FindSite(Unit raider)
    {
        if (raider.Kind == UnitKind.Ram && BuiltSolidNear(raider.TileOf)) return;
        if (NearestSite(raider.TileOf, out var site)) Takes(raider, site, Balance.RaiderSiteSearch);
    }

    /// <summary>Of equally near sites, the first in the order of the anchors.</summary>
    private bool NearestSite(Tile from, out Tile site)
    {
        var nearest = Nearest.Cell(Balance.RaiderSiteRadius);
        foreach (var anchor in _ourSites.Anchors())
        {
            if (anchor.Chebyshev(from) <= Balance.RaiderSiteRadius) nearest.Offer(anchor, _world.Distance(from, anchor));
        }

        return nearest.TryGet(out site);
    }

    private bool BuiltSolidNear(Tile from)
    {
        foreach (var cell in CellRect.Around(from, Balance.RaiderSiteRadius).ClippedTo(_world.Bounds))
        {
            bool solid = _world.StructureAt(cell) is { Built: true, IsOurs: true, Walkable: false };
            if (solid && cell.Manhattan(from) <= Balance.RaiderSiteRadius) return true;
        }

        return false;
    }

    private bool Takes(Unit raider, Tile target, int maxExpansions)
    {
        if (!knowledge.RaiderKnows(target) || !routes.Probe(raider.TileOf, target, Team.Raiders, _probe, maxExpansions))
            return false;
        (raider.TargetTile, raider.HasTargetTile, raider.Repath) = (target, true, Routes.MarchRepathTicks);
        raider.DropPath();
        raider.Path.AddRange(_probe);
        return true;
    }
}
