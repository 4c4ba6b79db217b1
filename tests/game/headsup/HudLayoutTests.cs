/*
 * Checks the arithmetic of HudLayout with plain numbers, without starting a game: where the bars,
 * buttons and chips go, how much of the screen panels may hide, and how far a point or a view must
 * move to clear them. Coordinates grow to the right and upwards, so a rectangle's Y is its lower
 * edge.
 */
using System.Numerics;
using Kestrune.Game.HeadsUp;
using Kestrune.Game.HeadsUp.Assists;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.Tests.HeadsUp;

public class HudLayoutTests
{
    private static readonly Vector2 Pixels = new(1000, 500);

    [Fact]
    public void The_top_buttons_line_up_from_the_right_and_the_dawn_bar_takes_the_corner_below()
    {
        var frame = HudLayout.Layout(new Vector2(1170, 540), 370, 63, 63, 63, planning: true);

        // Gaps are 8 and buttons 63, so Menu starts at 1170 - 8 - 63 = 1099 and its neighbours 71
        // apart; the row sits at 540 - 8 - 63 = 469. TopStack is 8 + 63 + 8 = 79.
        Assert.Equal([new(957, 469), new(1028, 469), new Vector2(1099, 469)],
            [frame.Pause.Min, frame.Speed.Min, frame.Menu.Min]);
        Assert.Equal((new Rect(8, 469, 370, 63), false, 79f), (frame.Res, frame.Split, frame.TopStack));
        Assert.Equal((new Rect(972, 8, 190, 63), new Rect(901, 8, 63, 63)), (frame.Start, frame.Details));
    }

    [Fact]
    public void On_a_narrow_screen_the_stocks_drop_under_the_buttons()
    {
        var frame = HudLayout.Layout(new Vector2(580, 540), 370, 63, 63, 63, planning: false);

        // The buttons now start at 367, but the stocks would reach 8 + 370 = 378, so they drop one
        // row of 71: Y goes from 469 to 398 and TopStack from 79 to 150.
        Assert.Equal((true, 398f, 150f), (frame.Split, frame.Res.Y, frame.TopStack));
        Assert.Equal(5, HudLayout.DefaultRects(frame).Length);
    }

    [Fact]
    public void Chips_fill_columns_from_the_top_or_stay_away_altogether()
    {
        // With a pitch of 71, a height of 200 holds two chips per column, so five need three
        // columns and 142 + 63 = 205 of width. At 204 none are placed, rather than four.
        Assert.Equal(
            [new(0, 137), new(0, 66), new(71, 137), new(71, 66), new Vector2(142, 137)],
            HudLayout.GroupChips(5, new Rect(0, 0, 1000, 200), 63).Select(chip => chip.Min));
        Assert.Empty(HudLayout.GroupChips(5, new Rect(0, 0, 204, 200), 63));
        Assert.Empty(HudLayout.GroupChips(1, new Rect(0, 0, 1000, 62), 63));
    }

    [Fact]
    public void Chips_are_left_out_until_the_panels_hide_no_more_than_a_quarter_of_the_screen()
    {
        // The second panel lies inside the first and must not count twice: together they hide 0.2.
        // Each chip adds 0.02, so two give 0.24 and a third would pass 0.25.
        Rect[] fifthOfTheScreen = [new(800, 0, 200, 500), new(900, 0, 100, 500)];

        var chips = HudLayout.ChipsUnderBudget(fifthOfTheScreen, 5, new Rect(0, 0, 300, 500), 100, default, Pixels);

        Assert.Equal(0.2f, HudLayout.Coverage(fifthOfTheScreen, default, Pixels), 0.001f);
        Assert.Equal(2, chips.Length);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_panel_may_touch_the_middle_of_the_screen_but_not_enter_it(float inset, bool clear) =>
        Assert.Equal(clear, HudLayout.CentreClear([new Rect(0, 0, 250, 500)], new Border(inset, 0, 0, 0), Pixels));

    /// <summary>
    /// The side is 8 / mmPerUnit held between 44 and 63: 0.1 gives 80, cut to 63; 0.16 gives 50;
    /// 0.4 gives 20, raised to 44.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 63)]
    [InlineData(0.16f, 50)]
    [InlineData(0.4f, 44)]
    public void A_chip_is_at_most_8_mm_unless_its_label_needs_more(float mmPerUnit, float side) =>
        Assert.Equal(side, HudLayout.ChipSide(mmPerUnit), 0.01f);

    /// <summary>
    /// The margin widens a cover sideways too: x = 110 falls within 16 of both, and the higher wins
    /// with 200 + 16 - 20 = 196, while 217 is just past 200 + 16. The empty cover at height 400 is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 96)]
    [InlineData(110, 20, 196)]
    [InlineData(50, 116, 0)]
    [InlineData(217, 20, 0)]
    public void A_point_is_lifted_over_the_highest_cover_in_line_with_it(float x, float y, float lift)
    {
        Rect[] covers = [new(0, 0, 100, 100), new(120, 0, 80, 200), new(50, 400, 0, 0)];
        Assert.Equal(lift, HudLayout.LiftNeeded(new Vector2(x, y), covers, margin: 16));
    }

    /// <summary>
    /// The free area is 300 of 500 pixels high, so 18 cells need a half-height of 15, 2 cells keep
    /// 10, and 90 stop at maxSize. Its middle is 100 pixels above the screen's; at size 10 a cell
    /// is 25 pixels, which puts the camera 4 lower.
    /// </summary>
    [Theory]
    [InlineData(2, 10, -4)]
    [InlineData(18, 15, -6)]
    [InlineData(90, 20, -8)]
    public void A_fit_centres_cells_in_the_free_area_and_zooms_out_only_as_needed(float side, float size, float y)
    {
        var (area, view) = (new Rect(0, 200, 1000, 300), new CameraView(Vector2.Zero, 10));

        var fitted = HudLayout.FitView(new Rect(40, -side / 2, side, side), area, view, Pixels, maxSize: 20)!.Value;

        Assert.Equal(size, fitted.Size, 0.001f);
        Assert.Equal(0, Vector2.Distance(new Vector2(40 + side / 2, y), fitted.Centre), 0.001f);
    }
}
