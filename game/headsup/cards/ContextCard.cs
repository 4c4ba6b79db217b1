using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Cards.Inspect;
using Kestrune.Game.HeadsUp.Cards.Layout;
using Kestrune.Game.HeadsUp.Cards.Plan;
using Kestrune.Game.HeadsUp.Cards.Selection;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>
/// The card at the bottom left, which describes what the player is dealing with and holds the buttons that act on
/// it. A face is asked for its content only when that may have changed, and the card is laid out as seldom.
/// </summary>
internal sealed class ContextCard
{
    private readonly GameController _game;
    private readonly CardText _text;
    private readonly CardButtons _buttons;
    private readonly PlanPanel _plan;
    private readonly SelectionPanel _selection;
    private readonly InspectPanel _inspect;
    private readonly PlainLayout _plainLayout;
    private readonly StripLayout _stripLayout;
    private readonly SelectionLayout _selectionLayout;
    private readonly Watched<(HudState State, int Presses, CardStamp Stamp)> _described = new();
    private readonly Watched<CardRoom> _arranged = new();

    private CardFace _face;
    private CardContent _content = new("");
    private float _height;

    public ContextCard(GameController game, WidgetKit kit, UiNode parent)
    {
        _game = game;
        Rt = kit.MakeSurface(parent, "Context", Surface.Card, blocks: true);
        _text = new CardText(Rt);
        _buttons = new CardButtons(kit, Rt);
        _plan = new PlanPanel(game, _buttons);
        _selection = new SelectionPanel(game, _buttons);
        _inspect = new InspectPanel(game, _buttons);
        _plainLayout = new PlainLayout(Rt, _text);
        _stripLayout = new StripLayout(Rt, _text);
        _selectionLayout = new SelectionLayout(Rt, _text, _selection);
    }

    public UiNode Rt { get; }

    /// <summary>The card is the one-line wall strip, which has no room for small print.</summary>
    public bool IsStrip => _content.Strip;

    /// <summary>Shows the face, locks its order buttons while orders are closed, and returns the face's hint.</summary>
    public string Refresh(in HudState state)
    {
        Rt.Active = state.ShowsCard;
        var stamp = state.ShowsCard ? CardStamp.Of(_game) : default;
        if (_described.Changed((state, _buttons.Presses, stamp))) Describe(state.Face, state.Locked);
        return _content.Hint;
    }

    public void SetSmallPrint(string hint)
    {
        if (hint != _text.SmallPrint) _arranged.Forget();
        _text.SmallPrint = hint;
    }

    /// <summary>Fits the card into its room, and returns the height that it takes above the room's lift.</summary>
    public float Layout(in CardRoom room)
    {
        if (!_arranged.Changed(room)) return _height;
        return _height = _face == CardFace.Selection
            ? _selectionLayout.Arrange(_content, room)
            : _stripLayout.Arrange(_content, room) ?? _plainLayout.Arrange(_content, room);
    }

    private void Describe(CardFace face, bool locked)
    {
        _face = face;
        _buttons.Reset();
        _selection.Chips.View.Active = false;
        _content = face switch
        {
            CardFace.Plan => _plan.Describe(),
            CardFace.Selection => _selection.Describe(),
            CardFace.Inspect => _inspect.Describe(),
            _ => new CardContent(""),
        };
        foreach (var button in _content.Buttons.Concat(_content.SecondRow).Concat(_content.Chips)) button.Show(locked);
        _text.Body = CardText.Compose(_content.Head, _content.Detail, _content.Warning);
        _arranged.Forget();
    }
}
