/*
 * Turns the player's peasants into warriors for one night and back again. CmdMuster only sets or
 * clears World.MusterOrdered; MusterAtDusk uses the order up, starts the cooldown and arms whom
 * the food allows, and DemusterAtDawn reverts everyone marked Mustered. Both changes of kind go
 * through Become, which reads the Mustered flag, so the flag has to be set or cleared first. The
 * dawn step also resets the market's trade count.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>The Humans' muster: called by day, it makes a spearman of every peasant from dusk to dawn.</summary>
internal sealed class Muster(Match match)
{
    private readonly World _world = match.World;

    public bool CanMuster => PlaysHumans && _world.MusterCooldown == 0;

    private bool PlaysHumans => match.PlayerRace == Race.Humans;

    public int MusterablePeasants() => PlaysHumans ? _world.Units.Count(IsPeasant) : 0;

    /// <summary>Calls the muster, or calls it off.</summary>
    public void CmdMuster()
    {
        if (!PlaysHumans) return;
        // A standing order is tested before the cooldown, so it can be withdrawn freely: food and
        // cooldown are charged only at dusk.
        if (_world.MusterOrdered)
        {
            _world.MusterOrdered = false;
            match.Say("The muster is called off.");
        }
        else if (CanMuster)
        {
            _world.MusterOrdered = true;
            match.Say($"Muster called: every peasant takes up a spear at dusk ({Balance.MusterFood} food each).");
        }
        else
        {
            match.Say($"The muster can be called again in {Cooldowns.InDays(_world.MusterCooldown)}.");
        }
    }

    public void MusterAtDusk()
    {
        // From here on the order is spent and the cooldown runs, even if nobody ends up armed.
        if (!_world.MusterOrdered) return;
        (_world.MusterOrdered, _world.MusterCooldown) = (false, Balance.MusterCooldownDays);
        int mustered = 0;
        foreach (var unit in _world.Units)
        {
            // Food is compared afresh for each unit because Arm spends it as the loop goes.
            if (!IsPeasant(unit) || unit.Hidden || _world.Food < Balance.MusterFood) continue;
            Arm(unit);
            mustered++;
        }

        match.Say(mustered switch
        {
            0 => "Nobody could be mustered: the larder is empty.",
            1 => "1 peasant takes up a spear for the night.",
            _ => $"{mustered} peasants take up a spear for the night.",
        });
    }

    public void DemusterAtDawn()
    {
        foreach (var unit in _world.Units)
        {
            if (unit.Mustered) Disarm(unit);
        }

        // The first dawn after a muster already counts, so a cooldown of 3 set at dusk reads 2 the
        // next morning.
        if (_world.MusterCooldown > 0) _world.MusterCooldown--;
        _world.MarketTrades = 0;
    }

    private static bool IsPeasant(Unit unit) => unit.Alive && unit.IsOurs && unit.IsWorker;

    private void Arm(Unit peasant)
    {
        _world.Food -= Balance.MusterFood;
        // The load goes into the stores before the peasant stops being a worker, so it is not
        // lost.
        if (peasant.Carried > 0)
        {
            _world.AddHeld(peasant.Carrying, peasant.Carried);
            peasant.DropLoad();
        }

        peasant.Mustered = true;
        Become(peasant, UnitKind.Warrior);
        peasant.HasJob = peasant.JobOrdered = peasant.Halted = false;
        peasant.LoseHome();
        peasant.PostAt(_world.Hearth);
    }

    private static void Disarm(Unit levy)
    {
        levy.Mustered = false;
        // The flag is cleared on the dead too, but only the living are turned back.
        if (!levy.Alive) return;
        Become(levy, UnitKind.Worker);
        levy.HasPost = levy.Helping = levy.HasReturn = false;
        levy.FormationId = 0;
    }

    /// <summary>Starts afresh as another kind, with the same share of its health.</summary>
    private static void Become(Unit unit, UnitKind kind)
    {
        int maxHp = Balance.MaxHp(kind, unit.Race, unit.Mustered);
        // Multiplying before the whole-number division keeps the share: 15 of 20 health with a new
        // maximum of 30 gives 450 / 20 = 22. The old MaxHp is needed here, so it is replaced only
        // afterwards, and the floor of 1 keeps rounding from killing the unit.
        unit.Hp = Math.Max(1, maxHp * unit.Hp / unit.MaxHp);
        (unit.Kind, unit.MaxHp) = (kind, maxHp);
        (unit.TargetUnit, unit.HasTargetTile, unit.HoldOrders) = (0, false, false);
        unit.Begin(UnitState.Idle);
    }
}
