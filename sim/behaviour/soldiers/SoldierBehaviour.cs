/*
 * Runs one tick of a soldier as an ordered chain of attempts, where a true result means the tick
 * is used up. Raging, quarters and rest come first, then a target already held, then the walk
 * back, assaults and the search for new foes. Plain walking or standing watch is left for last. A
 * rung that picks a target mostly just records it, and KeepsFighting acts on it in a later tick.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Behaviour.Workers;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>
/// What one of the player's soldiers does with its tick. The first rung of the ladder that acts ends it.
/// </summary>
internal sealed class SoldierBehaviour(
    Rage rage,
    GarrisonDuty garrison,
    MarchCamps marchCamps,
    Homeward homeward,
    Skirmish skirmish,
    Targeting targeting,
    Assault assault,
    Watch watch,
    Movement movement,
    Combat combat)
{
    public void TickSoldier(Unit soldier)
    {
        if (soldier.Rage > 0 && rage.TickRaging(soldier)) return;
        if (soldier is { Kind: UnitKind.Knight, State: UnitState.Idle, Path.Count: 0 }) soldier.ChargeRun = 0;
        if (IsInQuarters(soldier) || Rests(soldier)) return;
        // Skirmishing must come before KeepsFighting, which returns true for any kept target and
        // would leave no tick for stepping back.
        if (skirmish.SkirmishStep(soldier) || KeepsFighting(soldier)) return;
        if (watch.TickReturn(soldier) || assault.TickAssault(soldier)) return;
        if (!soldier.HoldOrders && (targeting.AnswersBiter(soldier) || watch.ComesInside(soldier))) return;
        if (targeting.FindsEnemy(soldier) || assault.FindsStructure(soldier)) return;

        if (soldier.State == UnitState.Moving) movement.MoveAlong(soldier, UnitState.Idle);
        else watch.Stand(soldier);
    }

    private bool IsInQuarters(Unit soldier) =>
        garrison.TickSortie(soldier)
        || garrison.StaysInside(soldier)
        || marchCamps.TickCamped(soldier)
        || garrison.TickOnTheWay(soldier);

    private bool Rests(Unit soldier)
    {
        if (soldier.State == UnitState.Huddled) return StaysHuddled(soldier);
        if (soldier.State != UnitState.GoingHome) return false;
        homeward.TickGoingHome(soldier);
        return true;
    }

    /// <summary>A soldier by the fire sleeps lightly. False when it gets up to join a rally.</summary>
    private bool StaysHuddled(Unit soldier)
    {
        if (!soldier.Huddling)
        {
            soldier.State = UnitState.Idle;
            return true;
        }

        // Waking to an enemy or a structure returns true, so the tick ends with the new target
        // set. A rally call returns false, and the now idle soldier goes on down the ladder at
        // once.
        return targeting.WakesToEnemy(soldier) || assault.WakesToStructure(soldier) || !watch.WakesToRally(soldier);
    }

    private bool KeepsFighting(Unit soldier)
    {
        if (soldier.TargetUnit == 0) return false;
        if (targeting.KeptTarget(soldier) is { } target)
        {
            combat.Engage(soldier, target);
            return true;
        }

        // A lost target does not cost the tick: false lets the later rungs look for another
        // straight away.
        soldier.DropTarget();
        soldier.Helping = false;
        return false;
    }
}
