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
public sealed class ContextCard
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

    private CardContent _content = new("");
    private (CardFace Face, bool Locked, int Presses, CardStamp Stamp) _described;
    private CardRoom? _arrangedIn;
    private float _height;

    public ContextCard(GameController game, WidgetKit kit, UiNode parent)
    {
        _game = game;
        Rt = kit.MakeSurface(parent, "Context", Surface.Card, blocks: true);
        Rt.Active = false;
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

    public bool Shown => Rt.Active;

    /// <summary>Shows a face, or hides the card. Returns the hint that goes with what it shows.</summary>
    /// <param name="locked">Orders are closed: only the buttons that give none can be pressed.</param>
    public string Refresh(CardFace face, bool locked)
    {
        Rt.Active = face != CardFace.None;
        var now = (face, locked, _buttons.Presses, Shown ? CardStamp.Of(_game) : default);
        if (now != _described)
        {
            _described = now;
            Describe(face, locked);
        }

        return _content.Hint;
    }

    /// <summary>Offers the card the frame's hint as small print. False when it has no room for one.</summary>
    public bool TakeHint(string hint, bool warning)
    {
        bool takes = Shown && !_content.Strip;
        if (_text.SetSmallPrint(takes ? hint : "", warning)) _arrangedIn = null;
        return takes;
    }

    /// <summary>Fits the card into its room, and returns the height that it takes above the room's lift.</summary>
    public float Layout(in CardRoom room)
    {
        if (room == _arrangedIn) return _height;
        _arrangedIn = room;
        return _height = _described.Face == CardFace.Selection
            ? _selectionLayout.Arrange(_content, room)
            : _stripLayout.Arrange(_content, room) ?? _plainLayout.Arrange(_content, room);
    }

    private void Describe(CardFace face, bool locked)
    {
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
        _text.SetBody(CardText.Body(_content.Head, _content.Detail, _content.Warning));
        _arrangedIn = null;
    }
}
