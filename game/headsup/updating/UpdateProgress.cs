/*
 * Draws a strip with a caption and a progress bar while a download runs out of sight of the
 * overlay. Refresh only decides whether the strip is active. Layout fills in the text and bar
 * through Show, because the wording depends on the width, and passes the next free depth back to
 * its caller.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Updates;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Updating;

/// <summary>The thin line under the top bar that follows a download while the game goes on.</summary>
internal sealed class UpdateProgress
{
    /// <summary>
    /// From the top, the text covers 3 to 25 and the bar 27 to 33 of these 38 units, so a change to
    /// one height must leave the other its room.
    /// </summary>
    private const float ProgressLineHeight = 38;
    private const float TextDrop = 3;
    private const float TextHeight = 22;
    private const float BarLift = 5;
    private const float BarHeight = 6;

    private readonly GameController _game;
    private readonly UiImage _strip;
    private readonly UiText _text;
    private readonly ProgressBar _bar;
    /// <summary>
    /// The width is part of the key: a resized strip may need the other wording although no byte
    /// has arrived.
    /// </summary>
    private readonly Watched<(long Have, long Total, float Width)> _shown = new();

    public UpdateProgress(GameController game, WidgetKit kit, UiNode layer)
    {
        _game = game;
        _strip = kit.MakeSurface(layer, "UpdateProgress", Surface.Strip, blocks: false);
        _text = WidgetKit.MakeText(_strip, "Text", UiScale.Caption, TextAlign.MiddleLeft);
        _bar = new ProgressBar(_strip);
    }

    /// <summary>
    /// The overlay shows the same download itself, so the strip waits until that is hidden. The
    /// pattern is also false when there is no updater.
    /// </summary>
    public void Refresh() =>
        _strip.Active = _game.Updater is { Downloading: true, OverlayState: UpdateOverlay.Hidden } && !_game.MenuOpen;

    /// <summary>Hangs it, if it shows, at a depth under the top, and returns the depth below it.</summary>
    public float Layout(float top, float width)
    {
        // An inactive strip uses no depth, so whatever hangs below moves up into its place.
        if (!_strip.Active) return top;
        float inner = width - 2 * Pad;
        Show(_game.Updater.BytesReceived, _game.Updater.BytesTotal, inner);
        _strip.Place(Anchors.TopLeft, Gap, -top, width, ProgressLineHeight);
        _text.Place(Anchors.TopLeft, Pad, -TextDrop, inner, TextHeight);
        _bar.Rt.Place(Anchors.BottomLeft, Pad, BarLift, inner, BarHeight);
        return top + ProgressLineHeight + Gap;
    }

    private void Show(long have, long total, float width)
    {
        if (!_shown.Changed((have, total, width))) return;
        string full = UpdatePolicy.ProgressText(have, total);
        // The width is an estimate from the caption size, and a text that just equals the room
        // still counts as fitting.
        bool fits = WidgetKit.TextWidthEstimate(full, UiScale.Caption) <= width;
        _text.Text = fits ? full : UpdatePolicy.ProgressTextShort(have, total);
        _bar.SetFill(UpdatePolicy.Fraction(have, total));
    }
}
