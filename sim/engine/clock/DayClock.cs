/*
 * Drives the change between day and night: TickPhase counts PhaseTicks down and, at zero, runs
 * StartNight or StartDawn, which set the next phase and its length. BeginMatch must come first, as
 * it sets the first count. Both turns call on the other rules in a fixed sequence, and later steps
 * rely on what earlier ones left in the world.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Upkeep;
using Kestrune.Sim.Engine.Wiring;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Clock;

/// <summary>Counts down the days and nights, and runs what happens at dusk and at dawn, in order.</summary>
internal sealed class DayClock(
    Match match, OrderRules orders, BehaviourRules behaviours, Sleep sleep, Larder larder, Verdict verdict)
{
    private readonly World _world = match.World;

    public string NightReport { get; private set; } = "";

    /// <summary>A match opens in the planning stop of its first day.</summary>
    public void BeginMatch()
    {
        _world.PhaseTicks = Balance.DayTicks;
        _world.Vision.Refresh();
        behaviours.Necromancy.LayInBodies();
        // Only a race that is not awake at the opening needs this; it is sent straight to rest.
        if (!match.PlayerAwake) sleep.WakeOrRest();
    }

    public void TickPhase()
    {
        bool over = --_world.PhaseTicks <= 0;
        if (over && match.IsDay) StartNight();
        else if (over) StartDawn();
        else if (!match.IsDay) behaviours.Arrivals.TickArrivals();
    }

    private void StartNight()
    {
        behaviours.Retreat.DismissStragglers();
        behaviours.MarchCamps.MakeCamps();
        (_world.Phase, _world.PhaseTicks) = (Phase.Night, Balance.NightTicks);
        behaviours.Arrivals.ScheduleRaid();
        orders.Muster.MusterAtDusk();
        behaviours.Rage.DrumAtDusk();
        behaviours.Necromancy.RaiseTheFallen();
        _world.MouthOpenedTonight = false;
        behaviours.Breeding.BreedAtDusk();
        sleep.WakeOrRest();
        // Waiting orders follow the waking, so they reach people who have already got up.
        if (match.PlayerAwake) orders.Intake.ApplyWaitingOrders();
        match.Say("Night falls.");
    }

    private void StartDawn()
    {
        behaviours.Arrivals.CallOffRaid();
        _world.WaveIndex++;
        // The index is raised first, so it numbers the night just ended: 2 before this dawn
        // reports night 3.
        NightReport = $"Night {_world.WaveIndex} survived. {behaviours.RaidEnd.FallBack()}";
        match.Say(NightReport);
        verdict.NightSurvived();
        // The verdict may have ended the match, and then no new day is begun.
        if (match.IsOver) return;

        (_world.Phase, _world.PhaseTicks) = (Phase.Day, Balance.DayTicks);
        StandDown();
        sleep.WakeOrRest();
        behaviours.Grove.RegrowGrove();
        // Ripening precedes the meal, so this dawn's yield can be eaten at once.
        larder.Ripen();
        larder.FeedDwarves();
        behaviours.Dens.RespawnDens();
        behaviours.Dens.WarnOfWolves();
        behaviours.CampGrowth.PlanCampBuildings();
        behaviours.CampGrowth.TrainCampScouts();
    }

    /// <summary>Ends all that lasts for one night only.</summary>
    private void StandDown()
    {
        orders.Muster.DemusterAtDawn();
        behaviours.Rage.RestAfterRage();
        sleep.ReleaseWorkers();
        behaviours.MarchCamps.BreakCamps();
        if (match.PlayerRace == Race.Ratfolk) orders.Tunnels.SurfaceAll();
    }
}
