using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Fighting;

/// <summary>
/// Lands blows, with all that follows from them at once: alarms, call-outs and the record of the hit.
/// </summary>
internal sealed class Strikes(Match match, FormationRoster formations, Alarms alarms, Garrisons garrisons)
{
    public void HitUnit(Unit attacker, Unit target)
    {
        Wound(target, Armoured(target, Balance.Damage(attacker) + SpendCharge(attacker)));
        if (target is { IsOurs: true, IsWorker: true, Alive: true })
            alarms.RaiseAlarm(target.TileOf, attacker, target, hit: true);
        Recover(attacker, CooldownInRanks(attacker));
        Record(attacker, target.Id, target.X, target.Y);
        if (attacker is { IsOurs: false, Team: not Team.Raiders } && target is { IsOurs: true, Alive: false })
            ReportKill(attacker, target);
    }

    public void HitStructure(Unit attacker, Tile cell)
    {
        match.World.HurtStructure(cell, Balance.StructureDamage(attacker));
        Recover(attacker, Balance.AttackCooldown(attacker));
        garrisons.CallOut(cell);
        Record(attacker, targetId: 0, cell.CentreX, cell.CentreY);
    }

    /// <summary>A raging goblin does not guard itself, and is hurt the more.</summary>
    public static void Wound(Unit target, int damage) =>
        target.Hp -= target.Rage > 0 ? Balance.RageHurt(damage) : damage;

    public static void Recover(Unit attacker, int cooldown) =>
        attacker.Cooldown = Balance.Pace(cooldown, attacker.Hungry, moreIsSlower: true);

    private int SpendCharge(Unit attacker)
    {
        if (attacker.Kind != UnitKind.Knight) return 0;
        bool charged = attacker.ChargeRun >= Balance.KnightChargeCells;
        attacker.ChargeRun = 0;
        if (charged) match.Say("A knight's charge strikes home.");
        return charged ? Balance.KnightChargeBonus : 0;
    }

    private int Armoured(Unit target, int damage) =>
        target is { IsOurs: true, Kind: UnitKind.Warrior } && formations.IsFormed(target)
            ? Math.Max(damage - Balance.FormedWarriorArmour, 1)
            : damage;

    private int CooldownInRanks(Unit attacker)
    {
        int cooldown = Balance.AttackCooldown(attacker);
        bool covered = attacker.Kind == UnitKind.Crossbow
            && formations.IsFormed(attacker)
            && formations.FrontHeld(attacker);
        return covered ? cooldown * Balance.FormedBowCooldownNum / Balance.FormedBowCooldownDen : cooldown;
    }

    private void Record(Unit attacker, int targetId, int toX, int toY) =>
        match.Hits.Add(
            new Hit(attacker.Id, targetId, attacker.X, attacker.Y, toX, toY, Ranged: Balance.Range(attacker) > 1));

    private void ReportKill(Unit beast, Unit prey)
    {
        string killer = beast.Kind == UnitKind.Bear ? "The bear" : "A wolf";
        match.Say($"{killer} took {RaceWords.A(match.Word(prey.Kind))}.");
    }
}
