/*
 * Chooses what the card says and offers for the structure at the inspected cell. Describe sorts it
 * into enemy, finished building or site, and Building hands walls, dusk calls, markets and
 * trainers on to helpers. The buttons are made once, by the field initializers; a description only
 * relabels some and lists those that apply, and ContextCard shows the listed ones. A press acts on
 * the cell that is inspected at that moment, not on the one that was described.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>The card's face while a structure is inspected.</summary>
internal sealed class InspectPanel(GameController game, CardButtons buttons)
{
    /// <summary>
    /// Closing only drops the inspection and sends no command, which is why it is marked as view
    /// only.
    /// </summary>
    private readonly CardButton _close = buttons.Add("Close", "Close", 96, () => game.HasInspect = false).ViewOnly();
    private readonly CardButton _cancelSite = buttons.Add("CancelSite", "Cancel site", 140, () => CancelSite(game));
    private readonly CardButton _assign = buttons.AddFitted("AssignFarmer", "Assign farmer", game.AssignFarmer, 150);
    /// <summary>
    /// SendIn replaces the 12 with the real count whenever it offers the button.
    /// </summary>
    private readonly CardButton _sendIn = buttons.AddFitted("SendIn", "Send 12 in", game.SendKeptIn, 150);
    private readonly WallCard _wall = new(game, buttons);
    /// <summary>
    /// The helpers share this panel's CardButtons and add their own buttons while they are
    /// constructed, so the order of these fields is also the order in which buttons are added.
    /// </summary>
    private readonly DuskCalls _calls = new(game, buttons);
    private readonly MarketCard _market = new(game, buttons);
    private readonly TrainerCard _trainer = new(game, buttons);

    private Simulation Sim => game.Sim;
    private Race Race => game.Race;
    private Tile Cell => game.Inspect;

    public CardContent Describe()
    {
        var structure = game.World.StructureAt(Cell);
        // Enemy is tested before Built, so an enemy structure is never given the buttons of our
        // buildings or sites.
        var content = structure.IsEnemy ? Enemy(structure) : structure.Built ? Building(structure) : Site(structure);
        // Close is put last on whichever face was chosen, so the methods and helpers above must
        // not list it themselves.
        return content with { Buttons = [.. content.Buttons, _close] };
    }

    private CardContent Enemy(Structure structure)
    {
        // Stops at the verb so that each hint can supply the object: a den on a touch device reads
        // "Select soldiers, then tap it".
        string select = $"Select soldiers, then {(game.IsTouchDevice ? "tap" : "right-click")}";
        if (structure.Wild)
            return new("Den", Sim.DenInfo(Cell)) { Hint = $"The pack regrows while the den stands. {select} it" };

        // A camp has fixed words, while any other enemy building is named by its kind.
        var (head, target) = structure.IsCamp
            ? ("Raider camp", "the camp")
            : (Simulation.CampBuildingName(structure.Kind), "it");
        return new CardContent(head, Sim.CampInfo(Cell)) { Hint = $"{select} {target} to attack it" };
    }

    private CardContent Site(Structure site)
    {
        string progress = $"{site.Progress} of {Balance.BuildWork(site.Kind)} work done";
        // An upgrade is a site on top of an old wall, so it needs a line about that wall and
        // another promise about what cancelling gives back.
        if (!Simulation.IsUpgrade(site))
        {
            return new CardContent($"{RaceNames.Building(Race, site.Kind)} site", progress)
            {
                Buttons = [_cancelSite],
                Hint = "Cancel hands back what has not been spent",
            };
        }

        string oldWall = site.Holds
            ? $"The {RaceNames.Noun(Race, StructureKind.WoodWall)} stands until the stone is up."
            : "The old wall fell; the stone goes on as a site.";
        return new CardContent("Stone upgrade", $"{progress}. {oldWall}")
        {
            Buttons = [_cancelSite],
            Hint = "Cancel hands back the stone and leaves the old wall as it was",
        };
    }

    private CardContent Building(Structure building)
    {
        var card = new CardContent(RaceNames.Building(Race, building.Kind));
        // The order of the arms matters: the named kinds come first, then any kind with lore, then
        // trainers, then buildings with garrison facts, and bare health for the rest. A trainer
        // that is given a lore text would lose its training buttons.
        return building.Kind switch
        {
            StructureKind.WoodWall => _wall.Describe(card, building),
            StructureKind.Farm => Tended("Farm", "farmer", "A farm grows only with a farmer"),
            StructureKind.FishingPier =>
                Tended("Fishing pier", "fisher", "A pier lands fish by day only with a fisher"),
            StructureKind.Storehouse => card with { Detail = StorehouseDetail(), Buttons = SendIn(building) },
            StructureKind.Manor => _calls.Muster(card),
            StructureKind.WarDrum => _calls.Drum(card),
            StructureKind.Market => _market.Describe(card),
            _ when BuildingText.Lore(Sim, building) is { } lore => card with
            {
                Detail = lore,
                Hint = Balance.IsHall(building.Kind) ? Simulation.HallHint(Race) : "",
            },
            _ when RaceCatalog.TrainsAnyone(Race, building.Kind) => _trainer.Describe(card, building, SendIn(building)),
            _ when BuildingText.Sentence(Sim.GarrisonInfo(Cell)) is not "" and var garrison => card with
            {
                Detail = garrison,
                Buttons = SendIn(building),
                Hint = $"Select {RaceWords.People(Race)}, tap Enter, then the building to put them inside",
            },
            _ => card with { Detail = BuildingText.Health(building) },
        };
    }

    /// <summary>
    /// Farm and pier share FarmInfo and the one assign button, so the label is written anew each
    /// time, as "Assign farmer" or "Assign fisher".
    /// </summary>
    private CardContent Tended(string head, string hand, string rule) => new(head, Sim.FarmInfo(Cell))
    {
        Buttons = [_assign.Reading($"Assign {hand}")],
        Hint = $"{rule}: Assign {hand} sends the nearest free {RaceWords.Unit(Race, UnitKind.Worker)}",
    };

    /// <summary>
    /// The garrison sentence is either empty or ends in a space, so the next one can follow it
    /// directly.
    /// </summary>
    private string StorehouseDetail() =>
        $"{BuildingText.Sentence(Sim.GarrisonInfo(Cell))}{RaceNames.Plural(Race, UnitKind.Worker)} drop wood, stone "
        + $"and food here when it is nearer than the {RaceWords.Building(Race, RaceCatalog.Of(Race).Hall)}.";

    /// <summary>Offered when some of the units that were selected before may go in.</summary>
    private CardButton[] SendIn(Structure building) =>
        CardActions.Enterers(game.World, building, game.CardSelection).Count is > 0 and var count
            ? [_sendIn.Reading($"Send {count} in")]
            : [];

    /// <summary>
    /// Static, with the game passed in, because a field initializer cannot refer to instance
    /// members.
    /// </summary>
    private static void CancelSite(GameController game)
    {
        var site = game.Inspect;
        // The cell is looked up again at the press, since the site may have been finished or lost
        // after the card was described. Nothing is ordered then, but the inspection ends all the
        // same.
        if (game.HasInspect && game.World.StructureAt(site).IsOurSite) game.Order(Command.Demolish(site));
        game.HasInspect = false;
    }
}
