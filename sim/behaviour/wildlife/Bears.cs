using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Wildlife;

/// <summary>A bear never roams. It drives off whoever comes near its den, and breaks whatever is built there.</summary>
internal sealed class Bears(World world, UnitQueries units, Buildings buildings, Combat combat, Prowl prowl)
{
    /// <summary>A bear keeps up a fight only this near its den.</summary>
    private const int Leash = 4;

    // What is in the way at each den, kept until the layout changes: that hangs only on the buildings' kinds,
    // stages and places.
    private readonly List<InTheWay> _inTheWay = [];

    public void TickBear(Unit bear)
    {
        if (KeepsFighting(bear) || FindsIntruder(bear) || BreaksBuilding(bear)) return;
        if (bear.State == UnitState.Attacking) bear.State = UnitState.Idle;
        if (!prowl.WalksOn(bear) && world.Distance(bear.TileOf, bear.Post) > 1) prowl.WalkTo(bear, bear.Post, reach: 1);
    }

    private bool KeepsFighting(Unit bear)
    {
        if (bear.TargetUnit == 0) return false;
        if (world.UnitById(bear.TargetUnit) is { Exposed: true } foe && world.Distance(foe.TileOf, bear.Post) <= Leash)
        {
            combat.Engage(bear, foe);
            return true;
        }

        bear.DropTarget();
        return false;
    }

    private bool FindsIntruder(Unit bear) =>
        combat.Attacks(bear, units.NearestEnemy(bear.Post, Team.Wild, Balance.BearRadius));

    private bool BreaksBuilding(Unit bear)
    {
        if (BuildingInTheWay(bear.Post) is not { } building) return false;
        if (world.Distance(bear.TileOf, building) <= 1)
        {
            bear.Path.Clear();
            combat.HitStructure(bear, building);
            return true;
        }

        if (bear.State != UnitState.Moving) prowl.WalkTo(bear, building, reach: 1);
        prowl.WalksOn(bear);
        return true;
    }

    /// <summary>The nearest of the player's buildings that the den's bears will not suffer near it.</summary>
    private Tile? BuildingInTheWay(Tile den)
    {
        int index = 0;
        while (index < _inTheWay.Count && _inTheWay[index].Den != den) index++;
        if (index < _inTheWay.Count && _inTheWay[index].Found.IsCurrent(world.LayoutVersion))
            return _inTheWay[index].Building;

        var entry = new InTheWay(
            den,
            new(world.LayoutVersion),
            buildings.FindNearest(den, Balance.BearRadius, IsInTheWay, out var building) ? building : null);
        if (index < _inTheWay.Count) _inTheWay[index] = entry;
        else _inTheWay.Add(entry);
        return entry.Building;
    }

    private static bool IsInTheWay(in Structure structure) =>
        structure is { IsOurs: true } and ({ UnderWay: true } or { Built: true, Walkable: false });

    private readonly record struct InTheWay(Tile Den, KeptAt<int> Found, Tile? Building);
}
