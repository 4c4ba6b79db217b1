/*
 * Fills the worker count up to a target that grows with the waves, then shares out the workers who
 * have no farm. Empty farms come first, then a part goes to stone and the rest to wood. Those sent
 * to stone or wood get a cell each, found by a flood outwards from the hall.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing;

/// <summary>Keeps the scripted player's workers at the farms, the woods and the rocks.</summary>
internal sealed class Foreman(Desk desk)
{
    private const int MostWorkers = 26;
    private const int WorkersToAQuarrier = 4;

    private World World => desk.World;

    public void TrainWorkers()
    {
        int wanted = Math.Min(MostWorkers, 7 + World.WaveIndex);
        for (int count = desk.Workers.Count(); count < wanted && desk.Recruit(UnitKind.Worker);) count++;
        if (World.WaveIndex == 5) desk.Recruit(UnitKind.Scout);
    }

    public void AssignWork()
    {
        var free = new Queue<Unit>(desk.Workers.Where(worker => !worker.HasFarm));
        foreach (var farm in desk.Built(StructureKind.Farm).Where(farm => desk.Sim.FarmerOf(farm) is null))
        {
            // Two workers are held back from the farms: 5 free and 4 empty farms send 3.
            if (free.Count > 2) desk.Order(Command.Gather([free.Dequeue().Id], farm));
        }

        int quarriers = World.Stone < World.Wood + 50 ? free.Count / WorkersToAQuarrier : 0;
        SendTo(Resource.Stone, free.Take(quarriers));
        SendTo(Resource.Wood, free.Skip(quarriers));
    }

    private void SendTo(Resource kind, IEnumerable<Unit> workers)
    {
        // Zip pulls cells one at a time, so the search stops once the workers run out.
        foreach (var (worker, cell) in workers.Zip(WithinAWalk(kind))) desk.Order(Command.Gather([worker.Id], cell));
    }

    /// <summary>The cells that yield a resource, by the length of the walk from the hall.</summary>
    private IEnumerable<Tile> WithinAWalk(Resource kind)
    {
        var frontier = new Queue<Tile>(World.Footprint(World.Hearth));
        var seen = frontier.ToHashSet();
        while (frontier.TryDequeue(out var cell))
        {
            foreach (var next in (Tile[])[cell.Offset(1, 0), cell.Offset(-1, 0), cell.Offset(0, 1), cell.Offset(0, -1)])
            {
                // Marking a cell as seen comes last, so one that cannot be stepped to from here
                // may still be reached from another side.
                if (!World.InBounds(next) || !World.Steps(cell, next) || !seen.Add(next)) continue;
                if (World.IsOpenForDwarf(next)) frontier.Enqueue(next);
                else if (World.ResourceKindAt(next) == kind) yield return next;
            }
        }
    }
}
