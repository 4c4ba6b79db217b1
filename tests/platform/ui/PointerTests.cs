/*
 * Plays mouse, touch and wheel input through the host onto a canvas, then checks which buttons
 * fire, what counts as covered and how far scroll views move. Buttons come from the Button helper,
 * whose callback adds the label to the shared _clicks list, so order and number of clicks are read
 * from there. List fills a scroll view with such buttons for the tests that mix scrolling and
 * clicking.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Input;
using Kestrune.Platform.Ui;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Ui;

public class PointerTests : CanvasTest
{
    /// <summary>
    /// The centre of a 100 by 50 node placed at (100, 100): 100 + 50 and 100 + 25.
    /// </summary>
    private static readonly Vector2 Inside = new(150, 125);
    private static readonly Vector2 Outside = new(500, 500);

    private readonly List<string> _clicks = [];

    [Fact]
    public void A_button_fires_only_when_a_left_press_on_it_is_released_over_it()
    {
        Button(Canvas, "Play", 100, 100);

        Host.Drag(Inside, Outside);
        Host.Drag(Outside, Inside);
        Host.Click(Inside, MouseButton.Right);
        // Leaving and coming back keeps this press alive, so the MouseUp below gives the first
        // "Play" and the tap the second.
        Host.MouseDown(Inside);
        Host.MoveMouse(Outside);
        Host.MoveMouse(Inside);
        Assert.Empty(_clicks);

        Host.MouseUp();
        Host.Tap("Play");
        Assert.Equal(["Play", "Play"], _clicks);
    }

    [Fact]
    public void A_button_looks_pressed_only_while_the_press_is_over_it()
    {
        Button(Canvas, "Play", 100, 100).PressedTint = Color.Black;

        Host.MouseDown(Inside);
        Assert.Equal(Color.Black, Drawn()[0].Color);
        Host.MoveMouse(Outside);
        Assert.Equal(Color.White, Drawn()[0].Color);
    }

    [Fact]
    public void A_press_cut_short_by_the_system_is_no_click()
    {
        Button(Canvas, "Play", 100, 100);

        Host.MouseDown(Inside);
        Host.Input.LoseFocus();
        Host.FingerDown(Inside);
        Host.Input.Touch(0, TouchPhase.Canceled, Inside);
        // The extra frames give a late click time to show up.
        Host.Step(3);

        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_finger_resting_on_the_map_does_not_stop_another_from_pressing()
    {
        Button(Canvas, "Play", 100, 100);

        Host.FingerDown(Outside, finger: 1);
        Host.Tap("Play");

        Assert.Single(_clicks);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_press_survives_hiding_only_within_a_frame(int framesHidden, int clicks)
    {
        var button = Button(Canvas, "Play", 100, 100);

        Host.MouseDown(Inside);
        button.Active = false;
        // With 0 the button is hidden and shown again before a frame passes, and the press holds;
        // one hidden frame drops it.
        Host.Step(framesHidden);
        button.Active = true;
        Host.MouseUp();

        Assert.Equal(clicks, _clicks.Count);
    }

    [Fact]
    public void A_locked_group_still_blocks_and_one_that_ignores_the_pointer_does_not()
    {
        Button(Canvas, "Under", 100, 100);
        // "Over" is added last and lies on top of "Under". While locked it takes the click without
        // firing; once the group ignores the pointer, the same click falls through.
        var group = At(new UiNode(Canvas, "Group") { Interactable = false }, 0, 0, 0, 0);
        Button(group, "Over", 100, 100);

        Host.Click(Inside);
        Assert.Empty(_clicks);
        Assert.True(Ui.IsOverUi(Inside));

        group.IgnoresPointer = true;
        Host.Click(Inside);
        Assert.Equal(["Under"], _clicks);
    }

    [Fact]
    public void A_higher_canvas_swallows_a_press_even_if_it_goes_before_the_release()
    {
        var splash = Ui.AddCanvas("Splash", 1);
        new UiImage(splash, "Background") { Blocks = true }.Stretch();
        Button(Canvas, "Play", 100, 100);
        Assert.Throws<InvalidOperationException>(() => Host.Click("Play"));

        // The press lands on the splash. Removing that leaves "Play" under the release, but a
        // click needs both ends on the same button.
        Host.MouseDown(Inside);
        splash.Remove();
        Host.MouseUp();

        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_picture_covers_the_map_without_taking_the_pointer()
    {
        var hint = At(new UiImage(Canvas, "Hint"), 100, 100, 100, 50);
        Assert.Equal((true, false), (Ui.Covers(Inside), Ui.IsOverUi(Inside)));

        hint.Alpha = 0.04f;
        Assert.False(Ui.Covers(Inside));
    }

    [Fact]
    public void A_drag_scrolls_the_list_and_cancels_the_click_but_a_tremble_does_not()
    {
        // At scale 2, screen distances are halved on the canvas: the 40 swiped move the list by
        // 20, while the 8 dragged are too few to scroll and still click.
        Canvas.ScaleFactor = 2;
        var list = List();
        var start = new Vector2(250, 350);

        Host.Drag(start, start + new Vector2(0, 8));
        Host.Swipe(start, start + new Vector2(0, 40));

        Assert.Equal(["Row 0"], _clicks);
        Assert.Equal(20, list.Offset);
    }

    [Fact]
    public void Scrolling_stops_at_both_ends_and_follows_a_shrinking_content()
    {
        var list = List();

        // Two notches move 60 of the 200 that can scroll (300 of content less 100 of view), which
        // leaves 140 / 200 = 0.7. Content of 150 leaves a range of 50, so the offset is pulled
        // back from 200.
        Host.Scroll(Inside, -2);
        Assert.Equal((60, 0.7f), (list.Offset, list.Remaining));
        Host.Scroll(Inside, -50);
        Assert.Equal((200, 0), (list.Offset, list.Remaining));
        list.Content.SetHeight(150);
        Assert.Equal(50, list.Offset);
        Host.Scroll(Inside, 50);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void A_row_beyond_the_mask_takes_no_click_until_it_is_scrolled_in()
    {
        List();

        Assert.False(Ui.IsOverUi(Host.FindText("Row 2").ScreenRect.Center));
        // The row starts outside the mask, so clicking by label has to scroll it into view first,
        // and then scroll back for "Row 0".
        Host.Click("Row 5");
        Host.Click("Row 0");

        Assert.Equal(["Row 5", "Row 0"], _clicks);
    }

    [Fact]
    public void A_sideways_list_follows_the_pointer_along_its_own_axis()
    {
        var chips = At(new ScrollView(Canvas, "Chips", ScrollAxis.Horizontal), 100, 100, 100, 50);
        chips.Content.Size = new Vector2(300, 50);

        Host.Drag(Inside, Inside + new Vector2(-80, 40));

        // The 80 to the left take x from 100 to 20; the 40 across the axis are dropped.
        Assert.Equal(new Rect(20, 100, 300, 50), chips.Content.ScreenRect);
    }

    private UiButton Button(UiNode parent, string label, float x, float y)
    {
        var button = At(new UiButton(parent, label, () => _clicks.Add(label)), x, y, 100, 50);
        new UiText(button, "Label") { Text = label }.Stretch();
        return button;
    }

    /// <summary>Six rows, of which two show.</summary>
    private ScrollView List()
    {
        var list = At(new ScrollView(Canvas, "List"), 100, 100, 100, 100);
        list.Content.SetHeight(300);
        // Rows are laid from the top down: row 0 at 250, row 5 at 0. The view of 100 starts at the
        // top and shows rows 0 and 1.
        for (int row = 0; row < 6; row++) Button(list.Content, $"Row {row}", 0, 250 - 50 * row);
        return list;
    }
}
