using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Fighting;

/// <summary>Sends the nearest free soldiers to answer an alarm.</summary>
internal sealed class HelpCalls(Match match, TargetReach reach)
{
    public void CallHelp(Tile at, Unit attacker)
    {
        var helpers =
            Volunteers(at, attacker).OrderBy(soldier => soldier.TileOf.Chebyshev(at)).Take(Balance.HelpCap).ToList();
        foreach (var helper in helpers) SendToHelp(helper, attacker);

        if (helpers.Count == 1) match.Say($"{match.Subject(helpers[0].Kind)} runs to help.");
        else if (helpers.Count > 1) match.Say($"{helpers.Count} soldiers run to help.");
    }

    public static void SendToHelp(Unit soldier, Unit attacker)
    {
        soldier.MarkReturn();
        (soldier.TargetUnit, soldier.Helping) = (attacker.Id, true);
        soldier.Begin(UnitState.Attacking);
    }

    private List<Unit> Volunteers(Tile at, Unit attacker)
    {
        List<Unit> volunteers = [];
        foreach (var unit in match.World.Units)
        {
            if (!IsFreeToHelp(unit) || unit.TileOf.Chebyshev(at) > Balance.HelpRadius) continue;
            if (reach.RememberedUnreachable(unit, attacker)) continue;
            if (reach.AutoReachable(unit, attacker.TileOf, Balance.HelpRadius)) volunteers.Add(unit);
            else reach.NoteOutOfReach(unit, attacker);
        }

        return volunteers;
    }

    private static bool IsFreeToHelp(Unit unit) =>
        unit is { IsOurs: true, Alive: true, Kind: UnitKind.Warrior or UnitKind.Crossbow }
            and { Stance: not SoldierStance.Hold, Sortie: false, ToGarrison: false, HasGarrison: false, FormationId: 0 }
            and { Helping: false, TargetUnit: 0, HasTargetTile: false }
            and ({ State: UnitState.Idle or UnitState.AwaitingSite } or { State: UnitState.Moving, HoldOrders: false });
}
