using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Updates;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Updating;

/// <summary>The updater's notice on the title and in planning, with a button when it needs the player's tap.</summary>
internal sealed class UpdateBanner
{
    private const float Margin = 6;
    private const float ButtonWidth = 130;

    private readonly GameController _game;
    private readonly UiImage _card;
    private readonly UiText _text;
    private readonly Btn _button;

    public UpdateBanner(GameController game, WidgetKit kit, UiNode layer)
    {
        _game = game;
        _card = kit.MakeSurface(layer, "UpdateBanner", Surface.Card, blocks: true);
        _text = WidgetKit.MakeText(_card, "Text", UiScale.Body, TextAlign.MiddleLeft);
        _button = kit.MakeButton(_card, "Update", "Update", game.Updater.Apply);
        _button.SetFace(ButtonRole.Go);
    }

    /// <summary>While the updater has something to say, the feed leaves it the column.</summary>
    public static bool UpdateLineShows(Updater updater) => updater.NeedsTap || updater.Status != "";

    public void Refresh()
    {
        var updater = _game.Updater;
        _card.Active = (_game.TitleOpen || _game.DawnOpen) && UpdateLineShows(updater) && !_game.MenuOpen;
        _text.Text = updater.Status;
        _button.Rt.Active = updater.NeedsTap;
    }

    /// <summary>Hangs it, if it shows, at a depth under the top, and returns the depth below it.</summary>
    public float Layout(float top, float width)
    {
        if (!_card.Active) return top;
        float inner = width - 2 * Pad, textHeight = _text.MeasureHeight(inner) + Margin;
        float height = textHeight + 2 * Margin + (_button.Rt.Active ? Tap + Margin : 0);
        _card.Place(Anchors.TopLeft, Gap, -top, width, height);
        _text.Place(Anchors.TopLeft, Pad, -Margin, inner, textHeight);
        _button.Rt.Place(Anchors.BottomLeft, Pad, Margin, MathF.Min(ButtonWidth, inner), Tap);
        return top + height + Gap;
    }
}
