using Kestrune.Game.Control.Orders;
using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Selecting;

/// <summary>The selected units, and the orders that a button gives them without a tap on the map.</summary>
internal sealed class UnitSelection(Simulation sim, OrderDesk desk, Messages messages)
{
    private readonly World _world = sim.World;

    /// <summary>In the order they were selected.</summary>
    public List<int> Ids { get; } = [];

    public List<int> Posted => IdsOf(_world.Listed(Ids).Where(unit => !unit.IsWorker && unit.HoldOrders));
    public List<int> Scouts => IdsOf(_world.Ours(Ids).Where(unit => unit.Kind == UnitKind.Scout));

    /// <summary>There is something for a further order to wait behind.</summary>
    public bool ChainOffered
    {
        get
        {
            foreach (int id in Ids)
            {
                if (_world.UnitById(id) is { Alive: true } unit && Simulation.Busy(unit)) return true;
            }

            foreach (var command in desk.Pending)
            {
                if (Command.Chains(command.Kind) && OrderPreview.Involves(command, Ids)) return true;
            }

            return false;
        }
    }

    private List<int> Soldiers => StanceUi.Soldiers(_world, Ids);

    public void DropTheDead()
    {
        for (int i = Ids.Count - 1; i >= 0; i--)
        {
            if (_world.UnitById(Ids[i]) is not { Alive: true }) Ids.RemoveAt(i);
        }
    }

    public void SetStance(SoldierStance stance) => OrderIfAny(Command.SetStance(Soldiers, stance));

    public void SetWorkerStance(WorkerStance stance) =>
        OrderIfAny(Command.SetWorkerStance(StanceUi.Workers(_world, Ids), stance));

    public void StepReach(int delta) =>
        OrderIfAny(Command.SetPostRadius(Soldiers, StanceUi.Step(StanceUi.Reach(_world, Soldiers), delta)));

    public void Explore() => OrderIfAny(Command.Explore(Scouts));

    public void Release() => OrderIfAny(Command.Release(Posted));

    /// <summary>Sends the units to their group's post or a rally point, and returns it; null for neither.</summary>
    public Tile? RegroupHome()
    {
        if (Ids.Count == 0) return null;
        if (!sim.RegroupSpot(Ids, out var spot))
        {
            messages.Warn("Regroup: no group post or rally point to go to. Tap a spot instead.");
            return null;
        }

        desk.Order(Command.RegroupHome(Ids));
        return spot;
    }

    private void OrderIfAny(in Command command)
    {
        if (command.Units is { Count: > 0 }) desk.Order(command);
    }

    private static List<int> IdsOf(IEnumerable<Unit> units) => [.. units.Select(unit => unit.Id)];
}
