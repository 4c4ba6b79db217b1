using Kestrune.Sim.Engine.Orders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Training;

/// <summary>Counts the training queues down, and sends each finished recruit out into the world.</summary>
internal sealed class Drill(
    Match match, TrainingQueues queues, Doorsteps doorsteps, Shelter shelter, GroupOrders groups, Rallies rallies)
{
    /// <summary>How far from its building a recruit may step out.</summary>
    private const int ExitRadius = 5;

    private readonly World _world = match.World;
    private readonly AnchorListing _queued = new(match.World, Training);

    /// <summary>What the list of buildings training holds, kept while the layout and the queues begun stand.</summary>
    internal static bool Training(Structure building) => building.Queue != 0;

    public void TickRecruiting()
    {
        // A building that was not listed had no queue. One is given a queue only in place, which moves the count of
        // queues begun, or with its record written whole, which moves the layout.
        foreach (var anchor in _queued.Anchors(_world.QueuesBegun))
        {
            ref readonly var building = ref _world.StructureAt(anchor);
            if (building.Queue == 0) continue;
            if (!building.Built || !queues.IsTrainer(building)) queues.Clear(anchor);
            else if (--_world.StructureEditAt(anchor).Timer <= 0) PassOut(anchor);
        }
    }

    private void PassOut(Tile anchor)
    {
        ref readonly var building = ref _world.StructureAt(anchor);
        var kind = queues.KindAt(building, 0);
        // The nearest open cell may lie in a pocket that the building itself shuts off from the hall.
        if (!doorsteps.Find(anchor, ExitRadius, out var spot))
        {
            // The timer is held at 0 while the recruit waits, so it arrives here as 0 on the first tick only.
            if (building.Timer == 0) ReportNoRoom(anchor, kind);
            _world.StructureEditAt(anchor).Timer = 0;
            return;
        }

        queues.RemoveAt(anchor, 0);
        var recruit = _world.AddUnit(kind, Team.Dwarves, spot, match.PlayerRace);
        match.Say($"{ReadyName(kind)} ready");
        if (World.IsGroupSlot(building.JoinGroup))
            groups.JoinGroup(recruit, building.JoinGroup, march: building.Rally == RallyKind.None);
        if (recruit.IsWorker && !match.PlayerAwake) PutToBed(recruit, building, anchor);
        else rallies.ApplyRally(recruit, anchor);
    }

    private void ReportNoRoom(Tile anchor, UnitKind kind) =>
        match.Say($"No room beside the {match.SiteNameAt(anchor)} for the new {match.Word(kind)}; it waits inside.");

    private void PutToBed(Unit worker, in Structure trainer, Tile anchor)
    {
        bool ralliesIndoors = trainer.Rally == RallyKind.Building && rallies.RallyBuilding(trainer.RallyTile);
        if (ralliesIndoors && shelter.ShelterAt(worker, trainer.RallyTile)) return;
        if (!shelter.ShelterAt(worker, anchor)) shelter.PutToBed(worker);
    }

    private string ReadyName(UnitKind kind) =>
        match.PlayerRace == Race.Dwarves ? kind.ToString() : RaceWords.Cap(match.Word(kind));
}
