/*
 * Runs a thief's tick as a chain of attempts, each of which returns true when it has used the tick
 * up. The thief defends itself, hauls off what it has, or goes on with the mark in hand; failing
 * these, it looks for a new mark when its turn to search comes. The mark lives on the unit between
 * ticks, as TargetUnit for a carrier or TargetTile for a building, and StartHaul clears both. All
 * walking goes through WalkTowards, which plans as the wild team does.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>A thief breaks no walls. It slips in by whatever way is open, takes what it can carry, and runs.</summary>
internal sealed class Thieves(
    Match match,
    CampLedger camps,
    Routes routes,
    Movement movement,
    Combat combat,
    SelfDefence selfDefence,
    RaiderKnowledge knowledge,
    Theft theft)
{
    private const int SearchEvery = 10;
    private const int SneakRepathTicks = 30;

    /// <summary>Fruitless searches that a thief puts up with while it knows that there is loot.</summary>
    private const int Patience = 2;

    private readonly World _world = match.World;
    private readonly StateList<Tile> _probe = [];

    /// <summary>False when the thief has just given up stealing, and means to break in instead.</summary>
    public bool TickThief(Unit thief)
    {
        // The order matters: defence comes before greed, and a thief with enough must start
        // hauling before the robbing steps can send it after more.
        if (FightsBack(thief) || HasEnough(thief) || RobsCarrier(thief) || RobsBuilding(thief)) return true;

        // A loaded thief counts as knowing the way, so it is never sent on a blind march to the
        // hearth.
        bool knowsTheWay = thief.Carried != 0 || knowledge.RaiderKnows(_world.Hearth);
        if (!match.IsTurnOf(thief, SearchEvery))
        {
            if (!knowsTheWay) MarchBlind(thief);
            return true;
        }

        return FindsMark(thief) || (!knowsTheWay && MarchBlind(thief)) || StaysAThief(thief);
    }

    private bool FightsBack(Unit thief)
    {
        // TargetUnit also holds the carrier that a thief is stalking. A foe that is no beast and
        // does not target the thief is therefore not fought here, but left to RobsCarrier unless
        // someone else attacks.
        var foe = selfDefence.FoeInHand(thief);
        if (foe is null || (foe.Team != Team.Wild && foe.TargetUnit != thief.Id))
            return combat.Attacks(thief, selfDefence.AttackerOf(thief));
        combat.Engage(thief, foe);
        return true;
    }

    private static bool HasEnough(Unit thief)
    {
        // A hurt thief runs with whatever it has: at 9 of 20 health it goes, since 18 is below 20,
        // but at 10 it stays.
        bool enough = thief.Carried >= Balance.StealCarry || (thief.Carried > 0 && 2 * thief.Hp < thief.MaxHp);
        if (enough) StartHaul(thief);
        return enough;
    }

    private bool RobsCarrier(Unit thief)
    {
        if (thief.TargetUnit == 0) return false;
        // The victim may have died, hidden or put down its load since it was chosen, so it is
        // tested again each tick.
        if (_world.UnitById(thief.TargetUnit) is not { } victim || !IsCarrier(victim))
        {
            thief.TargetUnit = 0;
            thief.Replan();
            return false;
        }

        if (thief.DistanceTo(victim) > 1)
        {
            WalkTowards(thief, victim.TileOf);
            return true;
        }

        // The haul starts even if Snatch took nothing because the loads differ in kind.
        theft.Snatch(thief, victim);
        StartHaul(thief);
        return true;
    }

    private bool RobsBuilding(Unit thief)
    {
        if (!thief.HasTargetTile) return false;
        // The stock may have run out while the thief was on its way.
        if (!theft.Stealable(thief.TargetTile))
        {
            thief.HasTargetTile = false;
            thief.Replan();
            return false;
        }

        if (_world.Reach(thief.TileOf, thief.TargetTile) > 1)
        {
            WalkTowards(thief, thief.TargetTile);
            return true;
        }

        theft.TakeFrom(thief, thief.TargetTile);
        StartHaul(thief);
        return true;
    }

    private bool FindsMark(Unit thief)
    {
        // The probe plans for the same team as WalkTowards, so a mark that can be reached only
        // through walls is turned down before it is chosen.
        if (!NearestMark(thief, out var mark, out var carrier) || !routes.Probe(thief.TileOf, mark, Team.Wild, _probe))
            return false;
        if (carrier is not null) thief.TargetUnit = carrier.Id;
        else (thief.TargetTile, thief.HasTargetTile) = (mark, true);
        // The timer counts fruitless searches, and a find starts the count afresh.
        thief.WorkTimer = 0;
        thief.Begin(UnitState.Moving);
        return true;
    }

    /// <summary>The nearest building to rob that the raiders know, or a carrier in sight that is nearer.</summary>
    private bool NearestMark(Unit thief, out Tile mark, out Unit? carrier)
    {
        // Buildings are measured first, because each carrier is then held against the best of
        // them.
        var building = Nearest.Cell(Balance.StealSearch);
        foreach (var anchor in _world.Anchors)
        {
            if (theft.Stealable(anchor) && knowledge.RaiderKnows(anchor))
                building.Offer(anchor, _world.Distance(thief.TileOf, anchor));
        }

        // A carrier is chosen over the building only when it stands nearer.
        var nearer = Nearest.Unit();
        foreach (var unit in _world.Units)
        {
            if (!IsCarrier(unit) || !knowledge.RaiderSees(unit.TileOf)) continue;
            int distance = thief.DistanceTo(unit);
            if (building.Wants(distance)) nearer.Offer(unit, distance);
        }

        carrier = nearer.Best;
        mark = carrier?.TileOf ?? building.Best;
        return carrier is not null || building.Found;
    }

    /// <summary>With nothing to be had, it goes home; but one from a warlike camp joins the breakers.</summary>
    private bool StaysAThief(Unit thief)
    {
        bool emptyHanded = thief.Carried == 0;
        // Only an empty-handed thief tries again; one with a load goes straight home with it.
        if (emptyHanded && TriesAgain(thief)) return true;

        bool breaksIn = emptyHanded && IsWarlike(thief.FromCamp);
        if (breaksIn) thief.Goal = RaidGoal.Break;
        else StartHaul(thief);
        return !breaksIn;
    }

    private bool TriesAgain(Unit thief)
    {
        // With loot known, the first and second failures are put up with, and the third resets the
        // count and gives up. With none known, the first failure is enough.
        if (++thief.WorkTimer <= Patience && knowledge.HasLoot()) return true;
        thief.WorkTimer = 0;
        return false;
    }

    private bool IsWarlike(int camp) => camps.IsCamp(camp) && camps.Built(camp, StructureKind.WarTent) > 0;

    /// <summary>
    /// Heads for the hearth though the raiders have not found it. An empty path afterwards means no
    /// progress, which on a search turn leaves the decision to StaysAThief.
    /// </summary>
    private bool MarchBlind(Unit thief)
    {
        WalkTowards(thief, _world.Hearth);
        return thief.Path.Count > 0;
    }

    /// <summary>Goes as a beast would: around walls, never through them.</summary>
    private void WalkTowards(Unit thief, Tile goal)
    {
        // With no way to go, both kinds of mark are dropped, so that a later search can choose
        // another.
        if (routes.Keep(thief, goal, Stop.Beside, Team.Wild, SneakRepathTicks))
            movement.MoveAlong(thief, UnitState.Moving);
        else (thief.Repath, thief.HasTargetTile, thief.TargetUnit) = (SneakRepathTicks, false, 0);
    }

    private static bool IsCarrier(Unit unit) => unit is { Carried: > 0, IsOurs: true, Exposed: true };

    private static void StartHaul(Unit thief)
    {
        (thief.TargetUnit, thief.HasTargetTile, thief.Hauling) = (0, false, true);
        thief.Begin(UnitState.Moving);
    }
}
