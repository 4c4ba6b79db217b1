/*
 * Offers one kind of unit at the inspected building. The name and price are fixed at construction
 * for the player's race, while Dressed renews the badge, the shortage marks and the usable state
 * for each description. Refusal holds the rules in one place: Dressed uses it to enable the
 * button, TrainerCard to word the card, and Train to check once more at the press.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>Trains one kind of unit at the inspected building. It shows the price, and how many are queued.</summary>
internal sealed class TrainButton
{
    private const float Narrowest = 176;

    private static readonly Vector2 BadgeOffset = new(-2, 9);
    private static readonly Vector2 BadgeSize = new(36, 24);

    private readonly GameController _game;
    private readonly string _name;
    private readonly Price _price;
    private readonly CardButton _button;
    private readonly UiText _queued;

    public TrainButton(GameController game, CardButtons buttons, UnitKind kind)
    {
        (_game, Kind, _name, _price) = (game, kind, RaceWords.Unit(game.Race, kind), Price.Of(kind, game.Race));
        string label = $"Train {_name}";
        // The width follows the unit's name but does not drop below Narrowest.
        float width = WidgetKit.WidthFor(label, Narrowest, CardButtons.LabelPadding);
        _button = buttons.AddTile($"Train{kind}", label, icon: null, width, rows: 3, Train);
        _price.AddTo(_button.Btn, buttons.Kit);

        _button.Badge = WidgetKit.MakeImage(_button.Btn.Rt, "QueuedBadge", UiSkin.Ink, blocks: false);
        _button.Badge.Place(Anchors.TopRight, Anchors.Centre, BadgeOffset, BadgeSize);
        _queued = WidgetKit.MakeText(_button.Badge, "Queued", UiScale.Caption, TextAlign.MiddleCentre);
        (_queued.Color, _queued.Bold) = (UiSkin.CreamGold, true);
        _queued.Stretch();
    }

    /// <summary>
    /// TrainerCard also measures with this text when it reserves room for a full queue.
    /// </summary>
    public static string FullQueue => $"The queue is full ({Balance.QueueCap}): cancel one or wait.";

    public UnitKind Kind { get; }

    public CardButton Dressed(List<UnitKind> queued)
    {
        // Counts this kind only, so two queued units of it show "x2" and none hides the badge.
        int count = queued.Count(kind => kind == Kind);
        (_button.Badge!.Active, _queued.Text) = (count > 0, $"x{count}");
        Price.MarkShortages(_button.Btn.Cost!, _game.World);
        return _button.Usable(Refusal() is null);
    }

    /// <summary>Why the inspected building cannot train this kind now; null when it can.</summary>
    public string? Refusal()
    {
        // The first check that fails gives the reason, in the order of housing, beds, queue and
        // price, so a player short of several things hears of one at a time.
        const StructureKind Home = StructureKind.Home;
        var (world, race, building) = (_game.World, _game.Race, _game.World.StructureAt(_game.Inspect));
        // Units in training already take up housing: with room for 10, 8 alive and 2 in training
        // leave no place for another.
        if (world.DwarfCount() + world.Training() >= world.Housing())
            return $"No room for more {RaceWords.People(race)}: build {RaceWords.ABuilding(race, Home)}.";
        // A home must also have a bed for each recruit it has queued: with a capacity of 4, 3
        // occupants and 1 queued fill it.
        if (building.Kind == Home && building.Queue + _game.Sim.Occupants(_game.Inspect) >= Balance.Capacity(Home))
            return $"No free bed in this {RaceWords.Building(race, Home)}.";
        if (building.Queue >= Balance.QueueCap) return FullQueue;
        // No shortfall means that every check has passed, and the null tells callers that training
        // is possible.
        return _price.Shortfall(world) is { } lack ? $"Not enough to train {RaceWords.A(_name)}: {lack}." : null;
    }

    private void Train()
    {
        if (!_game.HasInspect) return;
        // Asked again because stock, housing or queue may have changed since the button was
        // dressed; a refusal is then spoken and no order is sent.
        if (Refusal() is { } refusal) _game.Say(refusal, warning: true);
        else _game.Order(Command.Recruit(Kind, _game.Inspect));
    }
}
