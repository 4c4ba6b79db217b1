/*
 * Works out a camp's spending on a private budget, the stock plus the wave's stipend, and records
 * what was bought. Purchases run in a fixed order, defence, foragers, then raiders, and each sees
 * only what the earlier ones left. All of them go through TryPay, so the budget is never charged
 * for something it does not cover. The ledger is only read; the results wait in the properties for
 * a caller to carry out.
 */
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>How one camp spends its stock at dusk. Working it out changes nothing.</summary>
internal sealed class CampPlan
{
    private CampPlan(Goods budget) => Left = budget;

    /// <summary>What remains in store once everything is paid for.</summary>
    public Goods Left { get; private set; }

    public bool PostsGuard { get; private set; }
    public bool RaisesPalisade { get; private set; }
    public int NewForagers { get; private set; }

    /// <summary>The night's raiders, in the order bought.</summary>
    public List<UnitKind> Roster { get; } = [];

    /// <summary>A camp sees to its own defence and livelihood first, and raids with the rest.</summary>
    public static CampPlan For(CampLedger camps, int camp, int wave)
    {
        var (wood, stone, food) = camps[camp];
        int cap = camps.CampCap(camp);
        // The stipend cannot lift a stock past the cap: with a cap of 40, 35 wood and a stipend of
        // 10 give 40. Stone gets no stipend.
        wood = Math.Min(cap, wood + Balance.CampStipendWoodAt(wave));
        food = Math.Min(cap, food + Balance.CampStipendFoodAt(wave));
        var plan = new CampPlan(new Goods(wood, stone, food));

        int foragersWanted = camps.Built(camp, StructureKind.CampPlot) > 0
            ? Balance.ForagersMax
            : Balance.ForagersPerCamp;
        plan.BuyDefence(camps.CampGuards(camp), camps.HasPalisade(camp));
        // The difference is negative when a camp has more foragers than it wants, and then none
        // are bought.
        plan.BuyForagers(foragersWanted - camps.CountPosted(camp, UnitKind.Forager));
        plan.BuyRaiders(wave, camps.Built(camp, StructureKind.WarTent), camps.Built(camp, StructureKind.ShootingPit));
        return plan;
    }

    private void BuyDefence(int guards, bool hasPalisade)
    {
        // Guards and palisade take turns: a first few guards, then the palisade, then guards up to
        // the cap. One call buys at most one of them, and a guard that is wanted but too dear also
        // holds back the palisade.
        int guardsWanted = hasPalisade ? Balance.CampGuardsCap : Balance.CampGuardsGrowFirst;
        if (guards < guardsWanted)
            PostsGuard = Left.Food >= Balance.CampGrowThreshold && TryPay(new Goods(Food: Balance.CampGuardPrice));
        else if (!hasPalisade && Left.Wood >= Balance.CampPalisadePrice + Balance.CampPalisadeKeep)
            RaisesPalisade = TryPay(new Goods(Wood: Balance.CampPalisadePrice));
    }

    private void BuyForagers(int missing)
    {
        while (NewForagers < missing && TryPay(Goods.PriceOf(UnitKind.Forager))) NewForagers++;
    }

    private void BuyRaiders(int wave, int tents, int pits)
    {
        // Berths limit goblins and heavies together; archers come on top of them.
        int berths = Balance.CampBaseRaiders + Balance.WarTentRaiders * tents;
        int brutes = wave >= Balance.BrutesFromWave ? Balance.BrutesPerTent * tents : 0;
        int rams = wave >= Balance.RamsFromWave && tents >= Balance.WarTentsMax ? Balance.RamsPerCamp : 0;

        // One goblin is tried before the heavies can use up the budget. It takes a berth, and
        // failing to buy it does not stop the rest.
        TryBuy(UnitKind.Goblin);
        BuyHeavies(brutes, rams, berths);
        Buy(UnitKind.Goblin, berths - Roster.Count);
        if (wave > 0) Buy(UnitKind.GoblinArcher, Balance.ShootingPitArchers * pits);
    }

    /// <summary>Brutes and rams by turns, for as long as there are both to be had.</summary>
    private void BuyHeavies(int brutes, int rams, int berths)
    {
        for (int bought = 0; Roster.Count < berths && brutes + rams > 0; bought++)
        {
            // Even turns go to brutes, and either kind fills in once the other runs out: 3 brutes
            // and 1 ram come as brute, ram, brute, brute.
            bool brute = brutes > 0 && (bought % 2 == 0 || rams == 0);
            // The first heavy that cannot be paid for ends the round, even if the other kind is
            // still wanted.
            if (!TryBuy(brute ? UnitKind.Brute : UnitKind.Ram)) return;
            if (brute) brutes--;
            else rams--;
        }
    }

    private void Buy(UnitKind kind, int most)
    {
        while (most > 0 && TryBuy(kind)) most--;
    }

    private bool TryBuy(UnitKind kind)
    {
        if (!TryPay(Goods.PriceOf(kind))) return false;
        Roster.Add(kind);
        return true;
    }

    private bool TryPay(Goods price)
    {
        if (!Left.Covers(price)) return false;
        Left -= price;
        return true;
    }
}
