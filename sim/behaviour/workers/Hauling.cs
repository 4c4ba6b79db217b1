/*
 * Brings a returning worker's load to a drop-off. The chosen tile is kept in DropTile from tick to
 * tick and is chosen again only when it stops being the hearth or a built storehouse.
 * NearestDropOff compares walking lengths, which PathLength gets by probing routes into the shared
 * _probe list. When Haul reports the load delivered, HasDrop is cleared and the next trip chooses
 * afresh.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>Carries a worker's load to the hall or to a storehouse, whichever is the shorter walk.</summary>
internal sealed class Hauling(World world, Routes routes, Gathering gathering)
{
    private const int Unreachable = int.MaxValue - 1;

    private readonly StateList<Tile> _probe = [];
    private readonly AnchorListing _storehouses = new(world, structure => structure.IsBuilt(StructureKind.Storehouse));

    public void TickHaul(Unit worker)
    {
        if (!worker.HasDrop || !IsDropOff(worker.DropTile))
        {
            (worker.DropTile, worker.HasDrop) = (NearestDropOff(worker.TileOf), true);
            // The route in hand may lead to the old goal, so it is planned again.
            worker.Replan();
        }

        if (gathering.Haul(worker, worker.DropTile, Team.Dwarves)) worker.HasDrop = worker.Loot = false;
    }

    private bool IsDropOff(Tile cell) => cell == world.Hearth || IsStorehouse(cell);

    private bool IsStorehouse(Tile cell) => world.StructureAt(cell).IsBuilt(StructureKind.Storehouse);

    private Tile NearestDropOff(Tile from)
    {
        var nearest = Nearest.Cell();
        foreach (var anchor in _storehouses.Anchors())
        {
            // The way to the hall is worth measuring only once it has a rival.
            if (!nearest.Found) nearest.Offer(world.Hearth, PathLength(from, world.Hearth));
            // A path ends beside its goal, so it takes at least the distance less one: a
            // storehouse 8 away needs 7 steps or more, and is not probed when the best is 5.
            if (nearest.Wants(world.Distance(from, anchor) - 1)) nearest.Offer(anchor, PathLength(from, anchor));
        }

        return nearest.Found ? nearest.Best : world.Hearth;
    }

    private int PathLength(Tile from, Tile goal)
    {
        if (world.Distance(from, goal) <= 1) return 0;
        return routes.Probe(from, goal, Team.Dwarves, _probe) ? _probe.Count : Unreachable;
    }
}
