/*
 * Keeps the settings of each control group and applies them to its units. The CmdSetGroup methods
 * store a setting on the Group and pass it to the present members; JoinGroup applies the stored
 * settings to a newcomer, through InductWorker or InductSoldier. The work itself is left to
 * WorkOrders and StanceOrders, and an order whose index is no group slot is ignored.
 */
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>The control groups: who belongs to each, and the settings it passes on to its members.</summary>
internal sealed class GroupOrders(World world, StanceOrders stances, WorkOrders work)
{
    /// <summary>
    /// Stored in a unit's Group and a building's JoinGroup alike; as the index of an assign order
    /// it takes units out of their group.
    /// </summary>
    private const int NoGroup = 0;

    public void CmdAssignGroup(in Command order)
    {
        foreach (var unit in world.Ours(order.Units))
        {
            if (order.Index == NoGroup) unit.Group = NoGroup;
            else if (World.IsGroupSlot(order.Index)) JoinGroup(unit, order.Index, march: false);
        }
    }

    /// <summary>The newcomer takes on the group's settings; with <paramref name="march"/>, its post as well.</summary>
    public void JoinGroup(Unit unit, int slot, bool march)
    {
        // The slot indexes the groups directly, so the caller must have checked it. A unit holds
        // one slot, so joining a group leaves the last one.
        unit.Group = slot;
        if (unit.IsWorker) InductWorker(unit, world.Groups[slot]);
        else InductSoldier(unit, world.Groups[slot], march);
    }

    public void CmdClearGroup(in Command order)
    {
        if (GroupOf(order) is not { } group) return;
        // Members are looked up by their slot, and the slot is read again after Reset for the
        // buildings, which would otherwise keep pointing at the cleared group.
        foreach (var member in Members(group)) member.Group = NoGroup;
        group.Reset();
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor).JoinGroup == group.Slot) world.StructureEditAt(anchor).JoinGroup = NoGroup;
        }
    }

    public void CmdSetGroupRole(in Command order)
    {
        // TargetUnit carries no unit here but a role and a gather kind in one number. Both must be
        // defined values, or nothing is stored.
        var (role, kind) = (Command.RoleOf(order.TargetUnit), Command.KindOf(order.TargetUnit));
        if (GroupOf(order) is not { } group || !Enum.IsDefined(role) || !Enum.IsDefined(kind)) return;
        (group.HasRole, group.Role, group.GatherKind) = (true, role, kind);
        foreach (var worker in Workers(group)) work.SetRole(worker, role, kind);
    }

    public void CmdSetGroupStance(in Command order)
    {
        if (GroupOf(order) is not { } group) return;
        if (Command.WorkerStanceOf(order.TargetUnit, out var workerStance) && Enum.IsDefined(workerStance))
        {
            (group.HasWorkerStance, group.WorkerStance) = (true, workerStance);
            foreach (var worker in Workers(group)) worker.WorkerStance = workerStance;
        }

        if (Command.SoldierStanceOf(order.TargetUnit, out var stance) && Enum.IsDefined(stance))
        {
            (group.HasStance, group.Stance) = (true, stance);
            // Members who cannot take the stance keep the one they have, unlike a newcomer, who
            // falls back to Defend.
            var able = Soldiers(group).Where(soldier => StanceOrders.CanTake(soldier, stance));
            stances.CmdSetStance(Command.SetStance(able.Select(soldier => soldier.Id), stance));
        }
    }

    public void CmdSetGroupPost(in Command order)
    {
        if (GroupOf(order) is not { } group || !world.InBounds(order.Target)) return;
        (group.HasPost, group.Post, group.PostRadius) = (true, order.Target, order.TargetUnit);
        // SendToPost calls StanceOrders directly, and the order names a group rather than its
        // soldiers, so their tunnelling has to be called off here.
        Tunnels.CallOff(Soldiers(group));
        SendToPost(Soldiers(group), group);
    }

    private void InductWorker(Unit worker, Group group)
    {
        if (group.HasRole) work.SetRole(worker, group.Role, group.GatherKind);
        if (group.HasWorkerStance) worker.WorkerStance = group.WorkerStance;
    }

    private void InductSoldier(Unit soldier, Group group, bool march)
    {
        var stance = StanceOrders.CanTake(soldier, group.Stance) ? group.Stance : SoldierStance.Defend;
        if (group.HasStance) stances.CmdSetStance(Command.SetStance([soldier.Id], stance));
        // Assigning units by order passes march as false, so they take the group's stance but stay
        // where they are.
        if (march && group.HasPost) SendToPost([soldier], group);
    }

    private void SendToPost(IEnumerable<Unit> soldiers, Group group) =>
        stances.CmdSetPost(Command.SetPost(soldiers.Select(soldier => soldier.Id), group.Post, group.PostRadius));

    private Group? GroupOf(in Command order) => World.IsGroupSlot(order.Index) ? world.Groups[order.Index] : null;

    private List<Unit> Members(Group group) => world.GroupMembers(group.Slot, []);

    private List<Unit> Workers(Group group) => Members(group).FindAll(unit => unit.IsWorker);

    private List<Unit> Soldiers(Group group) => Members(group).FindAll(unit => !unit.IsWorker);
}
