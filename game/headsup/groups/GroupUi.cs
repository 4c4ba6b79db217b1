using Kestrune.Game.HeadsUp.Building;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>The words, cycles and queries of control groups and worker roles. Null stands for "mixed".</summary>
public static class GroupUi
{
    public const string GatherFirstHint =
        "Gather first: gathers before it builds; builds only when there is nothing of its kind to gather nearby";

    public static string RoleLabel(WorkerRole? role) => role switch
    {
        null => "Roles: mixed",
        WorkerRole.GatherFirst => "Gather first",
        _ => "Build first",
    };

    public static string KindLabel(Resource? kind) => "Gather: " + kind switch
    {
        null => "mixed",
        Resource.None => "any",
        { } resource => RaceNames.Word(resource),
    };

    public static string GroupLabel(int? slot) => slot switch
    {
        null => "Group: mixed",
        0 => "Group: none",
        _ => $"Group {slot}",
    };

    public static Resource NextKind(Resource kind) => kind == Resource.Food ? Resource.None : kind + 1;

    /// <summary>The groups in turn, and after the last one no group (0).</summary>
    public static int NextSlot(int slot) => World.IsGroupSlot(slot + 1) ? slot + 1 : 0;

    /// <summary>The habit that all the workers among the ids share.</summary>
    public static WorkHabit? SharedRole(World world, IReadOnlyList<int> ids) =>
        world.Listed(ids).Where(unit => unit.IsWorker).Common(unit => new WorkHabit(unit.Role, unit.GatherKind));

    /// <summary>The group that all the units share, which is 0 when none of them is in one.</summary>
    public static int? SharedGroup(World world, IReadOnlyList<int> ids) =>
        world.Listed(ids).Common(unit => unit.Group);

    public static bool Occupied(World world, int slot)
    {
        foreach (var unit in world.Units)
            if (unit.Group == slot && unit is { Alive: true, IsOurs: true }) return true;
        return false;
    }

    public static List<int> Members(World world, int slot) => world.GroupMembers(slot, []).Ids();
}
