/*
 * Gives each unit of a move or regroup order a goal and a path. Both commands ask for a
 * StandingRoom, let the layout and FormUp set the soldiers' slots, then commandeer each unit and
 * March it. The formation has to exist before that loop, since Commandeer is told which one to
 * keep.
 */
using Kestrune.Sim.Engine.Formations;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Turns an order to go somewhere into a cell and a path for each unit.</summary>
internal sealed class MoveOrders(
    Match match,
    FormationLayout layout,
    Forming forming,
    RegroupSpots spots,
    Admissions admissions,
    Duties duties,
    Routes routes)
{
    public const string RegroupNowhere = "Regroup: no group post or rally point to go to. Tap a spot instead.";

    private readonly World _world = match.World;

    /// <summary>Those whom a building at the target takes go in; soldiers form up, and the rest spread out.</summary>
    public void CmdMove(in Command order)
    {
        var target = order.Target;
        if (!_world.InBounds(target)) return;
        var room = forming.RoomFor(order.Units);
        var formation = forming.FormUp(layout.LineUp(order.Units, target, attack: false, room));
        // Starts with no cell taken, so the first unit outside the formation can be given the
        // target cell itself even if a soldier has it.
        var spread = room.Emptied();
        bool saidFull = false;
        foreach (var unit in _world.Ours(order.Units))
        {
            if (admissions.TrySendIn(unit, target)) continue;
            // Once the message has been given, the flag keeps it from repeating for every soldier
            // turned away.
            if (!unit.IsWorker && !saidFull) saidFull = admissions.ReportFull(target);
            duties.Commandeer(unit, formation);
            March(unit, unit.FormationId != 0 ? unit.SlotTile : spread.Take(target), target);
        }
    }

    /// <summary>Soldiers form up on the spot; workers line up behind them and stay there.</summary>
    public void CmdRegroup(in Command order)
    {
        if (order.Units is not { Count: > 0 } || RegroupTarget(order) is not { } spot) return;
        var room = forming.RoomFor(order.Units);
        var lineup = layout.LineUp(order.Units, spot, attack: false, room);
        var formation = forming.FormUp(lineup);
        // Uses the room LineUp has already drawn on, so the rear rows look for cells not yet
        // taken.
        var rear = layout.LayoutRear(order.Units, spot, lineup, room);
        foreach (var unit in _world.Ours(order.Units))
        {
            duties.Commandeer(unit, formation);
            // Has to follow Commandeer, which clears Halted.
            unit.Halted = unit.IsWorker;
            var goal = rear.GetValueOrDefault(unit, unit.SlotTile);
            March(unit, goal, orBeside: goal);
        }
    }

    private Tile? RegroupTarget(in Command order)
    {
        // A named spot off the map is dropped without a word; only a failed search for a spot
        // tells the player.
        if (order.Index != Command.RegroupNoSpot) return _world.InBounds(order.Target) ? order.Target : null;
        if (spots.RegroupSpot(order.Units, out var spot)) return spot;
        match.Say(RegroupNowhere);
        return null;
    }

    private void March(Unit unit, Tile goal, Tile orBeside)
    {
        if (!unit.IsWorker) unit.PostAt(goal);
        // The path beside is sought only when the goal cannot be reached. With neither, a soldier
        // stands idle but keeps its new post.
        if (routes.Find(unit, goal, Stop.On) || routes.Find(unit, orBeside, Stop.Beside)) unit.SetOff();
        else unit.Settle(UnitState.Idle);
    }
}
