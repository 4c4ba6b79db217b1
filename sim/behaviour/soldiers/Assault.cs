/*
 * Picks enemy structures for soldiers and carries out the attacks on them. WakesToStructure and
 * FindsStructure store a target on the soldier itself, marked as self-chosen; TickAssault then
 * works on whatever target tile the soldier holds, ordered or self-chosen. A pick must pass the
 * structure search, then the route, then the odds. The attack ends once the tile holds no enemy
 * structure, or when the soldier is out of range and finds no way to stand beside it.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>A soldier's attack on a camp or a den, on the player's order or of its own accord.</summary>
internal sealed class Assault(
    Match match,
    Routes routes,
    Movement movement,
    Combat combat,
    FormationRoster formations,
    CampLedger camps,
    TargetReach reach,
    Targeting targeting,
    HostileStructures hostiles)
{
    public const string TooFewLine = "A camp is in reach but our soldiers are too few to attack it.";

    private readonly World _world = match.World;
    /// <summary>
    /// Wave index at the last refusal for poor odds, shared by all soldiers, so that TooFewLine is
    /// not repeated while the index stays the same.
    /// </summary>
    private int _tooFewDay = -1;

    /// <summary>False when the soldier has no structure to attack, or has one no longer.</summary>
    public bool TickAssault(Unit soldier)
    {
        if (!soldier.HasTargetTile) return false;
        if (!_world.StructureAt(soldier.TargetTile).IsEnemy)
        {
            StandDown(soldier);
            soldier.Replan();
            formations.LeaveFormation(soldier);
            return false;
        }

        // Order matters: meeting an enemy comes first, then walking to the formation slot, and the
        // structure is approached or struck only on a tick that neither has used.
        if (!targeting.MeetsEnemy(soldier) && !FormsUp(soldier)) CloseAndStrike(soldier);
        return true;
    }

    public bool WakesToStructure(Unit soldier) => TakesStructures(soldier) && PickNearby(soldier);

    /// <summary>
    /// A posted soldier searches around its post, and only while it is at it. Any other must be
    /// idle and free of hold orders, searches from where it stands, and marks its return only once
    /// a target is taken.
    /// </summary>
    public bool FindsStructure(Unit soldier)
    {
        if (soldier is not { FormationId: 0, HasReturn: false, Helping: false, Orders.Count: 0 }) return false;
        if (!TakesStructures(soldier)) return false;
        if (soldier.Posted)
            return IsAtPost(soldier) && PickStructureTarget(soldier, soldier.Post, Balance.PostReach(soldier));
        if (soldier.HoldOrders || soldier.State != UnitState.Idle || !PickNearby(soldier)) return false;
        soldier.MarkReturn();
        return true;
    }

    private bool FormsUp(Unit soldier)
    {
        if (soldier.FormationId == 0 || soldier.SlotReached) return false;
        // A slot that no route leads to counts as reached, so a soldier cut off from it goes on to
        // attack instead of waiting for ever.
        soldier.SlotReached = soldier.TileOf == soldier.SlotTile || !routes.Keep(soldier, soldier.SlotTile, Stop.On);
        if (!soldier.SlotReached) movement.MoveAlong(soldier, UnitState.Attacking);
        return !soldier.SlotReached;
    }

    private void CloseAndStrike(Unit soldier)
    {
        var target = soldier.TargetTile;
        if (_world.Distance(soldier.TileOf, target) <= Balance.Range(soldier))
        {
            soldier.Path.Clear();
            combat.HitStructure(soldier, target);
        }
        else if (routes.Keep(soldier, target, Stop.Beside))
        {
            movement.MoveAlong(soldier, UnitState.Attacking);
        }
        else
        {
            // A self-chosen target is dropped without a word to the player; only an ordered one is
            // worth a message.
            if (soldier.AutoTarget) reach.ForgetLater(soldier, target);
            else match.Say($"No way through to the {NameOf(target)}.");
            StandDown(soldier);
        }
    }

    private string NameOf(Tile target) => _world.StructureAt(target).Wild ? "den" : camps.CampNameAt(target);

    private bool PickNearby(Unit soldier) =>
        PickStructureTarget(soldier, soldier.TileOf, Balance.StructureAggro(soldier.Kind, posted: false));

    private bool PickStructureTarget(Unit soldier, Tile from, int radius)
    {
        // Soldiers under hold orders may also pick structures that lie outside the defended area.
        bool defendedOnly = !soldier.HoldOrders;
        if (!hostiles.FindNearestHostileStructure(from, radius, defendedOnly, capped: true, out var target))
            return false;
        // The way is tested before the odds because LikesTheOdds may speak, and its line says that
        // the camp is in reach.
        if (!HasShortWay(soldier, target, radius) || !LikesTheOdds(soldier, target)) return false;
        (soldier.TargetUnit, soldier.TargetTile) = (0, target);
        soldier.HasTargetTile = soldier.AutoTarget = true;
        soldier.Begin(UnitState.Attacking);
        return true;
    }

    private bool HasShortWay(Unit soldier, Tile target, int radius)
    {
        if (reach.RememberedUnreachable(soldier, target)) return false;
        if (reach.AutoReachable(soldier, target, radius)) return true;
        reach.NoteOutOfReach(soldier, target);
        return false;
    }

    private bool LikesTheOdds(Unit soldier, Tile target)
    {
        if (hostiles.StrongEnoughFor(soldier, target)) return true;
        if (_tooFewDay != _world.WaveIndex) match.Say(TooFewLine);
        _tooFewDay = _world.WaveIndex;
        return false;
    }

    private bool IsAtPost(Unit soldier) =>
        soldier.State == UnitState.AwaitingSite
        || (soldier.State == UnitState.Idle && _world.Distance(soldier.TileOf, soldier.Post) <= 1);

    private static bool TakesStructures(Unit soldier) => soldier.Stance is SoldierStance.Defend or SoldierStance.Pursue;

    private static void StandDown(Unit soldier)
    {
        soldier.HasTargetTile = soldier.AutoTarget = false;
        soldier.State = UnitState.Idle;
    }
}
