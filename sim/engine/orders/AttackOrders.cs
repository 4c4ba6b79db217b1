/*
 * Carries out the two attack orders, each of which first checks its target and is ignored if that
 * is not a live foe or an enemy structure. CmdAttack sends soldiers singly, out of any formation;
 * CmdAttackTile draws them up first and then gives each the building as its target.
 */
using Kestrune.Sim.Engine.Formations;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Sets soldiers on an enemy or, in formation, on an enemy's building.</summary>
internal sealed class AttackOrders(World world, FormationLayout layout, Forming forming, Duties duties)
{
    public void CmdAttack(in Command order)
    {
        if (world.UnitById(order.TargetUnit) is not { Alive: true, IsOurs: false } foe) return;
        foreach (var soldier in world.OurSoldiers(order.Units))
        {
            duties.Detach(soldier);
            Duties.DropAutoTarget(soldier);
            Duties.Bind(soldier);
            soldier.TargetUnit = soldier.OrderedTarget = foe.Id;
            (soldier.State, soldier.Repath) = (UnitState.Attacking, 0);
        }
    }

    public void CmdAttackTile(in Command order)
    {
        if (!world.InBounds(order.Target) || !world.StructureAt(order.Target).IsEnemy) return;
        var room = forming.RoomFor(order.Units);
        // Null for a lone soldier or when there is no room; the attack still goes ahead, and
        // Detach below then takes the soldiers out of their old formations.
        var formation = forming.FormUp(layout.LineUp(order.Units, order.Target, attack: true, room));
        foreach (var soldier in world.OurSoldiers(order.Units))
        {
            // The new formation is already set on its members, so it must be named here or Detach
            // would take them straight out of it.
            duties.Detach(soldier, keeping: formation);
            Duties.Bind(soldier);
            (soldier.TargetTile, soldier.HasTargetTile) = (order.Target, true);
            (soldier.TargetUnit, soldier.AutoTarget) = (0, false);
            soldier.Begin(UnitState.Attacking);
        }
    }
}
