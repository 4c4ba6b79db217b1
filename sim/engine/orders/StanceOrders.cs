using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Sets how soldiers fight and what ground they guard. An order to one reaches its whole formation.</summary>
internal sealed class StanceOrders(Match match, FormationRoster formations, MoveOrders moves)
{
    private readonly World _world = match.World;

    public static bool CanTake(Unit soldier, SoldierStance stance) =>
        stance != SoldierStance.Skirmish || soldier.Kind == UnitKind.Crossbow;

    public void CmdSetStance(in Command order)
    {
        if (order.Index is < 0 or > (int)SoldierStance.Skirmish) return;
        var stance = (SoldierStance)order.Index;
        var soldiers = WithComrades(order.Units);
        foreach (var soldier in soldiers.Where(soldier => CanTake(soldier, stance)))
        {
            soldier.Stance = stance;
            if (stance == SoldierStance.Hold) StandFast(soldier);
        }

        if (soldiers.Exists(soldier => !CanTake(soldier, stance)))
            match.Say($"Only {RaceWords.Units(match.PlayerRace, UnitKind.Crossbow)} skirmish.");
    }

    /// <summary>Sets the reach of their posts, and for an order that names a post, marches them there.</summary>
    public void CmdSetPost(in Command order)
    {
        var soldiers = WithComrades(order.Units);
        if (order.Kind == CommandKind.SetPost)
        {
            if (!_world.InBounds(order.Target)) return;
            moves.CmdMove(Command.Move(soldiers.Select(soldier => soldier.Id), order.Target));
        }

        // 0 stands for the usual reach.
        int radius = order.Index == 0 ? 0 : Math.Clamp(order.Index, Balance.PostRadiusMin, Balance.PostRadiusMax);
        foreach (var soldier in soldiers)
        {
            soldier.PostRadius = radius;
            if (!soldier.HasPost) Duties.Bind(soldier);
        }
    }

    /// <summary>Gives up whatever it took on by itself. A march that the player ordered goes on.</summary>
    private static void StandFast(Unit soldier)
    {
        if (soldier is { HoldOrders: false, State: UnitState.Moving })
        {
            soldier.Settle(UnitState.Idle);
            soldier.PostAt(soldier.TileOf);
        }

        Duties.Bind(soldier);
        Duties.DropAutoTarget(soldier);
        if (soldier.Helping) soldier.TargetUnit = 0;
        soldier.Helping = soldier.HasReturn = false;
    }

    private List<Unit> WithComrades(IReadOnlyList<int>? ids) =>
    [
        .. _world.OurSoldiers(ids)
            .SelectMany(soldier => _world.Living(formations.FormationOf(soldier)?.Members).Prepend(soldier))
            .Distinct(),
    ];
}
