/*
 * Spends camp stock on growth, through two separate passes over the standing camps: one stakes out
 * buildings, the other trains scouts. Both pay from the same ledger entry, so whichever runs first
 * leaves less for the other. Each pass checks need, price and room before it pays, and a camp that
 * fails a check is skipped with its stock untouched. A building is placed unbuilt and claimed for
 * its camp; raising it is not done here.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>A camp's business at dawn: it stakes out its next building and replaces its scout.</summary>
internal sealed class CampGrowth(Match match, CampLedger camps, CellQueries cells, UnitQueries units)
{
    private const int NearestLot = 2, FarthestLot = 7;
    private const int ScoutRadius = 4;
    private const int ShootingPitFromWave = 2;

    /// <summary>A camp wants more room once a stock comes this near its cap.</summary>
    private const int NearlyFull = 8;

    private static readonly Goods ScoutPrice = new(Wood: Balance.GoblinScoutWood, Food: Balance.GoblinScoutFood);

    private readonly World _world = match.World;

    public void PlanCampBuildings()
    {
        foreach (int camp in camps.Standing())
        {
            // One site at a time: a camp with an unfinished building plans nothing, which the
            // choice of the next kind relies on.
            if (!camps.CampSite(camp, out _)) StakeOut(camp, NextCampBuilding(camp));
        }
    }

    public void TrainCampScouts()
    {
        foreach (int camp in camps.Standing())
        {
            // A camp gains at most one scout per call, however many it lacks.
            bool wanted = camps.Built(camp, StructureKind.WarTent) > 0
                && camps.CountPosted(camp, UnitKind.GoblinScout) < Balance.CampScouts;
            var post = _world.SpawnPoints[camp];
            // The search for a cell comes last, so it runs only for a camp that wants and can pay
            // for a scout, and nothing is paid when no cell is open.
            if (!wanted || !camps[camp].Covers(ScoutPrice) || !cells.FindOpenNear(post, ScoutRadius, out var cell))
                continue;

            camps[camp] -= ScoutPrice;
            var scout = _world.AddUnit(UnitKind.GoblinScout, Team.Raiders, cell);
            scout.PostAt(post);
            scout.Exploring = true;
        }
    }

    private void StakeOut(int camp, StructureKind kind)
    {
        var price = Goods.PriceOf(kind);
        // A kind the camp cannot afford is not swapped for a cheaper one; the camp waits and keeps
        // its stock.
        if (kind == StructureKind.None || !camps[camp].Covers(price) || !FindCampLot(camp, kind, out var lot)) return;

        camps[camp] -= price;
        // The claim is written with the building, so that the layout moves with it and the camps' kept lists see it.
        _world.SetStructure(lot, Structure.Create(kind, built: false) with { Camp = camp + 1 });
        match.Say($"The {camps.CampName(camp)} stakes out a {CampLedger.CampBuildingName(kind)}.");
    }

    /// <summary>Asked only of a camp with nothing under construction, so that all it has is built.</summary>
    private StructureKind NextCampBuilding(int camp)
    {
        var (wood, stone, food) = camps[camp];
        int plots = camps.Built(camp, StructureKind.CampPlot), tents = camps.Built(camp, StructureKind.WarTent);
        // One full resource is enough: with a cap of 40, any stock of 32 or more counts as
        // crammed.
        bool crammed = Math.Max(wood, Math.Max(stone, food)) >= camps.CampCap(camp) - NearlyFull;

        // The order of these tests is the order of priority, and the first match wins. Hunger with
        // no plot comes even before the first war tent.
        if (food < Balance.CampFoodLow && plots == 0) return StructureKind.CampPlot;
        if (crammed && camps.Built(camp, StructureKind.LootPile) < Balance.LootPilesMax) return StructureKind.LootPile;
        if (tents == 0) return StructureKind.WarTent;
        if (_world.WaveIndex >= ShootingPitFromWave && camps.Built(camp, StructureKind.ShootingPit) == 0)
            return StructureKind.ShootingPit;
        if (tents < Balance.WarTentsMax && _world.WaveIndex >= Balance.SecondTentFromWave) return StructureKind.WarTent;
        // Reaching this with all plots built means there is nothing to add for now, and None makes
        // the caller stop.
        return plots < Balance.CampPlotsMax ? StructureKind.CampPlot : StructureKind.None;
    }

    /// <summary>
    /// Tries rings outward from the camp's spawn point, both end radii included, and takes the
    /// first lot that passes, so buildings settle as near as they can.
    /// </summary>
    private bool FindCampLot(int camp, StructureKind kind, out Tile lot)
    {
        for (int radius = NearestLot; radius <= FarthestLot; radius++)
        {
            foreach (var corner in new Ring(_world, _world.SpawnPoints[camp], radius))
            {
                lot = corner;
                if (_world.CanPlaceFootprint(corner, kind) && IsClearAndRemote(WorldGrid.Lot(corner, kind)))
                    return true;
            }
        }

        lot = default;
        return false;
    }

    private bool IsClearAndRemote(CellRect lot)
    {
        // One bad cell spoils the whole lot. A cell exactly at the hearth gap is still allowed.
        foreach (var cell in lot)
        {
            if (units.UnitAt(cell) is not null || _world.Distance(cell, _world.Hearth) < Balance.CampLotHearthGap)
                return false;
        }

        return true;
    }
}
