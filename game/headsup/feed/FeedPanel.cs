/*
 * Shows the feed in a fixed set of rows, where row i holds line i and the oldest is on top.
 * Refresh comes first: it drops expired lines, fills the rows and switches on those that have a
 * line. Layout then measures them, switches off what does not fit and stacks the rest. The next
 * Refresh switches the rows on again, so a line hidden for lack of room can return.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Feed;

/// <summary>The feed's lines on dark slips down the left of the screen.</summary>
internal sealed class FeedPanel
{
    private const int PhoneLines = 2;
    private const int SmallestText = 16;
    private const float MarginY = 3;
    private const float Spacing = 4;
    private const float WidthSlack = 24;

    private static readonly Color WarningInk = Color.FromHex(0xFF9680);

    private readonly GameController _game;
    private readonly (UiImage Slip, UiText Text)[] _rows;

    public FeedPanel(GameController game, WidgetKit kit, UiNode layer)
    {
        _game = game;
        // One row for each line that the feed can hold, so no line is without a row.
        _rows = [.. Enumerable.Range(0, EventFeed.MaxLines).Select(i => MakeRow(kit, layer, i))];
    }

    public void Refresh(bool shown)
    {
        var (feed, now) = (_game.Feed, _game.Services.Time.Now);
        // Expiry shifts the indices, so it must come before any line is read.
        feed.Expire(now);
        for (int i = 0; i < _rows.Length; i++)
        {
            var (slip, text) = _rows[i];
            slip.Active = shown && i < feed.Count;
            // A row past the feed's end has no line to read, and the indexer would throw.
            if (!slip.Active) continue;
            slip.Alpha = feed.Alpha(i, now);
            (text.Text, text.Color) = (feed[i].Text, feed[i].Warning ? WarningInk : UiSkin.Cream);
        }
    }

    /// <summary>Stacks as many of the newest lines as fit in a room, and returns the height they take.</summary>
    public float Layout(Rect room, bool phone)
    {
        // Sets the sizes that the stacking below relies on.
        KeepWhatFits(room, phone ? PhoneLines : _rows.Length);
        float y = room.YMax;
        foreach (var (slip, _) in _rows)
        {
            if (!slip.Active) continue;
            slip.PlaceBL(new Rect(room.X, y - slip.Size.Y, slip.Size.X, slip.Size.Y));
            y -= slip.Size.Y + Spacing;
        }

        // Includes the spacing after the last slip: two slips of 30 take 68. With none shown it is
        // 0.
        return room.YMax - y;
    }

    private void KeepWhatFits(Rect room, int lines)
    {
        float total = 0;
        // Runs from the newest line to the oldest, so that the oldest are the first to go.
        for (int i = _rows.Length - 1; i >= 0; i--)
        {
            var (slip, text) = _rows[i];
            if (!slip.Active) continue;
            float width = MathF.Min(room.Width, WidgetKit.TextWidthEstimate(text.Text, text.FontSize) + WidthSlack);
            // Takes off the same padding and margins that MakeRow gives the text.
            slip.Size = new(width, text.MeasureHeight(width - 2 * HudLayout.Pad) + 2 * MarginY);
            total += slip.Size.Y + Spacing;
            // A hidden slip still counts in the total, so no older line slips in past it. In a
            // room of 70, slips of 30 add up to 34, 68 and 102, and the third is hidden.
            slip.Active = lines-- > 0 && total <= room.Height;
        }
    }

    private static (UiImage, UiText) MakeRow(WidgetKit kit, UiNode layer, int index)
    {
        var slip = kit.MakeSurface(layer, $"Line{index}", Surface.Dark, blocks: false);
        slip.Color = slip.Color.WithAlpha(UiSkin.DarkAlpha);
        var text = WidgetKit.MakeText(slip, "Text", UiScale.Caption, TextAlign.MiddleLeft);
        text.BestFitMin = SmallestText;
        text.Stretch(HudLayout.Pad, MarginY, HudLayout.Pad, MarginY);
        return (slip, text);
    }
}
