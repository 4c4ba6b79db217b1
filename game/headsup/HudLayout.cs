using System.Numerics;
using Kestrune.Game.HeadsUp.Assists;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.HeadsUp;

/// <summary>The HUD's pure geometry, in units from the bottom left corner of the safe rectangle.</summary>
public static class HudLayout
{
    public const float Gap = UiScale.Gap;
    public const float Tap = UiScale.Tap;

    /// <summary>The step from one row of buttons to the next.</summary>
    public const float Pitch = Tap + Gap;

    /// <summary>The inner margin of a card.</summary>
    public const float Pad = 10;

    public const float CardMaxWidth = 600;
    public const float BuildWidth = 112;

    /// <summary>The largest share of the screen that the standing panels and the group chips may cover.</summary>
    public const float CoverageBudget = 0.25f;

    private const float StartWidth = 190;
    private const float NarrowestFeed = 120;
    private const float ChipMm = 8;

    /// <summary>Holds a digit of body text inside a button's margins.</summary>
    private const float SmallestChip = 44;

    private const float Slack = 0.01f;
    private const int SampleColumns = 320;
    private const int SampleRows = 160;

    /// <summary>The fixed places of the top bar and of the buttons along the bottom.</summary>
    /// <param name="Start">Empty unless the dawn bar shows, as is <paramref name="Details"/>.</param>
    /// <param name="Split">The stocks stand on a second row, under the buttons.</param>
    /// <param name="TopStack">How far down the top bar reaches, with the gap below it.</param>
    public readonly record struct Frame(
        Rect Res, Rect Pause, Rect Speed, Rect Menu, Rect Build, Rect Start, Rect Details, bool Split, float TopStack);

    public static Frame Layout(Vector2 size, float resW, float pauseW, float speedW, float menuW, bool planning)
    {
        float right = size.X - Gap, topY = size.Y - Pitch;
        var menu = new Rect(right - menuW, topY, menuW, Tap);
        var speed = LeftOf(menu, speedW);
        var pause = LeftOf(speed, pauseW);
        bool split = size.X < resW + 2 * Gap + (right - pause.X);
        var res = new Rect(Gap, split ? topY - Pitch : topY, MathF.Min(resW, size.X - 2 * Gap), Tap);

        float startW = MathF.Min(StartWidth, size.X - 4 * Gap - BuildWidth - Tap);
        var start = planning ? new Rect(right - startW, Gap, startW, Tap) : default;
        var details = planning ? LeftOf(start, Tap) : default;
        var build = new Rect(Gap, Gap, BuildWidth, Tap);
        return new Frame(res, pause, speed, menu, build, start, details, split, size.Y - res.Y + Gap);
    }

    /// <summary>The panels that stand on the screen when nothing is open.</summary>
    public static Rect[] DefaultRects(in Frame frame) => frame.Start.IsEmpty
        ? [frame.Res, frame.Pause, frame.Speed, frame.Menu, frame.Build]
        : [frame.Res, frame.Pause, frame.Speed, frame.Menu, frame.Build, frame.Start, frame.Details];

    public static float FeedWidth(float fullWidth, Border insets) =>
        MathF.Max(NarrowestFeed, fullWidth / 4 - insets.Left - Gap - 1);

    /// <summary>The middle quarter of the screen.</summary>
    public static Rect Centre(Vector2 full) => new(full / 4, full / 2);

    public static Rect ToScreen(Rect rect, Border insets) =>
        rect with { X = rect.X + insets.Left, Y = rect.Y + insets.Bottom };

    public static bool CentreClear(IEnumerable<Rect> rects, Border insets, Vector2 full) =>
        rects.All(rect => ToScreen(rect, insets).Intersect(Centre(full)) is not { Width: > Slack, Height: > Slack });

    /// <summary>The share of the screen under some rectangles, overlaps counted once. It is costly.</summary>
    public static float Coverage(IEnumerable<Rect> rects, Border insets, Vector2 full)
    {
        if (full.X <= 0 || full.Y <= 0) return 0;
        Rect[] covers = [.. rects.Select(rect => ToScreen(rect, insets))];
        int covered = 0;
        for (int row = 0; row < SampleRows; row++)
        {
            for (int column = 0; column < SampleColumns; column++)
            {
                var point = new Vector2((column + 0.5f) / SampleColumns, (row + 0.5f) / SampleRows) * full;
                if (AnyContains(covers, point)) covered++;
            }
        }

        return (float)covered / (SampleColumns * SampleRows);
    }

    /// <summary>A group chip is a button of 8 mm at most, unless that would leave its number no room.</summary>
    public static float ChipSide(float mmPerUnit) =>
        mmPerUnit <= 0 ? Tap : Math.Clamp(ChipMm / mmPerUnit, SmallestChip, Tap);

    /// <summary>Square chips in columns, filled from the room's top left. None unless all of them fit.</summary>
    public static Rect[] GroupChips(int count, Rect room, float chip)
    {
        float step = chip + Gap;
        int perColumn = Math.Min(count, (int)MathF.Floor((room.Height + Gap) / step));
        if (perColumn <= 0) return [];
        int columns = (count + perColumn - 1) / perColumn;
        if (columns * step - Gap > room.Width + Slack) return [];

        var chips = new Rect[count];
        for (int i = 0; i < count; i++)
            chips[i] = new Rect(room.X + step * (i / perColumn), room.YMax - chip - step * (i % perColumn), chip, chip);
        return chips;
    }

    /// <summary>As many of the chips as keep the screen, with its standing panels, within the budget.</summary>
    public static Rect[] ChipsUnderBudget(
        Rect[] standing, int count, Rect room, float chip, Border insets, Vector2 full)
    {
        for (; count > 0; count--)
        {
            var chips = GroupChips(count, room, chip);
            if (chips.Length > 0 && Coverage(standing.Concat(chips), insets, full) <= CoverageBudget) return chips;
        }

        return [];
    }

    /// <summary>How far a point must rise to stand a margin clear above every cover that it is in line with.</summary>
    public static float LiftNeeded(Vector2 point, ReadOnlySpan<Rect> covers, float margin)
    {
        float lift = 0;
        foreach (var cover in covers)
        {
            if (!cover.IsEmpty && point.X >= cover.X - margin && point.X <= cover.XMax + margin)
                lift = MathF.Max(lift, cover.YMax + margin - point.Y);
        }

        return lift;
    }

    /// <summary>
    /// The view that centres some cells in an area of the screen, zoomed out if need be but never in. Null when they
    /// are all in that area already.
    /// </summary>
    public static CameraView? FitView(Rect cells, Rect area, CameraView view, Vector2 pixels, float maxSize)
    {
        float zoom = pixels.Y / (2 * view.Size);
        var seen = new Rect(pixels / 2 + (cells.Min - view.Centre) * zoom, cells.Size * zoom);
        if (seen.X >= area.X && seen.Y >= area.Y && seen.XMax <= area.XMax && seen.YMax <= area.YMax) return null;

        float needed = MathF.Max(cells.Width / area.Width, cells.Height / area.Height) * pixels.Y / 2;
        float size = MathF.Min(MathF.Max(needed, view.Size), maxSize);
        return new CameraView(cells.Center - (area.Center - pixels / 2) * (2 * size / pixels.Y), size);
    }

    private static Rect LeftOf(Rect neighbour, float width) =>
        neighbour with { X = neighbour.X - Gap - width, Width = width };

    private static bool AnyContains(Rect[] rects, Vector2 point)
    {
        foreach (var rect in rects)
            if (rect.Contains(point)) return true;
        return false;
    }
}
