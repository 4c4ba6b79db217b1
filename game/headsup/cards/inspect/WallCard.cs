/*
 * Fills the inspection card for a wooden wall with its health, the price of stone and up to two
 * upgrade buttons. Describe asks the simulation for the cost once, and Upgrades sets the buttons
 * by that same price before the card gets them. The buttons are made once, but their clicks read
 * game.Inspect when pressed, so they act on whatever is inspected then.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>A wooden wall, which can be rebuilt in stone a piece at a time or along its whole run.</summary>
internal sealed class WallCard(GameController game, CardButtons buttons)
{
    private readonly CardButton _one =
        buttons.AddFitted("UpgradeOne", "Upgrade to stone", () => game.UpgradeWalls([game.Inspect]), least: 170);

    private readonly CardButton _run = buttons.AddFitted(
        "UpgradeRun", "Whole run (99)", () => game.UpgradeWalls(game.Sim.UpgradeRun(game.Inspect)), least: 150);

    public CardContent Describe(CardContent card, in Structure wall)
    {
        game.Sim.BuildCost(game.Inspect, StructureKind.StoneWall, out int wood, out int stone);
        var price = new Price(wood, stone);
        return card with
        {
            Detail = $"{BuildingText.Health(wall)}. Upgrade to stone: {price.CostWords} a piece; "
                + "the wall stands while it is rebuilt.",
            Buttons = RaceCatalog.Builds(game.Race, StructureKind.StoneWall) ? Upgrades(price) : [],
        };
    }

    private CardButton[] Upgrades(Price price)
    {
        int run = game.Sim.UpgradeRun(game.Inspect).Count;
        _one.Usable(price.CoveredBy(game.World));
        // Usable once the stocks hold the stone for a single piece: at 5 stone a piece, 5 are
        // enough even for a run of 7.
        _run.Reading($"Whole run ({run})").Usable(game.World.Stone >= price.Stone);
        // For a run of one piece the second button would only repeat the first.
        return run > 1 ? [_one, _run] : [_one];
    }
}
