/*
 * Checks where canvas nodes end up on the screen, in what order and with what clipping they are
 * drawn, and what a reload or a quiet frame does to them. Tests build small trees under the canvas
 * from CanvasTest, placing nodes with At or with anchors. They then compare ScreenRect or the
 * quads from Drawn with values worked out by hand.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Ui;

public class LayoutTests : CanvasTest
{
    private static readonly Sprite Frame = new(new Texture(30, 20), Sprite.CenterPivot, 1) { Border = new Border(4) };

    [Fact]
    public void Anchors_pivots_and_scales_carry_down_the_tree()
    {
        Canvas.ScaleFactor = 2;
        var safe = new UiNode(Canvas, "Safe");
        safe.Stretch(10, 20, 30, 40);
        var corner = new UiNode(safe, "Corner");
        corner.Place(Anchors.TopRight, -5, -10, 100, 50);

        Assert.Equal(new Vector2(600, 300), safe.Extent);
        // The safe area's top right corner is at (610, 320) units, or (1220, 640) pixels at factor
        // 2. The corner node ends 5 and 10 units inside it, at (1210, 620).
        Assert.Equal(new Rect(1010, 520, 200, 100), corner.ScreenRect);

        safe.Scale = new Vector2(0.5f, 1);
        // Halved in width about its middle at 310 units, the safe area now ends at 460, or 920
        // pixels. The inset and width of the node halve with it: it ends at 915 and is 100 wide.
        Assert.Equal(new Rect(815, 520, 100, 100), corner.ScreenRect);
    }

    [Fact]
    public void Drawing_follows_sorting_order_and_then_the_tree()
    {
        At(new UiImage(Ui.AddCanvas("Over", 5), "Last"), 4, 0, 9, 9);
        var parent = At(new UiImage(Canvas, "Parent") { Alpha = 0.5f }, 2, 0, 9, 9);
        At(new UiImage(parent, "Child") { Color = Color.White.WithAlpha(0.5f) }, 1, 0, 9, 9);
        At(new UiImage(Canvas, "Hidden") { Active = false }, 7, 0, 9, 9);
        At(new UiImage(Canvas, "Behind"), 1, 0, 9, 9).MoveBehind(parent);

        // The x of a quad tells which node it is. The child's 3 is its parent's 2 plus its own 1,
        // and its alpha is 0.5 * 0.5. The canvas of order 5 comes last although it was added
        // first.
        Assert.Equal([(1, 1), (2, 0.5f), (3, 0.25f), (4, 1)], Drawn().Select(quad => (quad.Origin.X, quad.Color.A)));
    }

    /// <summary>
    /// At two units per pixel a corner of 4 pixels takes 8 units. A width of 10 cannot hold two of
    /// them, so they shrink to 5 each and the middle column drops out, leaving 6 slices.
    /// </summary>
    [Theory]
    [InlineData(100, 9, 8)]
    [InlineData(10, 6, 5)]
    public void A_sliced_image_keeps_its_corners_while_they_fit(float width, int slices, float cornerWidth)
    {
        At(new UiImage(Canvas, "Panel") { Sprite = Frame, Fit = ImageFit.Sliced, UnitsPerPixel = 2 }, 0, 0, width, 50);

        var quads = Drawn();
        Assert.Equal(slices, quads.Length);
        Assert.Equal((new Rect(0, 0, 4, 4), new Rect(0, 0, cornerWidth, 8)), (quads[0].Source, quads[0].Bounds));
        // The areas add up to that of the whole image, which rules out slices that are lost or
        // counted twice.
        Assert.Equal(width * 50, quads.Sum(quad => quad.Bounds.Width * quad.Bounds.Height));
    }

    [Fact]
    public void An_image_that_keeps_its_aspect_sits_in_the_middle()
    {
        At(new UiImage(Canvas, "Icon") { Sprite = Frame, Fit = ImageFit.KeepAspect }, 0, 0, 60, 60);

        // The 30 x 20 sprite grows to 60 x 40 and leaves 10 above and below.
        Assert.Equal(new Rect(0, 10, 60, 40), Assert.Single(Drawn()).Bounds);
    }

    [Theory]
    [InlineData(20, 30, 1)]
    [InlineData(60, 50, 0)]
    public void A_mask_shows_only_what_its_padding_leaves(float left, float right, int quads)
    {
        // Padding of 20 and 30 leaves 20 to 70 of the 100 units; 60 and 50 together exceed the
        // width, and then no quad is drawn at all.
        var mask = At(new UiNode(Canvas, "Mask") { Mask = new Border(left, 0, right, 0) }, 0, 0, 100, 10);
        new UiImage(mask, "Shine").Stretch();

        Assert.Equal(Enumerable.Repeat(new Rect(20, 0, 50, 10), quads), Drawn().Select(quad => quad.Clip));
    }

    [Fact]
    public void A_reload_keeps_only_the_canvases_that_survive_it()
    {
        var splash = Ui.AddCanvas("Splash");
        splash.SurvivesReload = true;

        Host.Services.ReloadScene();
        Host.Step(2);

        // The canvas that CanvasTest supplies is not marked to survive, so it must be gone as
        // well.
        Assert.Equal([splash], Ui.Canvases);
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        var list = At(new ScrollView(Canvas, "List"), 0, 0, 200, 100);
        var button = At(new UiButton(list, "Go", () => { }) { Sprite = Frame, Fit = ImageFit.Sliced }, 0, 0, 90, 40);
        var label = At(new UiText(button, "Label") { Text = "<b>Start</b> the day", BestFitMin = 9 }, 0, 0, 90, 40);
        // Measuring and stepping once beforehand keeps the allocations of first use out of the
        // count. The measured round repeats the same calls, so anything still allocated would
        // recur on each quiet frame.
        label.MeasureHeight(50);
        Host.Step(2);

        Assert.Equal(0, Allocations.PerRound(() =>
        {
            label.MeasureHeight(50);
            Host.Step();
        }));
    }
}
