using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Training;

/// <summary>Reads and edits the buildings' queues, each kept as a count and one bit for every recruit's kind.</summary>
internal sealed class TrainingQueues(Match match)
{
    private readonly World _world = match.World;

    /// <summary>Counts the queues begun in empty buildings: until it moves, no other building has one.</summary>
    public int Begun { get; private set; }

    public bool IsTrainer(in Structure building) => RaceCatalog.TrainsAnyone(OwnerRace(building), building.Kind);

    /// <summary>The recruits queued in the building over a cell, the one in training first.</summary>
    public List<UnitKind> QueueKinds(Tile cell)
    {
        if (!_world.InBounds(cell)) return [];
        var building = _world.StructureAt(cell);
        return IsTrainer(building) ? [.. Enumerable.Range(0, building.Queue).Select(i => KindAt(building, i))] : [];
    }

    public UnitKind? FirstQueued(Tile cell)
    {
        ref readonly var building = ref _world.StructureAt(cell);
        return building.Queue > 0 && IsTrainer(building) ? KindAt(building, 0) : null;
    }

    /// <summary>Every recruit in training, building by building.</summary>
    public List<UnitKind> AllQueued()
    {
        List<UnitKind> kinds = [];
        foreach (var anchor in _world.Anchors)
        {
            if (_world.StructureAt(anchor).Queue > 0) kinds.AddRange(QueueKinds(anchor));
        }

        return kinds;
    }

    public UnitKind KindAt(in Structure building, int position)
    {
        var race = OwnerRace(building);
        bool marked = (building.ScoutMask >> position & 1) != 0;
        if (marked && RaceCatalog.SecondKind(race, building.Kind, out var second)) return second;
        RaceCatalog.Trains(race, building.Kind, out var first);
        return first;
    }

    public void Append(ref Structure building, UnitKind kind)
    {
        if (building.Queue == 0)
        {
            building.Timer = Balance.RecruitTicks;
            Begun++;
        }

        if (RaceCatalog.SecondKind(OwnerRace(building), building.Kind, out var second) && kind == second)
            building.ScoutMask |= 1 << building.Queue;
        building.Queue++;
    }

    /// <summary>Those behind move up. Whoever comes to the front starts training from the beginning.</summary>
    public static void RemoveAt(ref Structure building, int position)
    {
        int ahead = (1 << position) - 1;
        building.ScoutMask = (building.ScoutMask & ahead) | (building.ScoutMask >> 1 & ~ahead);
        building.Queue--;
        if (position == 0) building.Timer = Balance.RecruitTicks;
    }

    public static void Clear(ref Structure building) => building.Queue = building.ScoutMask = building.Timer = 0;

    private Race OwnerRace(in Structure building) => match.RaceOf(building.Owner);
}
