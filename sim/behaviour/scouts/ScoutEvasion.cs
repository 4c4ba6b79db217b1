using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>A scout notices danger early and runs from it. It fights only when cornered.</summary>
internal sealed class ScoutEvasion(World world, Routes routes, Movement movement, Combat combat)
{
    private const int EscapeAttempts = 3;
    private const int EscapeRepathTicks = 6;

    /// <summary>An escape must put at least this much more ground between the scout and the threat.</summary>
    private const int LeastGain = 2;

    private const int SafetyWeight = 4;
    private const int KnownGroundBonus = 3;

    /// <summary>The widest berth that <see cref="HunterBerth"/> can ask for, which bounds the search for a threat.</summary>
    private static readonly int WidestBerth = Enum.GetValues<Race>()
        .SelectMany(race => Enum.GetValues<UnitKind>().Select(kind => RaceStats.Of(kind, race).Aggro))
        .Max();

    private readonly List<Tile> _tried = [];

    /// <summary>An enemy that can and would do the scout harm.</summary>
    public static bool Shuns(Unit scout, Unit other) =>
        other.Team != scout.Team
            && other is { InTheOpen: true, IsScout: false, Kind: not UnitKind.Forager }
            && Balance.Damage(other) > 0;

    /// <summary>A beast nearly as fast as the scout must be kept beyond its own senses; 0 for anything else.</summary>
    public static int HunterBerth(Unit scout, Unit other) =>
        other.Team == Team.Wild && Balance.MoveSpeedSub(other) * 10 >= Balance.MoveSpeedSub(scout) * 9
            ? Balance.AggroRange(other)
            : 0;

    /// <summary>True when the tick went on running, fighting for its life, or stopping after a run.</summary>
    public bool Evades(Unit scout)
    {
        bool fleeing = scout.State == UnitState.Fleeing;
        var threat = ScoutThreat(scout, wariness: fleeing ? Balance.ScoutFleeRelease : 0);
        if (threat is null && !fleeing) return false;

        if (threat is not null && (IsGettingAway(scout, threat) || ScoutEscape(scout, threat)))
        {
            (scout.TargetUnit, scout.HasExploreTarget) = (0, false);
            movement.MoveAlong(scout, UnitState.Fleeing);
        }
        else if (threat is not null && (!fleeing || scout.DistanceTo(threat) <= Balance.ScoutFleeRadius))
        {
            (scout.TargetUnit, scout.State) = (threat.Id, UnitState.Attacking);
            combat.Engage(scout, threat);
        }
        else
        {
            scout.Settle(UnitState.Idle);
            (scout.Repath, scout.Calming) = (Balance.ScoutCalmTicks, true);
        }

        return true;
    }

    private Unit? ScoutThreat(Unit scout, int wariness)
    {
        var nearest = Nearest.Unit(Math.Max(Balance.ScoutFleeRadius, WidestBerth) + wariness);
        var strangers = TeamSet.AllBut(scout.Team);
        for (var near = new NearFirst(world.Units.Grid, scout.TileOf, strangers); near.Next(nearest.Reach, out var unit);)
        {
            int distance = scout.DistanceTo(unit);
            if (!nearest.Wants(distance) || !Shuns(scout, unit)) continue;
            if (distance <= Math.Max(Balance.ScoutFleeRadius, HunterBerth(scout, unit)) + wariness)
                nearest.Offer(unit, distance);
        }

        return nearest.Best;
    }

    private static bool IsGettingAway(Unit scout, Unit threat) =>
        scout is { State: UnitState.Fleeing, OnPath: true }
        && (scout.Repath > 0 || threat.DistanceTo(scout.Path[^1]) > threat.DistanceTo(scout));

    private bool ScoutEscape(Unit scout, Unit threat)
    {
        _tried.Clear();
        while (_tried.Count < EscapeAttempts && BestEscape(scout, threat).TryGet(out var cell))
        {
            if (routes.Find(scout, cell, Stop.On, scout.Team))
            {
                (scout.PathIndex, scout.Repath, scout.State) = (0, EscapeRepathTicks, UnitState.Fleeing);
                return true;
            }

            _tried.Add(cell);
        }

        return false;
    }

    /// <summary>Far from the threat above all; then known ground, a short run, and the way home.</summary>
    private NearestCell BestEscape(Unit scout, Unit threat)
    {
        var home = HomeOf(scout);
        var best = Nearest.Cell();
        foreach (var cell in CellRect.Around(scout.TileOf, Balance.ScoutEscapeReach))
        {
            int safety = threat.DistanceTo(cell);
            if (safety < threat.DistanceTo(scout) + LeastGain || !world.IsOpenForDwarf(cell) || _tried.Contains(cell))
                continue;
            int merit = SafetyWeight * safety + (world.Vision.IsExplored(scout.Team, cell) ? KnownGroundBonus : 0);
            best.Offer(cell, scout.DistanceTo(cell) + home.Manhattan(cell) / 2 - merit);
        }

        return best;
    }

    private Tile HomeOf(Unit scout)
    {
        if (scout.IsOurs) return world.Hearth;
        return scout.HasPost ? scout.Post : scout.TileOf;
    }
}
