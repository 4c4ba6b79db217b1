using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Estimates how long an order keeps its slowest unit on the road.</summary>
internal sealed class MarchTimes(Match match)
{
    private readonly World _world = match.World;
    private readonly List<Tile> _path = [];

    /// <summary>The number of the day they get there; 0 when the order is no march, or there is no way.</summary>
    public int ArrivalDay(in Command order) => MarchDays(order) is > 0 and var days ? _world.WaveIndex + days : 0;

    /// <summary>The days of daylight the march spans, today's among them.</summary>
    public int MarchDays(in Command order)
    {
        if (TravelTicks(order) is not { } ticks) return 0;
        int leftToday = match.IsDay ? _world.PhaseTicks : 0;
        if (ticks <= leftToday) return 1;
        return DivideUp(ticks - leftToday, Balance.DayTicks) + (match.IsDay ? 1 : 0);
    }

    private int? TravelTicks(in Command order)
    {
        if (Destination(order) is not { } goal || !_world.InBounds(goal)) return null;
        bool stopBeside = order.Kind != CommandKind.Move || _world.StructureAt(goal).Exists;
        return _world.Ours(order.Units).Max(unit => TravelTicks(unit, goal, stopBeside));
    }

    private int? TravelTicks(Unit unit, Tile goal, bool stopBeside) =>
        Movement.Pace(unit) is > 0 and var pace && match.Paths.Find(unit.TileOf, goal, Team.Dwarves, stopBeside, _path)
            ? _path.Count * DivideUp(Balance.Sub, pace)
            : null;

    private Tile? Destination(in Command order) => order.Kind switch
    {
        CommandKind.Move or CommandKind.AttackTile => order.Target,
        CommandKind.Attack when _world.UnitById(order.TargetUnit) is { Alive: true } foe => foe.TileOf,
        _ => null,
    };

    private static int DivideUp(int amount, int divisor) => (amount + divisor - 1) / divisor;
}
