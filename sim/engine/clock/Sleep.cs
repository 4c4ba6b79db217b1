/*
 * Puts the player's people to bed or gets them up, as match.PlayerAwake says when DayClock calls
 * WakeOrRest. Workers are sent to bed whatever they are doing, soldiers only when nothing binds
 * them. At dawn ReleaseWorkers runs before that choice is made.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Upkeep;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Clock;

/// <summary>The player's people going to rest and rising again, by the rhythm of their race.</summary>
internal sealed class Sleep(Match match, Shelter shelter, Jostling jostling)
{
    private readonly World _world = match.World;

    public void WakeOrRest()
    {
        if (match.PlayerAwake) WakeWorkers();
        else SendDwarvesToRest();
    }

    /// <summary>A worker told to stand still goes back to work on a new day.</summary>
    public void ReleaseWorkers()
    {
        foreach (var unit in _world.Units)
        {
            // A worker on the move keeps its flags, so a walk under orders is not broken off.
            if (unit is { IsOurs: true, IsWorker: true, Alive: true, State: not UnitState.Moving })
                unit.HoldOrders = unit.Halted = false;
        }
    }

    private void WakeWorkers()
    {
        foreach (var unit in _world.Units)
        {
            // Read before GetUp sets the state to Idle; only those who had settled in are spread
            // out, not those still on their way.
            bool slept = unit.State is UnitState.Sheltered or UnitState.Huddled;
            if (slept || unit.State == UnitState.GoingHome) GetUp(unit);
            // This also catches a huddling unit in some other state, which GetUp has not touched.
            if (unit.Huddling) unit.LoseHome();
            if (slept && unit.Alive) jostling.SpreadOut(unit);
        }
    }

    private void SendDwarvesToRest()
    {
        foreach (var unit in _world.Units)
        {
            if (!unit.Alive || !unit.IsOurs) continue;
            if (unit.IsWorker) SendToBed(unit);
            else if (IsOffDuty(unit)) shelter.Huddle(unit);
        }
    }

    private void SendToBed(Unit worker)
    {
        // Flight is forgotten first. A worker that fled into shelter stays there, while any other
        // drops its old home before being put to bed.
        if (worker.Fled)
        {
            (worker.Fled, worker.Calm) = (false, 0);
            if (worker.State != UnitState.Sheltered) GetUp(worker);
        }

        shelter.PutToBed(worker);
    }

    /// <summary>
    /// A post, garrison, formation, target or hold order keeps a soldier up, and so does exploring
    /// for a scout.
    /// </summary>
    private static bool IsOffDuty(Unit soldier) =>
        soldier is { HoldOrders: false, HasPost: false, HasGarrison: false, FormationId: 0 }
            and { TargetUnit: 0, HasTargetTile: false }
            and not { Kind: UnitKind.Scout, Exploring: true };

    private static void GetUp(Unit unit)
    {
        unit.LoseHome();
        unit.Settle(UnitState.Idle);
    }
}
