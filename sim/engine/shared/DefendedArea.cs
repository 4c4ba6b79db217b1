using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>The ground around the hall that soldiers defend unasked. It grows with the settlement.</summary>
internal sealed class DefendedArea(World world)
{
    private readonly DefenceFloods _floods = new(world);

    // The radius follows from which of our structures stand past the plan, and where: a change of either moves the
    // layout's version. The version starts below any the world can show, so the first refresh always measures.
    private (int Layout, Tile Hearth) _measured = (-1, default);

    public int Radius { get; private set; }

    public void Refresh()
    {
        var ground = (world.LayoutVersion, world.Hearth);
        if (ground == _measured) return;
        _measured = ground;

        int farthest = 0;
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor) is { IsOurs: true, Plan: false })
                farthest = Math.Max(farthest, FromHall(anchor));
        }

        Radius = Math.Min(farthest + Balance.DefenceReach, Balance.DefenceCap);
    }

    public bool IsDefended(Tile cell) => world.InBounds(cell) && FromHall(cell) <= Radius;

    /// <summary>
    /// Where a defender should stand against a foe it cannot get to, without leaving the area or passing a gate:
    /// as near the foe as it can or, for a shooter, within range and as near the hall as it can.
    /// </summary>
    public Tile ClosestReachable(Unit defender, Tile goal)
    {
        int standOff = defender.Kind == UnitKind.Crossbow ? Balance.Range(defender) - 1 : 0;
        CellRect target = world.Footprint(goal), hall = world.Footprint(world.Hearth);
        var closest = Nearest.Cell();
        var safest = Nearest.Cell();
        DefenceFlood flood = _floods.From(defender.TileOf, Radius);
        for (int place = 0; flood.TryGet(place, out Tile cell); place++)
        {
            int distance = target.Distance(cell);
            if (standOff <= 0 && distance <= 1) return cell;
            closest.Offer(cell, distance);
            if (distance <= standOff) safest.Offer(cell, hall.Distance(cell));
        }

        return safest.Found ? safest.Best : closest.Best;
    }

    private int FromHall(Tile cell) => world.Distance(cell, world.Hearth);
}
