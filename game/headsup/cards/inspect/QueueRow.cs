/*
 * Shows the inspected building's queue as a row of tiles, with a progress bar on the first. The
 * constructor makes one tile for each slot up to Balance.QueueCap and they are reused for every
 * building. Describe returns the filled ones from the left with a line of text, and Full returns
 * the whole row so that TrainerCard can reserve room for it.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>A tile for each recruit in the inspected building's queue. A press cancels that recruit.</summary>
internal sealed class QueueRow
{
    private const float BarHeight = 5;

    private static readonly Color BarColor = new(1, 0.78f, 0.3f, 1);
    private static readonly Vector2 IconSize = new(55, 30);
    private static readonly Vector2 IconOffset = new(0, -2);
    private static readonly Vector2 SkinnedBarOffset = new(10, 8);
    private static readonly Vector2 PlainBarOffset = new(3, 2);

    private readonly GameController _game;
    private readonly CardButton[] _tiles;
    private readonly UiImage _progress;
    private readonly IconTrim _trim = new();

    public QueueRow(GameController game, CardButtons buttons)
    {
        _game = game;
        _tiles = [.. Enumerable.Range(0, Balance.QueueCap).Select(slot => AddTile(buttons, slot))];
        var offset = buttons.Kit.Skin.Available ? SkinnedBarOffset : PlainBarOffset;
        // The track hangs on the first tile, as only the recruit at the head of the queue makes
        // progress. This needs a QueueCap of at least 1.
        var track = WidgetKit.MakeImage(_tiles[0].Btn.Rt, "Track", UiSkin.InkDim, blocks: false);
        // The track spans the tile less its margins, however narrow the tiles are set to keep a full queue on a line.
        (track.AnchorMin, track.AnchorMax, track.Pivot) = (Anchors.BottomLeft, Anchors.BottomRight, Anchors.BottomCentre);
        (track.Position, track.Size) = (new Vector2(0, offset.Y), new Vector2(-2 * offset.X, BarHeight));
        _progress = WidgetKit.MakeImage(track, "Progress", BarColor, blocks: false);
        _progress.Stretch();
    }

    /// <param name="ticksLeft">Until the first recruit is ready.</param>
    public (CardButton[] Tiles, string Text) Describe(List<UnitKind> queued, int ticksLeft)
    {
        // The slice is capped at the tiles that exist, so a longer list cannot run past the array.
        var tiles = _tiles[..Math.Min(queued.Count, _tiles.Length)];
        if (tiles.Length == 0) return ([], "");
        foreach (var (slot, tile) in tiles.Index()) ShowIcon(tile.Btn.Icon!, queued[slot]);

        // An empty reason means that the queue is moving; any other text stops the countdown and
        // goes into the card's text.
        string blocked = _game.Sim.QueueBlockedReason(_game.Inspect);
        bool advances = blocked == "";
        // Rounds up, so that a recruit still in training never reads 0 s: at 10 ticks a second, 11
        // ticks left give 2 s and 10 give 1 s.
        int seconds = (ticksLeft + Balance.TicksPerSecond - 1) / Balance.TicksPerSecond;
        // With a quarter of RecruitTicks left the bar is 0.75 full. The cast avoids integer
        // division, the clamp keeps the bar within its track, and a blocked queue shows an empty
        // one.
        float done = advances ? 1 - Math.Clamp((float)ticksLeft / Balance.RecruitTicks, 0, 1) : 0;
        tiles[0].Reading(advances ? $"{seconds} s" : "wait");
        // The bar is stretched over the track, so its right anchor alone sets its width as a share
        // of the track.
        _progress.AnchorMax = new Vector2(done, 1);

        return (tiles, Text(tiles.Length, blocked));
    }

    /// <summary>Every tile and the longest text, as for a queue that is full.</summary>
    public (CardButton[] Tiles, string Text) Full() => (_tiles, Text(_tiles.Length, ""));

    private static string Text(int queued, string blocked)
    {
        // A reason gets a marked line of its own; without one the two sentences share a line.
        string between = blocked == "" ? " " : $"\n{UiSkin.Warned(blocked + ".")}\n";
        return $"Queue {queued} of {Balance.QueueCap}.{between}Tap a recruit below to cancel it (full refund).";
    }

    private void ShowIcon(UiImage icon, UnitKind kind)
    {
        icon.Sprite = _trim.Tight(_game.View.Art?.Cell(ArtCatalog.Sheet(_game.Race, kind), "idle_00"));
        // With no sprite the icon is hidden and the tile is left with its label.
        icon.Active = icon.Sprite is not null;
    }

    private CardButton AddTile(CardButtons buttons, int slot)
    {
        // Labels count from 1, while the slots in the cancel command count from 0. Describe
        // overwrites the first tile's label with the time left.
        var tile = buttons.AddTile($"Queue{slot}", $"#{slot + 1}", null, HudLayout.Tap, rows: 2, () => Cancel(slot));
        tile.Btn.Icon = new UiImage(tile.Btn.Rt, "Icon") { Fit = ImageFit.KeepAspect };
        tile.Btn.Icon.Place(Anchors.TopCentre, Anchors.TopCentre, IconOffset, IconSize);
        return tile;
    }

    private void Cancel(int slot)
    {
        // The cell is read at the press, because the same tile serves whichever building is
        // inspected.
        if (_game.HasInspect) _game.Order(Command.CancelRecruit(_game.Inspect, slot));
    }
}
