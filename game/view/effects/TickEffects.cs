/*
 * Reads what the simulation did in the tick just run and starts short-lived effects for it. OnTick
 * goes through the hits, then the alarms, then the workers, and hands each to the unit views, the
 * flourishes or the bursts. It must run once for each tick: alarms and work are timed by the
 * remainder of a tick count, so a skipped tick would lose its effects and a repeated one would
 * double them.
 */
using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Units;
using Kestrune.Platform;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Effects;

/// <summary>Turns a tick's strikes, alarms and work into effects.</summary>
internal sealed class TickEffects(
    Simulation sim, FogView fog, UnitViews units, Flourishes flourishes, Bursts bursts, FrameTime time)
{
    private const int AlarmPeriod = 20;
    private const int GatherPeriod = 12;
    private const int HammerPeriod = 10;
    private const float HitHeight = 0.3f;
    private const float HammerReach = 0.35f;
    private const float HammerHeight = 0.4f;

    private readonly World _world = sim.World;

    public void OnTick()
    {
        foreach (var hit in sim.Hits)
        {
            if (fog.ShowsHit(CellAt(hit.FromX, hit.FromY), CellAt(hit.ToX, hit.ToY), hit.Ranged)) Show(hit);
        }

        foreach (var alarm in _world.Alarms)
        {
            // The remainder is 0 on the alarm's own tick too, so one raised at tick 105 shows at
            // 105, 125, 145 and so on for as long as it stays in the list.
            if ((_world.Tick - alarm.Tick) % AlarmPeriod == 0) flourishes.Alarm(alarm.At);
        }

        foreach (var unit in _world.Units)
        {
            if (unit.IsWorker) ShowWork(unit);
        }
    }

    /// <summary>
    /// Whole-number division drops the part of a cell, which the fog test has no use for.
    /// </summary>
    private static Tile CellAt(int x, int y) => new(x / Balance.Sub, y / Balance.Sub);

    private static ClipSpec HitBurst(UnitKind? attacker, bool ranged) => (attacker, ranged) switch
    {
        (UnitKind.Brute, false) => Bursts.ClubDust,
        (UnitKind.Ram, false) => Bursts.RamDust,
        _ => Bursts.HammerSpark,
    };

    private void Show(in Hit hit)
    {
        var (from, to) = (Places.FromFixed(hit.FromX, hit.FromY), Places.FromFixed(hit.ToX, hit.ToY));
        // Null when the attacker has no view. The hit is still drawn, since a null kind falls
        // through to the hammer spark.
        var attacker = units.Find(hit.AttackerId);
        attacker?.Strike(to - from, hit.Ranged, time.Now);
        units.Find(hit.TargetId)?.Flash(time.Now);

        if (hit.Ranged) flourishes.Bolt(from, to);
        // A blow is seen whatever art is lost: where the sheets have no burst for it, a spark is drawn in code.
        if (!bursts.Add(HitBurst(attacker?.Kind, hit.Ranged), to.Raised(HitHeight))) flourishes.Spark(to);
    }

    private void ShowWork(Unit worker)
    {
        // The worker's id shifts its beat so that a crowd does not strike in unison: with a period
        // of 12, worker 5 strikes at ticks 7, 19 and 31.
        if (worker is { State: UnitState.Gathering, HasJob: true } && LandsBlow(worker, GatherPeriod))
            ShowGathering(worker.JobTile);
        else if (worker.State is UnitState.Building or UnitState.Repairing && LandsBlow(worker, HammerPeriod))
            bursts.Add(Bursts.HammerSpark, HammerHead(worker));
    }

    /// <summary>A worker takes the state of a job on setting out for it, but strikes only once there.</summary>
    private bool LandsBlow(Unit worker, int period) => (_world.Tick + worker.Id) % period == 0 && sim.AtWork(worker);

    private Vector2 HammerHead(Unit builder)
    {
        // A builder without a view counts as facing east.
        bool facesWest = units.Find(builder.Id) is { FlipX: true };
        return builder.Position + new Vector2(facesWest ? -HammerReach : HammerReach, HammerHeight);
    }

    private void ShowGathering(Tile job)
    {
        // The terrain may be read only inside the map, so this test comes first.
        if (!_world.InBounds(job)) return;

        var terrain = _world.TerrainAt(job);
        if (terrain is Terrain.Rock or Terrain.Forest)
            bursts.Add(terrain == Terrain.Rock ? Bursts.HammerSpark : Bursts.ChopChips, job.At(0.5f, 0.6f));
    }
}
