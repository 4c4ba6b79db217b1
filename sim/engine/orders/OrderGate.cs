/*
 * Filters orders by phase, by side and by ownership before anything carries them out. OrderIntake
 * passes an order through Admit whether it comes with a tick or between ticks, and drops it when
 * the result is null. Admit checks the phase first, then that the side is a player's, then that
 * its team may give this kind, and last strips out other teams' units. The only state of its own
 * is the tick until which refusals stay silent.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Decides when orders are taken, and which orders a side may give.</summary>
internal sealed class OrderGate(Match match)
{
    public const string NightRefusal = "Night: orders resume at dawn.";
    public const string DayRefusal = "Day in progress: orders resume at the next planning.";
    public const string StartGateReason = "Place a plan or give an order to start the day.";

    /// <summary>A burst of refused orders is answered once.</summary>
    private const int RefusalGapTicks = Balance.TicksPerSecond;

    private readonly World _world = match.World;
    private int _quietUntil;

    /// <summary>
    /// Planning lasts while the day's clock still reads its full length.
    /// </summary>
    public bool InPlanning => match.IsDay && _world.PhaseTicks == Balance.DayTicks;

    /// <summary>
    /// Without the turn rule orders pass all day; with it, only in planning. At night neither
    /// branch holds.
    /// </summary>
    public bool AcceptsOrders => InPlanning || (match.IsDay && !match.TurnRule);

    /// <summary>
    /// Null also once the match is over, so null alone does not mean that orders are accepted.
    /// </summary>
    public string? OrdersRefusal => AcceptsOrders || match.IsOver ? null : match.IsDay ? DayRefusal : NightRefusal;

    /// <summary>Only the first day waits for the player to have done something.</summary>
    public bool MayStartDay(int queuedOrders, int givenNow) =>
        !InPlanning || _world.WaveIndex > 0 || queuedOrders > 0 || givenNow > 0 || AnyPlanLaid();

    /// <summary>The order as it may be carried out, without other teams' units; null when it is turned away.</summary>
    public Command? Admit(in Command order)
    {
        if (!AcceptsOrders)
        {
            ExplainRefusal();
            return null;
        }

        // A side index out of range yields a default that fails the pattern, so it is dropped
        // silently, like a side that is no player's.
        if (match.Sides.ElementAtOrDefault(order.Side) is not { IsPlayer: true, Team: var team }) return null;
        return MayGive(team, order) ? order with { Units = WithoutStrangers(order.Units, team) } : null;
    }

    private void ExplainRefusal()
    {
        // A refusal spoken at tick t mutes further ones until t + RefusalGapTicks.
        if (OrdersRefusal is not { } refusal || _world.Tick < _quietUntil) return;
        match.Say(refusal);
        _quietUntil = _world.Tick + RefusalGapTicks;
    }

    private bool MayGive(Team team, in Command order) => order.Kind switch
    {
        CommandKind.Build => team == Team.Dwarves,
        CommandKind.Demolish or CommandKind.ToggleGate or CommandKind.Recruit or CommandKind.CancelRecruit
            or CommandKind.SetJoinGroup or CommandKind.SetRally => !IsAnothers(order.Target, team),
        _ => true,
    };

    /// <summary>
    /// A cell off the map or without a structure is nobody's, so the order passes here.
    /// </summary>
    private bool IsAnothers(Tile cell, Team team) =>
        _world.InBounds(cell) && _world.StructureAt(cell) is { Exists: true } structure && structure.Owner != team;

    /// <summary>
    /// An id that matches no unit stays in the list; only units known to be of another team are
    /// removed. A null list stays null.
    /// </summary>
    private int[]? WithoutStrangers(IReadOnlyList<int>? ids, Team team) =>
        ids?.Where(id => _world.UnitById(id) is not { } unit || unit.Team == team).ToArray();

    private bool AnyPlanLaid()
    {
        foreach (var anchor in _world.Anchors)
        {
            if (_world.StructureAt(anchor).IsOurSite) return true;
        }

        return false;
    }
}
