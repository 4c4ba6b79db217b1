/*
 * Brings a unit to its HomeTile, which is a building to sleep in or, when Huddling is set, a cell
 * by the fire. TickGoingHome runs each tick of the walk and ends it in Sheltered or Huddled. When
 * the goal fails, the unit is handed back to Shelter for another bed or place, which for a bed
 * happens only for workers while the player's side is asleep.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Workers;

/// <summary>A unit's walk to its bed, or to its place by the fire.</summary>
internal sealed class Homeward(Match match, Shelter shelter, UnitQueries units, Routes routes, Movement movement)
{
    private readonly World _world = match.World;

    public void TickGoingHome(Unit unit)
    {
        // Huddling is tested first because HomeTile is then open ground, and the test for a
        // standing building would not fit it.
        if (unit.Huddling) WalkToFire(unit);
        else if (!unit.HasHome || !_world.StructureAt(unit.HomeTile).Built) Rehouse(unit);
        else if (_world.Distance(unit.TileOf, unit.HomeTile) <= 1) unit.Halt(UnitState.Sheltered);
        else if (routes.Keep(unit, unit.HomeTile, Stop.Beside)) movement.MoveAlong(unit, UnitState.GoingHome);
        else GiveUpBed(unit);
    }

    /// <summary>A sleeper stays indoors for as long as its roof stands.</summary>
    public bool TickSheltered(Unit worker)
    {
        if (worker.State != UnitState.Sheltered) return false;
        if (!_world.StructureAt(worker.HomeTile).Built) Rehouse(worker);
        return true;
    }

    public void Rehouse(Unit unit)
    {
        // The old home is given up before a new one is sought. By day no bed is sought, and the
        // unit stays idle.
        unit.LoseHome();
        unit.Begin(UnitState.Idle);
        if (NeedsBed(unit)) shelter.PutToBed(unit);
    }

    /// <summary>A soldier roused in the night goes back to its place by the fire.</summary>
    public static void ReturnToHuddle(Unit soldier)
    {
        // A soldier that still has a target or a tile to go to is left to it.
        if (soldier is not { Huddling: true, HasHome: true, TargetUnit: 0, HasTargetTile: false }) return;
        if (soldier.TileOf == soldier.HomeTile) soldier.Settle(UnitState.Huddled);
        else soldier.Begin(UnitState.GoingHome);
    }

    private void WalkToFire(Unit unit)
    {
        if (!unit.HasHome) (unit.Huddling, unit.State) = (false, UnitState.Idle);
        else if (unit.TileOf == unit.HomeTile) unit.Settle(UnitState.Huddled);
        else if (FindsPlaceTaken(unit)) HuddleElsewhere(unit);
        else if (routes.Keep(unit, unit.HomeTile, Stop.On)) movement.MoveAlong(unit, UnitState.GoingHome);
        else if (!shelter.Huddle(unit)) unit.State = UnitState.Idle;
    }

    /// <summary>
    /// The place is looked at only from one cell away or less, since whoever stands there may have
    /// moved on before then. The caller has ruled out that the unit itself stands on it.
    /// </summary>
    private bool FindsPlaceTaken(Unit unit) =>
        _world.Distance(unit.TileOf, unit.HomeTile) <= 1 && units.UnitAt(unit.HomeTile) is not null;

    private void HuddleElsewhere(Unit unit)
    {
        if (shelter.Huddle(unit)) return;
        // With no other place to be had, the cell under the unit becomes its home, so it settles
        // there and stops searching.
        unit.SetHome(unit.TileOf, huddling: true);
        unit.Halt(UnitState.Huddled);
    }

    private void GiveUpBed(Unit unit)
    {
        unit.HasHome = false;
        unit.Settle(UnitState.Idle);
        if (!NeedsBed(unit)) return;
        // HasHome is already false but HomeTile still names the bed, which is offered to others.
        // The unit itself is left out, as it has just found no way there.
        shelter.OfferBed(unit.HomeTile, except: unit);
        shelter.Huddle(unit);
    }

    private bool NeedsBed(Unit unit) => unit.IsWorker && !match.PlayerAwake;
}
