/*
 * Trades one lot of a resource for another and keeps the chosen pair in _sell and _buy, which
 * belong to the card and so carry over from one market to the next. The side buttons change the
 * pair, and Describe writes the sentence and the labels from it. The two must differ and neither
 * may be None, because Third needs exactly one resource to be left over.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.HeadsUp.Building.RaceNames;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>The market, which remembers what the player last chose to sell and to buy.</summary>
internal sealed class MarketCard
{
    private readonly GameController _game;
    private readonly CardButton _sellButton;
    private readonly CardButton _buyButton;
    private readonly CardButton _trade;
    private Resource _sell = Resource.Wood;
    private Resource _buy = Resource.Stone;

    public MarketCard(GameController game, CardButtons buttons)
    {
        _game = game;
        // Third is worked out at the press: selling wood for stone becomes selling food for stone,
        // and the pair still differs.
        _sellButton = buttons.AddFitted("Sell", "Sell: stone", () => _sell = Third, least: 130);
        _buyButton = buttons.AddFitted("Buy", "Buy: stone", () => _buy = Third, least: 130);
        float tradeWidth = WidgetKit.WidthFor("Trade 10 for 7", least: 190, padding: 48);
        _trade = buttons.Add("Trade", "Trade", tradeWidth, () => game.Order(Command.Trade(_sell, _buy)));
    }

    /// <summary>The resource that is neither sold nor bought, and so the only one that either can change to.</summary>
    private Resource Third => Enum.GetValues<Resource>().Except([Resource.None, _sell, _buy]).Single();

    /// <summary>
    /// Food takes the default arm, as _sell is never None.
    /// </summary>
    private int SoldStock => _sell switch
    {
        Resource.Wood => _game.World.Wood,
        Resource.Stone => _game.World.Stone,
        _ => _game.World.Food,
    };

    public CardContent Describe(CardContent card) => card with
    {
        Detail = $"{Balance.MarketLot} {Word(_sell)} buys {_game.Sim.MarketQuote()} {Word(_buy)} now; each trade "
            + $"today gives less, and the rate is back at {Balance.MarketRate(0)} at dawn.",
        Buttons =
        [
            _sellButton.Reading($"Sell: {Word(_sell)}"),
            _buyButton.Reading($"Buy: {Word(_buy)}"),
            _trade.Usable(SoldStock >= Balance.MarketLot),
        ],
    };
}
