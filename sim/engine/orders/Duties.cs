using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Frees a unit from what it was doing, to take a new order.</summary>
internal sealed class Duties(Garrisons garrisons, FormationRoster formations)
{
    /// <summary>Takes it out of its building, its wait by a site, and any formation but the one given.</summary>
    public void Detach(Unit unit, Formation? keeping = null)
    {
        garrisons.LeaveBuilding(unit);
        unit.DropWait();
        if (unit.FormationId != keeping?.Id) formations.LeaveFormation(unit);
    }

    /// <summary>It also drops its work and its bed, and acts on nothing but the order until that is done.</summary>
    public void Commandeer(Unit unit, Formation? keeping = null)
    {
        Detach(unit, keeping);
        DropTasks(unit);
        if (unit.State is UnitState.Sheltered or UnitState.GoingHome or UnitState.Huddled) unit.HasHome = false;
        unit.Huddling = unit.Halted = false;
        unit.HoldOrders = true;
    }

    /// <summary>Forgets its targets, its job and its farm.</summary>
    public static void DropTasks(Unit unit)
    {
        unit.TargetUnit = 0;
        unit.HasTargetTile = unit.HasJob = unit.HasFarm = false;
    }

    /// <summary>Forgets a building that it chose to attack by itself.</summary>
    public static void DropAutoTarget(Unit soldier)
    {
        if (soldier.AutoTarget) soldier.HasTargetTile = soldier.AutoTarget = false;
    }

    /// <summary>Puts a soldier under orders, posting it where it stands unless it has a post.</summary>
    public static void Bind(Unit soldier)
    {
        soldier.HoldOrders = true;
        if (!soldier.HasPost) soldier.PostAt(soldier.TileOf);
    }
}
