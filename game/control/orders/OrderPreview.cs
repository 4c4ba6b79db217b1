using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>
/// Shows a waiting order as markers with routes. The path finder given must not be the simulation's own.
/// </summary>
public static class OrderPreview
{
    /// <summary>Appends the markers of the pending command whose place in the queue is badge - 1.</summary>
    public static void Markers(
        Command command, int badge, Simulation sim, Pathfinder paths, List<Marker> markers,
        IReadOnlyList<Command> queue) =>
        Markers(command, badge, sim, paths, markers, new QueueEnds(queue, sim.World));

    /// <summary>As above, with the ends of the queue shared by every command of one preview.</summary>
    public static void Markers(
        Command command, int badge, Simulation sim, Pathfinder paths, List<Marker> markers, QueueEnds queue)
    {
        foreach (var marker in new OrderMarks(command, badge, sim).Collect())
        {
            var start = command.Chained && sim.World.UnitById(marker.Unit) is { } unit
                ? queue.After(badge - 1, unit.Id) ?? ChainOrigin(unit, sim.World, unit.Orders.Count)
                : marker.From;
            markers.Add(Routed(marker, start, sim.World, paths));
        }
    }

    /// <summary>Appends the markers of an order that a unit already holds in its chain.</summary>
    public static void LinkMarkers(
        Unit? unit, int index, int badge, Simulation sim, Pathfinder paths, List<Marker> markers)
    {
        if (unit is null || Link(unit, index) is not { } link) return;
        var start = ChainOrigin(unit, sim.World, index);
        foreach (var marker in new OrderMarks(link, badge, sim).Collect())
            markers.Add(Routed(marker, start, sim.World, paths));
    }

    /// <summary>A link of a unit's chain as an order to that unit alone; null when it has no such link.</summary>
    public static Command? Link(Unit unit, int index) => index >= 0 && index < unit.Orders.Count
        ? unit.Orders[index] with { Units = [unit.Id], Chained = false, Index = 0 }
        : null;

    public static bool Involves(Command command, IReadOnlyList<int> ids)
    {
        for (int i = 0; i < ids.Count; i++)
            if (Names(command, ids[i])) return true;
        return false;
    }

    public static bool Names(Command command, int unit) => command.Units?.Contains(unit) ?? false;

    /// <summary>Where a unit will stand once its first few links are done.</summary>
    private static Tile ChainOrigin(Unit unit, World world, int links) =>
        unit.Orders.Take(links).Select(order => QueueEnds.End(order, world)).LastOrDefault(end => end is not null)
        ?? Destination(unit, world);

    /// <summary>Where the order in hand is taking a unit.</summary>
    private static Tile Destination(Unit unit, World world)
    {
        if (unit.HasWaitSite) return unit.WaitSite;
        if (unit.HasGarrison) return unit.GarrisonTile;
        if (OrderMarks.CellOfLiving(unit.TargetUnit, world) is { } prey) return prey;
        if (unit.HasTargetTile) return unit.TargetTile;
        return unit.Path.Count > 0 ? unit.Path[^1] : unit.TileOf;
    }

    private static Marker Routed(Marker marker, Tile start, World world, Pathfinder paths)
    {
        if (!marker.HasFrom) return marker;

        List<Tile> path = [];
        paths.ThroughGates = true;
        paths.KeepToOpenGround();
        bool found = Search();

        // A worker with no open way stays put, but a soldier makes for its post through forest or over mountains.
        if (!found && world.UnitById(marker.Unit) is { IsWorker: false } soldier)
        {
            paths.MoveAs(soldier);
            found = Search();
        }

        return marker with { From = start, Path = path, NoPath = !found };

        bool Search() =>
            (marker.Kind is not (MarkerKind.Attack or MarkerKind.Gather)
                && paths.Find(start, marker.At, Team.Dwarves, stopAdjacent: false, path))
            || paths.Find(start, marker.At, Team.Dwarves, stopAdjacent: true, path);
    }
}
