/*
 * Shows the updater's overlay as a modal card with a title, a line of text, a progress bar and a
 * Close button. Refresh reads the overlay state, handles Escape and decides which parts are
 * active. Layout then sizes the card from those same flags and from the text, so it has to follow
 * Refresh, or the card would be measured for the previous state.
 */
using System.Numerics;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Updates;
using Kestrune.Platform.Input;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Updating;

/// <summary>The overlay that covers everything while an install is prepared or runs.</summary>
internal sealed class UpdateCard : IModal
{
    private const float Darkness = 0.82f;
    private const float MaxWidth = 560;
    private const float TitleHeight = 44;
    /// <summary>
    /// The line starts below the top padding, the title and a gap; Layout uses this both to place
    /// it and to add up the card's height.
    /// </summary>
    private const float LineTop = Pad + TitleHeight + Gap;
    private const float LineSlack = 4;
    private const float BarHeight = 12;
    private const float CloseWidth = 200;

    private readonly Updater _updater;
    private readonly InputState _input;
    private readonly ModalCard _card;
    private readonly UiText _title;
    private readonly Ribbon? _ribbon;
    private readonly UiText _line;
    private readonly ProgressBar _bar;
    private readonly Btn _close;
    /// <summary>
    /// The state is watched along with the text, since the same words are drawn differently once
    /// the state is Failed.
    /// </summary>
    private readonly Watched<(UpdateOverlay State, string Line)> _said = new();

    public UpdateCard(Updater updater, InputState input, WidgetKit kit, UiNode layer)
    {
        (_updater, _input) = (updater, input);
        _card = new ModalCard(kit, layer, "UpdateOverlay", Darkness);
        _title = WidgetKit.MakeText(_card.Rt, "Title", UiScale.Title, TextAlign.MiddleCentre);
        _title.Text = "Updating Kestrune";
        // Null when the kit supplies no ribbon; the title then stands alone, and Layout skips the
        // band.
        _ribbon = kit.AddRibbon(_title);
        _line = WidgetKit.MakeText(_card.Rt, "Line", UiScale.Body, TextAlign.UpperCentre);
        _bar = new ProgressBar(_card.Rt);
        _close = kit.MakeButton(_card.Rt, "Close", "Close", updater.CloseOverlay);
    }

    public void Refresh()
    {
        var state = _updater.OverlayState;
        // The game takes no keys while the overlay shows, so the overlay must take the one that leaves it.
        if (UpdatePolicy.OverlayCloses(state) && _input[Key.Escape].Pressed)
        {
            _updater.CloseOverlay();
            // Read again so that the rest of this refresh, visibility included, follows the state
            // after closing.
            state = _updater.OverlayState;
        }

        _card.Shown = state != UpdateOverlay.Hidden;
        // While hidden, the parts keep their last text and flags; Layout returns early on the same
        // test.
        if (!_card.Shown) return;

        string line = _updater.OverlayLine;
        if (_said.Changed((state, line))) _line.Text = state == UpdateOverlay.Failed ? UiSkin.Warned(line) : line;
        _bar.Rt.Active = state is UpdateOverlay.Downloading or UpdateOverlay.Installing;
        // Installing has no byte count to follow, so the bar stands full. In other states it gets
        // the downloaded fraction, even while it is inactive.
        _bar.SetFill(
            state == UpdateOverlay.Installing ? 1 : UpdatePolicy.Fraction(_updater.BytesReceived, _updater.BytesTotal));
        _close.Rt.Active = UpdatePolicy.OverlayCloses(state);
    }

    public void Layout(Vector2 room)
    {
        if (!_card.Shown) return;
        var largest = _card.Largest(room);
        // Room for 900 units gives a card of 560, room for 400 gives one of 400. The text is
        // measured at the inner width, because its wrapping sets the height.
        float width = MathF.Min(largest.X, MaxWidth), inner = width - 2 * Pad;
        float lineHeight = _line.MeasureHeight(inner) + LineSlack;
        // Inactive parts take no height, so the card shrinks when the bar or the button goes; the
        // bottom padding stays.
        float below = (_bar.Rt.Active ? Gap + BarHeight : 0) + (_close.Rt.Active ? Pitch : 0) + Pad;

        _card.Centre(width, MathF.Min(largest.Y, LineTop + lineHeight + below));
        _title.Place(Anchors.TopCentre, 0, -Pad, inner, TitleHeight);
        _ribbon?.Layout(inner);
        _line.Place(Anchors.TopCentre, 0, -LineTop, inner, lineHeight);
        // Placed even when inactive, which does no harm, as the height above left it out.
        _bar.Rt.Place(Anchors.TopCentre, 0, -(LineTop + lineHeight + Gap), inner, BarHeight);
        _close.Rt.Place(Anchors.BottomCentre, 0, Pad, MathF.Min(inner, CloseWidth), Tap);
    }
}
