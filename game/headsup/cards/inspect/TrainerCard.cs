/*
 * Builds the card of a training building out of its offers, the queue row, the rally button and
 * the button that sends recruits to a group. Describe collects the pieces from the simulation and
 * the helpers, then composes them twice: as they stand, and as they would be with a full queue.
 * The presses only arm the rally or send orders, and the card shows the result when it is next
 * described.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>A building that trains units: whom to train, the queue, and where the recruits go.</summary>
internal sealed class TrainerCard(GameController game, CardButtons buttons)
{
    /// <summary>
    /// The order here is the order of the offers on the card, and the first that a building can
    /// train supplies the refusal text.
    /// </summary>
    private static readonly UnitKind[] Trainable =
        [Worker, Warrior, Crossbow, Scout, Knight, Ghoul, Wraith, HedgeSinger, BurrowMother];

    private readonly TrainButton[] _train = Array.ConvertAll(Trainable, kind => new TrainButton(game, buttons, kind));
    private readonly QueueRow _queue = new(game, buttons);
    private readonly CardButton _rally = buttons.AddFitted("Rally", "Rally: tap the map", game.TapRally, least: 150);

    private readonly CardButton _join =
        buttons.AddFitted("JoinGroup", CardActions.RecruitsLabel(0), () => CycleJoinGroup(game), least: 190);

    public CardContent Describe(CardContent card, Structure building, CardButton[] sendIn)
    {
        var queued = game.Sim.QueueKinds(game.Inspect);
        var offers = Array.FindAll(_train, offer => RaceCatalog.CanTrain(game.Race, building.Kind, offer.Kind));
        // Only the first offer's reason is worded; the others are merely made unusable. The list
        // must not be empty: InspectPanel asks TrainsAnyone first, and any kind that a building
        // trains has to be in Trainable.
        string? refusal = offers[0].Refusal();
        var (queueButtons, queueText) = _queue.Describe(queued, building.Timer);
        var (rally, rallyLine) = Rally(building);

        // Each sentence is empty or ends in a space, so the refusal can follow directly, and a
        // null refusal adds nothing.
        string state = BuildingText.Sentence(game.Sim.TrainInfo(game.Inspect))
            + BuildingText.Sentence(game.Sim.GarrisonInfo(game.Inspect));
        var (allTiles, fullText) = _queue.Full();
        // The refusal is marked as a warning only while nothing is queued; with recruits on the
        // way it stays plain text.
        return card with
        {
            Detail = Lines(state + refusal, queueText, rallyLine),
            Warning = refusal is not null && building.Queue == 0,
            Buttons = [.. offers.Select(offer => offer.Dressed(queued)), Join(building.JoinGroup), rally, .. sendIn],
            SecondRow = queueButtons,

            // Room for a full queue is kept from the start, so that queuing repacks no button under the pointer.
            Fullest = (Lines(state + (refusal ?? TrainButton.FullQueue), fullText, rallyLine), allTiles),
        };
    }

    /// <summary>
    /// Empty parts are dropped, so an idle queue leaves no blank line between the state and the
    /// rally line.
    /// </summary>
    private static string Lines(params string[] lines) => string.Join('\n', lines.Where(line => line != ""));

    private CardButton Join(int slot)
    {
        // Breaks the label after "to:" so that the group stands on a second line; a label without
        // that text stays as it is.
        string label = CardActions.RecruitsLabel(slot).Replace("to: ", "to:\n");
        // Slot 0 means no group, so the button is lit only from 1 up.
        return _join.Reading(label, narrow: label.Replace("Send recruits", "Recruits")).Chosen(slot > 0);
    }

    private (CardButton Button, string Line) Rally(in Structure building)
    {
        var (world, kind, armed) = (game.World, building.Rally, game.RallyArmed);
        // The target's kind is looked up only for a building rally on a tile inside the map; every
        // other case counts as None.
        var into = kind == RallyKind.Building && world.InBounds(building.RallyTile)
            ? world.StructureAt(building.RallyTile).Kind
            : StructureKind.None;
        // Lit both while it waits for a tap on the map and while a rally is set.
        _rally.Reading(CardActions.RallyLabel(game.Race, kind, into, armed)).Chosen(armed || kind != RallyKind.None);
        return (_rally, armed
            ? "Tap the ground, or a building to go into. Tap Rally again to clear it."
            : CardActions.RallyLine(game.Race, kind, into, building.JoinGroup));
    }

    /// <summary>
    /// Takes the group at the press from the world, not from the label, so quick presses step on
    /// from whatever the last order has already set.
    /// </summary>
    private static void CycleJoinGroup(GameController game)
    {
        if (!game.HasInspect) return;
        game.Say(game.Hints.ForRecruitGroups(game.Race));
        int slot = GroupUi.NextSlot(game.World.StructureAt(game.Inspect).JoinGroup);
        game.Order(Command.SetJoinGroup(game.Inspect, slot));
    }
}
