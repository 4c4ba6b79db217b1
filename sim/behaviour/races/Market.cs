/*
 * Swaps held resources on a player's order: CmdTrade checks the order, then Trade takes a fixed
 * lot of one resource and pays out the quoted amount of another. The quote depends on
 * World.MarketTrades, which each trade raises by one and Muster.DemusterAtDawn sets back to zero.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>The Humans' market: a lot of one resource buys another, at a rate that worsens through the day.</summary>
internal sealed class Market(Match match, Buildings buildings)
{
    private readonly World _world = match.World;

    public bool HasMarket() => buildings.AnyBuilt(StructureKind.Market);

    /// <summary>What the next lot would bring.</summary>
    public int MarketQuote() => Balance.MarketRate(_world.MarketTrades);

    public void CmdTrade(in Command order)
    {
        // Both casts accept any number, so IsGoods below must drop values that are not tradable;
        // such orders end without a message.
        var (give, take) = ((Resource)order.Index, (Resource)order.TargetUnit);
        if (match.PlayerRace != Race.Humans || !IsGoods(give) || !IsGoods(take) || give == take) return;
        if (!HasMarket()) match.Say("Build a market first.");
        else if (_world.Held(give) < Balance.MarketLot) match.Say($"Not enough {Stocks.ResourceName(give)} to trade.");
        else Trade(give, take);
    }

    private void Trade(Resource give, Resource take)
    {
        // Read before the counter goes up, so the player is paid the rate that MarketQuote was
        // showing.
        int rate = MarketQuote();
        _world.AddHeld(give, -Balance.MarketLot);
        _world.AddHeld(take, rate);
        _world.MarketTrades++;
        match.Say($"Traded {Balance.MarketLot} {Stocks.ResourceName(give)} for {rate} {Stocks.ResourceName(take)}.");
    }

    private static bool IsGoods(Resource resource) => resource is Resource.Wood or Resource.Stone or Resource.Food;
}
