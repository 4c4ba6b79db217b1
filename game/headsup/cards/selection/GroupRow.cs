/*
 * Shows and changes the habit of the selected workers and the group of the whole selection.
 * AddHabit and AddGroup bring the button labels up to date and append them, with short state
 * words, to the settings passed in. Clicks change nothing here but send a command through the
 * game. Workers, habit and group are looked up afresh at each use, so labels and clicks follow the
 * current world and selection.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Selection;

/// <summary>The buttons that set what the selected workers do first, what they gather, and everyone's group.</summary>
internal sealed class GroupRow
{
    private readonly GameController _game;
    private readonly CardButton _role;
    private readonly CardButton _kind;
    private readonly CardButton _group;

    public GroupRow(GameController game, CardButtons buttons)
    {
        _game = game;
        _role = buttons.AddFitted("Role", GroupUi.RoleLabel(WorkerRole.GatherFirst), ToggleRole, least: 140);
        _kind = buttons.AddFitted("GatherKind", GroupUi.KindLabel(Resource.Stone), CycleKind, least: 150);
        _group = buttons.AddFitted("GroupAssign", GroupUi.GroupLabel(null), CycleGroup, least: 140);
    }

    private List<int> Workers => StanceUi.Workers(_game.World, _game.Selection);
    private WorkHabit? Habit => GroupUi.SharedRole(_game.World, _game.Selection);
    private int? Group => GroupUi.SharedGroup(_game.World, _game.Selection);

    public void AddHabit(Settings settings)
    {
        if (Workers.Count == 0) return;
        var habit = Habit;
        bool gathersFirst = habit?.Role == WorkerRole.GatherFirst;
        settings.Buttons.Add(_role.Reading(GroupUi.RoleLabel(habit?.Role)).Chosen(gathersFirst));
        // A null habit compares as false, so the button is then not marked as chosen.
        settings.Buttons.Add(_kind.Reading(GroupUi.KindLabel(habit?.Kind)).Chosen(habit?.Kind > Resource.None));
        settings.States.AddRange(HabitState());
        // A hint that is already set is kept.
        if (gathersFirst) settings.Hint ??= GroupUi.GatherFirstHint;
    }

    public void AddGroup(Settings settings)
    {
        settings.Buttons.Add(_group.Reading(GroupUi.GroupLabel(Group)).Chosen(Group > 0));
        settings.States.AddRange(GroupState());
    }

    /// <summary>
    /// Both null and slot 0 yield nothing, so only a numbered group is named.
    /// </summary>
    public IEnumerable<string> GroupState() => Group is > 0 and var slot ? [$"group {slot}"] : [];

    public IEnumerable<string> HabitState()
    {
        // The pattern fails on a null habit, which ends the sequence without any state words.
        if (Habit is not var (role, kind)) yield break;
        if (role == WorkerRole.GatherFirst) yield return "gather first";
        if (kind != Resource.None) yield return $"gathering {RaceNames.Word(kind)}";
    }

    private void ToggleRole()
    {
        // Without a habit to start from, both parts begin at their enum's zero value. The command
        // carries role and kind together, so the part that isn't changed is sent along as it was
        // read.
        var (role, kind) = Habit ?? default;
        SetHabit(role == WorkerRole.GatherFirst ? WorkerRole.BuildFirst : WorkerRole.GatherFirst, kind);
    }

    private void CycleKind()
    {
        var (role, kind) = Habit ?? default;
        SetHabit(role, GroupUi.NextKind(kind));
    }

    private void SetHabit(WorkerRole role, Resource kind)
    {
        // The pattern needs at least one worker, so no order goes out for a selection without any.
        if (Workers is [_, ..] workers) _game.Order(Command.SetRole(workers, role, kind));
    }

    private void CycleGroup()
    {
        // A null group counts as slot 0, so cycling then starts from there and moves the whole
        // selection to the same slot.
        if (_game.Selection.Count > 0) _game.Order(Command.AssignGroup(_game.Selection, GroupUi.NextSlot(Group ?? 0)));
    }
}
