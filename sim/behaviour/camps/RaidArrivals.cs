using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>Lets the night's raiders out of their camps, one after another in a random order.</summary>
internal sealed class RaidArrivals(Match match, CampLedger camps, RaidPlanner planner)
{
    private readonly World _world = match.World;

    public void ScheduleRaid()
    {
        var raid = planner.DealWave();
        for (int last = raid.Count - 1; last > 0; last--)
        {
            int other = match.Rng.Next(last + 1);
            (raid[last], raid[other]) = (raid[other], raid[last]);
        }

        foreach (var (camp, kind, goal) in raid)
        {
            _world.PendingSpawns.Add(kind);
            _world.PendingSpawnFrom.Add(camp);
            _world.PendingSpawnGoal.Add(goal);
        }

        _world.SpawnTimer = 1;
    }

    public void TickArrivals()
    {
        if (_world.PendingSpawns.Count == 0 || --_world.SpawnTimer > 0) return;
        var (camp, kind, goal) = TakeNext();
        bool comes = camps.Stands(camp);
        _world.SpawnTimer = comes ? Balance.WaveSpawnGapTicks : 1;
        if (!comes) return;

        var raider = planner.Muster(camp, kind);
        (raider.FromCamp, raider.Goal) = (camp, goal);
    }

    /// <summary>Those who have not set out by dawn never come.</summary>
    public void CallOffRaid()
    {
        while (_world.PendingSpawns.Count > 0) TakeNext();
    }

    private RaidShare TakeNext()
    {
        var next = new RaidShare(_world.PendingSpawnFrom[0], _world.PendingSpawns[0], _world.PendingSpawnGoal[0]);
        _world.PendingSpawns.RemoveAt(0);
        _world.PendingSpawnFrom.RemoveAt(0);
        _world.PendingSpawnGoal.RemoveAt(0);
        return next;
    }
}
