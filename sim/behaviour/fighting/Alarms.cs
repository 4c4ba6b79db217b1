using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Fighting;

/// <summary>A worker's cry of alarm: those around it run for cover, and soldiers come to help.</summary>
internal sealed class Alarms(Match match, Shelter shelter, HelpCalls help)
{
    /// <summary>An alarm this near the hall is said to be at the hall.</summary>
    private const int HallYard = 2;

    private readonly World _world = match.World;

    public void RaiseAlarm(Tile at, Unit attacker, Unit victim, bool hit)
    {
        // A threat that stays in one place keeps one alarm alive, so that the player hears of it once.
        int standing = FirstNear(at, Balance.AlarmMergeRadius);
        if (standing >= 0) _world.Alarms[standing] = new Alarm(_world.Alarms[standing].At, _world.Tick, attacker.Id);
        if (Runs(victim) && (hit || !IsBrave(victim))) Flee(victim, attacker.TileOf);
        if (standing >= 0) return;

        _world.Alarms.Add(new Alarm(at, _world.Tick, attacker.Id));
        match.Say($"Alarm at the {Bearing(at)}!");
        foreach (var unit in _world.Units)
        {
            bool hears = unit != victim && unit.TileOf.Chebyshev(at) <= Balance.AlarmRadius;
            if (hears && Runs(unit) && !IsBrave(unit)) Flee(unit, attacker.TileOf);
        }

        help.CallHelp(at, attacker);
    }

    public bool AlarmNear(Tile cell, int radius) => FirstNear(cell, radius) >= 0;

    public void TickAlarms()
    {
        for (int i = _world.Alarms.Count - 1; i >= 0; i--)
        {
            if (_world.Tick - _world.Alarms[i].Tick >= Balance.AlarmTicks) _world.Alarms.RemoveAt(i);
        }
    }

    /// <summary>Drops everything and runs. The job is kept for later; the load is lost.</summary>
    private void Flee(Unit worker, Tile threat)
    {
        worker.DropLoad();
        worker.HasDrop = worker.Shoving = worker.HasTargetTile = false;
        worker.WorkTimer = worker.Calm = 0;
        worker.Fled = true;
        worker.FleeTo = shelter.PickRefuge(worker, threat);
        worker.Begin(UnitState.Fleeing);
    }

    private int FirstNear(Tile cell, int radius)
    {
        for (int i = 0; i < _world.Alarms.Count; i++)
        {
            if (_world.Alarms[i].At.Chebyshev(cell) <= radius) return i;
        }

        return -1;
    }

    private string Bearing(Tile at) =>
        at.Chebyshev(_world.Hearth) > HallYard ? $"{Compass.Bearing(_world.Hearth, at)} field" : match.HallName;

    private static bool Runs(Unit unit) =>
        unit is { IsOurs: true, IsWorker: true, InTheOpen: true, State: not UnitState.GoingHome };

    private static bool IsBrave(Unit worker) => worker.WorkerStance == WorkerStance.Brave;
}
