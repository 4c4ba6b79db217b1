using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Top;

/// <summary>The account behind the food readout, which hangs under the top bar until it is pressed away.</summary>
internal sealed class FoodCard
{
    private const float Margin = 6;

    private readonly GameController _game;
    private readonly UiImage _card;
    private readonly UiText _text;
    private readonly Watched<(FoodOutlook Food, bool Day)> _written = new();

    public FoodCard(GameController game, WidgetKit kit, UiNode layer)
    {
        _game = game;
        _card = kit.MakeSurface(layer, "FoodCard", Surface.Card, blocks: true);
        (_card.Active, _card.OnClick) = (false, Toggle);
        _text = WidgetKit.MakeText(_card, "Text", UiScale.Caption, TextAlign.UpperLeft);
        _text.Stretch(HudLayout.Pad, Margin, HudLayout.Pad, Margin);
    }

    public void Toggle() => _card.Active = !_card.Active;

    public void Refresh(in FoodOutlook food)
    {
        bool day = _game.World.Phase == Phase.Day;
        if (_card.Active && _written.Changed((food, day))) _text.Text = FoodText.Card(food, day, _game.Race);
    }

    /// <summary>Hangs the card at a depth under the top, and returns the depth below it.</summary>
    public float Layout(float top, float width)
    {
        if (!_card.Active) return top;
        float height = _text.MeasureHeight(width - 2 * HudLayout.Pad) + 2 * Margin;
        _card.Place(Anchors.TopLeft, HudLayout.Gap, -top, width, height);
        return top + height + HudLayout.Gap;
    }
}
