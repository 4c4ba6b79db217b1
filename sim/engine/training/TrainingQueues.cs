/*
 * Keeps a building's queue in two numbers: Queue, the count, and ScoutMask, whose bit i is set
 * when the recruit at position i is of the building's second kind. Position 0 is the one in
 * training, and the building's single Timer belongs to it alone. Append and RemoveAt must
 * therefore change count, mask and timer together, and KindAt turns a position back into a kind
 * through the owner's race.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Training;

/// <summary>Reads and edits the buildings' queues, each kept as a count and one bit for every recruit's kind.</summary>
internal sealed class TrainingQueues(Match match)
{
    private readonly World _world = match.World;

    public bool IsTrainer(in Structure building) => RaceCatalog.TrainsAnyone(OwnerRace(building), building.Kind);

    /// <summary>The recruits queued in the building over a cell, the one in training first.</summary>
    public List<UnitKind> QueueKinds(Tile cell)
    {
        if (!_world.InBounds(cell)) return [];
        // A copy, because the lambda below cannot capture a ref local.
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
        // The shift binds before the mask, so this tests the one bit at the position. A set bit
        // counts only if the building has a second kind.
        bool marked = (building.ScoutMask >> position & 1) != 0;
        if (marked && RaceCatalog.SecondKind(race, building.Kind, out var second)) return second;
        RaceCatalog.Trains(race, building.Kind, out var first);
        return first;
    }

    public void Append(Tile trainer, UnitKind kind)
    {
        ref readonly var building = ref _world.StructureAt(trainer);
        // Only a recruit joining an empty queue starts the timer; otherwise the one in front would
        // lose its progress.
        if (building.Queue == 0) _world.StructureEditAt(trainer).Timer = Balance.RecruitTicks;

        int mask = building.ScoutMask;
        // The old count is the newcomer's position: with two queued, a second-kind recruit sets
        // bit 2, which adds 4 to the mask.
        if (RaceCatalog.SecondKind(OwnerRace(building), building.Kind, out var second) && kind == second)
            mask |= 1 << building.Queue;
        _world.SetQueue(trainer, building.Queue + 1, mask);
    }

    /// <summary>Those behind move up. Whoever comes to the front starts training from the beginning.</summary>
    public void RemoveAt(Tile trainer, int position)
    {
        ref readonly var building = ref _world.StructureAt(trainer);
        // Bits below the position stay, and those above drop by one. Removing position 1 from mask
        // 1101 keeps the lowest bit, 1, and shifts the rest to 110, which gives 111.
        int ahead = (1 << position) - 1;
        _world.SetQueue(trainer, building.Queue - 1, (building.ScoutMask & ahead) | (building.ScoutMask >> 1 & ~ahead));
        if (position == 0) _world.StructureEditAt(trainer).Timer = Balance.RecruitTicks;
    }

    /// <summary>
    /// Gives no refund; CmdCancelRecruit pays it before calling here.
    /// </summary>
    public void Clear(Tile trainer)
    {
        _world.SetQueue(trainer, queue: 0, scoutMask: 0);
        _world.StructureEditAt(trainer).Timer = 0;
    }

    private Race OwnerRace(in Structure building) => match.RaceOf(building.Owner);
}
