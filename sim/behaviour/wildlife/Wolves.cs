/*
 * Drives one wolf per tick through keeping its prey, finding new prey, and finishing a walk. Only
 * when all three fail does it roam or head home. Day and health decide nearly everything:
 * IsOnTheHunt sets the search range and whether it roams, while the leash is measured from the
 * den, not from the wolf. Prey with enough soldiers close by is refused both when chosen and on
 * each later tick.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Wildlife;

/// <summary>A wolf roams by day and hunts the unguarded. By night, or badly hurt, it keeps to its den.</summary>
internal sealed class Wolves(Match match, Combat combat, Prowl prowl)
{
    private const int RoamEvery = 20;
    private const int LongestRoam = 12;

    /// <summary>By night a wolf keeps up a fight only this near its den.</summary>
    private const int NightLeash = 3;

    /// <summary>Ranks the armed behind every worker in reach.</summary>
    private const int ArmedPenalty = 100;

    private readonly World _world = match.World;

    public void TickWolf(Unit wolf)
    {
        if (KeepsHunting(wolf) || FindsPrey(wolf) || prowl.WalksOn(wolf)) return;
        // A wolf that is not hunting and is already within the home radius simply stays put.
        if (IsOnTheHunt(wolf)) Roam(wolf);
        else if (FromDen(wolf, wolf.TileOf) > Balance.WolfHomeRadius)
            prowl.WalkTo(wolf, wolf.Post, Balance.WolfHomeRadius);
    }

    private bool KeepsHunting(Unit wolf)
    {
        if (wolf.TargetUnit == 0) return false;
        int leash = match.IsDay ? Balance.WolfLeash : NightLeash;
        // Fairness is tested again every tick, so a wolf lets go when it grows weak, or when its
        // prey gains escorts or leaves the leash.
        if (!IsWeak(wolf) && _world.UnitById(wolf.TargetUnit) is { } prey && IsFairGame(wolf, prey, leash))
        {
            combat.Engage(wolf, prey);
            return true;
        }

        wolf.DropTarget();
        return false;
    }

    private bool FindsPrey(Unit wolf)
    {
        int range = IsOnTheHunt(wolf) ? Balance.AggroRange(wolf) : Balance.WolfNightAggro;
        var prey = TeamSet.AllBut(Team.Wild);

        // A wolf spends most of its days far from anyone: then a look at the grid's marks is all it takes.
        if (!_world.Units.Grid.AnyNear(prey, wolf.TileOf, range)) return false;
        var nearest = Nearest.Unit();
        var near = new NearFirst(_world.Units.Grid, wolf.TileOf, prey);
        // Ranks can exceed real distances because of the penalty, so the range must cap the search
        // as well.
        while (near.Next(Math.Min(range, nearest.Reach), out var unit))
        {
            int distance = wolf.DistanceTo(unit);
            bool unarmed = unit.Kind is UnitKind.Worker or UnitKind.Forager;
            // A worker 8 cells off ranks 8 and a soldier 3 cells off ranks 103, so the wolf takes
            // the worker.
            int rank = distance + (unarmed ? 0 : ArmedPenalty);
            if (unit.Team == Team.Wild || distance > range || !nearest.Wants(rank)) continue;
            // This test comes last because Guarded makes a grid search of its own.
            if (IsFairGame(wolf, unit, Balance.WolfLeash)) nearest.Offer(unit, rank);
        }

        return combat.Attacks(wolf, nearest.Best);
    }

    private void Roam(Unit wolf)
    {
        if (!match.IsTurnOf(wolf, RoamEvery)) return;
        // Both offsets come from the match's shared random stream, so adding or reordering draws
        // changes later results. They span a square, and the distance check below drops cells too
        // far from the den.
        int dx = match.Rng.Range(-Balance.WolfRoamRadius, Balance.WolfRoamRadius);
        int dy = match.Rng.Range(-Balance.WolfRoamRadius, Balance.WolfRoamRadius);
        var cell = wolf.Post.Offset(dx, dy);
        if (FromDen(wolf, cell) <= Balance.WolfRoamRadius) prowl.Stroll(wolf, cell, LongestRoam);
    }

    private bool IsFairGame(Unit wolf, Unit prey, int leash) =>
        prey.Exposed && FromDen(wolf, prey.TileOf) <= leash && !Guarded(prey);

    private bool Guarded(Unit prey)
    {
        int escorts = 0;
        var near = new NearFirst(_world.Units.Grid, prey.TileOf, TeamSet.Only(prey.Team));
        // Counting stops once there are enough escorts. The prey itself is skipped, so a soldier
        // does not count as its own guard.
        while (escorts < Balance.WolfLoneSoldiers && near.Next(Balance.WolfLoneRadius, out var unit))
        {
            if (unit == prey || unit.Team != prey.Team || unit.DistanceTo(prey) > Balance.WolfLoneRadius) continue;
            if (unit.InTheOpen && !unit.IsWorker && Balance.AggroRange(unit) != 0) escorts++;
        }

        return escorts >= Balance.WolfLoneSoldiers;
    }

    private bool IsOnTheHunt(Unit wolf) => match.IsDay && !IsWeak(wolf);

    /// <summary>
    /// Multiplying across avoids the rounding of integer division. Were the fraction 1/3 and the
    /// full health 30, a wolf would be weak at 9 (27 &lt; 30) but not at 10.
    /// </summary>
    private static bool IsWeak(Unit wolf) => wolf.Hp * Balance.WolfFleeDen < wolf.MaxHp * Balance.WolfFleeNum;

    private int FromDen(Unit wolf, Tile cell) => _world.Distance(cell, wolf.Post);
}
