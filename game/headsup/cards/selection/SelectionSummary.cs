/*
 * Looks the ids up once, at construction, and answers from that list of units by counting those
 * that pass a test. States collects phrases in the order in which the card shows them; a phrase
 * that does not apply is null and drops out at the end. SelectionPanel makes a new summary for
 * each description, so a change of selection never has to be followed here.
 */
using Kestrune.Game.Control.Orders;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Selection;

/// <summary>Who is in a selection and what they are doing, in words.</summary>
internal sealed class SelectionSummary(Simulation sim, IReadOnlyList<int> ids)
{
    private readonly List<Unit> _units = [.. sim.World.Listed(ids)];

    public int Workers => Count(unit => unit.IsWorker);
    public int Scouts => Count(unit => unit.Kind == UnitKind.Scout);
    /// <summary>
    /// The remainder, so any kind that is neither worker nor scout counts as a soldier: 10 units
    /// with 3 workers and 1 scout give 6.
    /// </summary>
    public int Soldiers => _units.Count - Workers - Scouts;
    public int Hungry => Count(unit => unit.Hungry);

    /// <summary>"3 workers, 1 warrior": the kinds that every race has, then the special ones.</summary>
    public string Head => string.Join(", ", _units.CountBy(unit => unit.Kind)
        .OrderBy(tally => (!KindChips.Kinds.Contains(tally.Key), tally.Key))
        .Select(tally => RaceWords.Count(sim.LocalRace, tally.Key, tally.Value)));

    /// <summary>
    /// The phrases are counted separately and may overlap: a unit that is inside and hungry is in
    /// both counts. The caller supplies the posted count, which is not worked out from the units.
    /// </summary>
    public List<string> States(int posted)
    {
        // Chained adds up orders, not units: two units with 2 and 3 orders give 5.
        int inside = Count(IsInside), chained = _units.Sum(unit => unit.Orders.Count);
        string?[] states =
        [
            Some(posted, "posted"),
            Formation(),
            SomeOrAll(Count(unit => unit.State == UnitState.Huddled), "by the fire", "huddled by the fire"),
            SomeOrAll(Count(unit => unit.Fled), "fleeing"),
            SomeOrAll(Count(unit => !unit.Fled && unit.Helping), "running to help"),
            SomeOrAll(Count(IsStopped), "stopped until dawn"),
            Idle(),
            ids.Count == 1 ? SomeOrAll(inside, "inside") : Some(inside, "inside"),
            Some(Count(unit => !IsInside(unit) && unit.ToGarrison), "heading inside"),
            Some(Count(unit => !IsInside(unit) && !unit.ToGarrison && unit.Sortie), "out defending"),
            Waiting(),
            chained > 0 ? $"{Wording.Counted(chained, "order")} chained" : null,
            SomeOrAll(Count(unit => unit is { Kind: UnitKind.Scout, Exploring: true }), "exploring"),
            Some(Hungry, "hungry, slower until fed at dawn"),
        ];
        // OfType skips the nulls, so only the phrases that apply are left.
        return [.. states.OfType<string>()];
    }

    private string? Formation()
    {
        // A formation id of 0 means none. With 5 soldiers of whom 4 march, 4 is not 5 and nothing
        // is said; when the numbers match, one unit not yet in its place makes it "forming".
        var marching = _units.FindAll(unit => !unit.IsWorker && unit.FormationId != 0);
        if (Soldiers < 2 || marching.Count != Soldiers) return null;
        return marching.TrueForAll(sim.IsFormed) ? "formed" : "forming";
    }

    private string? Idle()
    {
        // Stopped workers are left out here because they already have their own phrase.
        var idle = _units.FindAll(unit => !IsStopped(unit) && sim.NoWorkInReach(unit));
        // Names the resource only if the idle units have one in common; otherwise, or if it is
        // None, the phrase says "work".
        string wanted = idle.Common(unit => unit.GatherKind) is { } kind and not Resource.None
            ? RaceNames.Word(kind)
            : "work";
        return SomeOrAll(idle.Count, $"idle: no {wanted} in reach", $"no {wanted} in reach");
    }

    private string? Waiting()
    {
        // The bounds test comes first, so that StructureAt is asked only about sites on the map.
        var waiting = _units.FindAll(unit => unit.HasWaitSite && sim.World.InBounds(unit.WaitSite));
        // Nobody waiting ends it here; otherwise the last unit in the list supplies the site that
        // is named.
        if (waiting is not [.., var last]) return null;
        string site = OrderText.Structure(sim.World.StructureAt(last.WaitSite).Kind, sim.LocalRace);
        return SomeOrAll(waiting.Count, $"waiting for the {site}");
    }

    private static bool IsInside(Unit unit) => unit.State == UnitState.Garrisoned;

    private static bool IsStopped(Unit unit) => unit.IsWorker && unit.Halted;

    private int Count(Func<Unit, bool> test) => _units.Count(test);

    /// <summary>
    /// Zero gives null, which States leaves out.
    /// </summary>
    private static string? Some(int count, string state) => count > 0 ? $"{count} {state}" : null;

    /// <summary>A state that the whole selection shares needs no count.</summary>
    private string? SomeOrAll(int count, string state, string? ofAll = null) =>
        count == ids.Count ? ofAll ?? state : Some(count, state);
}
