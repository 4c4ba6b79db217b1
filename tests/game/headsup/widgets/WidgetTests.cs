/*
 * Checks the widgets that WidgetKit builds: readable inks, label colours, sounds, price rows,
 * tiles and scroll cards. Tests get their kit from Kit, with the real skin or with none, and place
 * widgets on the canvas inherited from CanvasTest. Positions are compared in screen units with y
 * growing upwards. AssertReadable joins the colour tests: it takes the pixels that text can stand
 * on from Backgrounds and demands enough contrast from the worst pairing.
 */
using System.Numerics;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Widgets;

public class WidgetTests() : CanvasTest(HostOptions.WithAssets)
{
    /// <summary>
    /// The lowest contrast accepted for the worst pair of ink and background, not for an average.
    /// </summary>
    private const float ReadableContrast = 4.5f;

    private static readonly Sprite WoodIcon = new(new Texture(8, 8), Sprite.CenterPivot, 8);

    /// <summary>
    /// Filled by button actions and by the kit's tap callback alike, so its order shows which came
    /// first.
    /// </summary>
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_ink_reads_on_its_surfaces_with_or_without_the_skin(bool skinned)
    {
        Color[] dark = [UiSkin.Ink, UiSkin.InkDim, UiSkin.InkWarn, UiSkin.WarnMark, UiSkin.InkGain, UiSkin.InkGold];
        Assert.All(Enum.GetValues<Surface>(), surface =>
        {
            var panel = Kit(skinned).MakeSurface(Canvas, "Panel", surface, blocks: true);
            // A surface may draw its art in a child image; without one the panel itself is what
            // text stands on. More than one such child would throw.
            var art = panel.Children.OfType<UiImage>().SingleOrDefault() ?? panel;
            AssertReadable(art, surface == Surface.Dark ? [UiSkin.Cream, UiSkin.CreamGold] : dark);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Labels_and_prices_read_on_every_face_with_or_without_the_skin(bool skinned)
    {
        var button = Kit(skinned).MakeButton(Canvas, "Button", "Label", () => { });
        foreach (bool tab in new[] { false, true })
        {
            button.Tab = tab;
            Assert.All(Enum.GetValues<ButtonRole>(), role =>
            {
                button.SetFace(role);
                // Transparency is dropped so that the ink can be compared with Cream and measured
                // at full strength.
                var ink = button.Label.Color.WithAlpha(1);
                // A face with a cream label is tested with that ink alone; on the others the dim
                // and warning inks must read too.
                AssertReadable(button.Rt, ink == UiSkin.Cream ? [ink] : [ink, UiSkin.InkDim, UiSkin.InkWarn]);
            });
        }
    }

    /// <summary>
    /// The earlier face must leave no trace in the label, whether it was locked, off or confirming;
    /// bold belongs to the Confirm face alone.
    /// </summary>
    [Theory]
    [InlineData(ButtonRole.Go, ButtonRole.Idle, Face.Normal)]
    [InlineData(ButtonRole.Locked, ButtonRole.Active, Face.Highlight)]
    [InlineData(ButtonRole.Off, ButtonRole.Go, Face.Confirm)]
    public void A_label_takes_the_full_ink_of_its_new_face(ButtonRole before, ButtonRole after, Face face)
    {
        var button = Kit().MakeButton(Canvas, "Button", "Confirm", () => { });

        button.SetFace(before);
        button.SetFace(after);

        Assert.Equal((face, UiSkin.LabelInk(face)), (button.CurrentFace, button.Label.Color));
        Assert.Equal(face == Face.Confirm, button.Label.Bold);
    }

    [Fact]
    public void A_label_keeps_its_own_colour_between_light_faces()
    {
        var button = Kit().MakeButton(Canvas, "Button", "Trade", () => { });
        // A colour set by hand survives here because both faces are light; the test above covers
        // changes in which the ink must be replaced.
        button.Label.Color = UiSkin.InkWarn;

        button.SetFace(ButtonRole.Active);

        Assert.Equal(UiSkin.InkWarn, button.Label.Color);
    }

    [Fact]
    public void A_click_acts_and_then_sounds()
    {
        At(Kit().MakeButton(Canvas, "Sound", "Sound: on", () => _heard.Add("action")).Rt, 0, 0, 200, 63);

        Host.Click("Sound: on");

        Assert.Equal(["action", "tap"], _heard);
    }

    [Fact]
    public void A_price_skips_zeros_and_spells_out_a_missing_icon()
    {
        // Zero stone gets no item, and Kit knows no icon but the wood one, so the food amount has
        // to carry its name.
        var row = Kit().MakeCostRow(Canvas, wood: 5, stone: 0, food: 12);

        Assert.Equal(
            [(CostKind.Wood, "5", true), (CostKind.Food, "12 food", false)],
            row.Items.Select(item => (item.Kind, item.Number.Text, item.Icon is not null)));
        // Both texts take 9.36 per character plus 2: one character in "5" gives 11.36, seven in
        // "12 food" give 67.52. The row comes to 106.88.
        Assert.Equal(22 + 11.36 + 6 + 67.52, row.Rt.Size.X, tolerance: 0.01);
        Assert.Equal(row.Rt.ScreenRect.XMax, row.Items[1].Number.ScreenRect.XMax, tolerance: 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tile_keeps_its_icon_above_a_label_that_fits(bool skinned)
    {
        var tile = Kit(skinned).MakeTileButton(Canvas, "Build", "Build", WoodIcon, () => { }, rows: 2);
        At(tile.Rt, 0, 0, 112, 63);

        Assert.True(tile.Label.Fits);
        // The icon's lower edge minus the label's upper edge: below 0 they would overlap, above 6
        // they would drift apart.
        Assert.InRange(tile.Icon!.ScreenRect.Y - tile.Label.ScreenRect.YMax, 0, 6);
    }

    [Fact]
    public void A_scroll_overhangs_its_panel_and_its_ribbon_backs_the_title()
    {
        var kit = Kit();
        var card = At(kit.MakeSurface(Canvas, "Card", Surface.ScrollV, blocks: true), 100, 100, 400, 300);
        var title = WidgetKit.MakeText(card, "Title", UiScale.Heading, TextAlign.MiddleCentre);
        title.Place(Anchors.TopCentre, 0, -10, 380, 46);
        title.Text = "A title far too long for so small a card";
        var ribbon = kit.AddRibbon(title)!;
        ribbon.Layout(300);

        // Children are listed from back to front, so the ribbon has to stand after the scroll and
        // before the title it backs.
        Assert.Equal(["Scroll", "TitleRibbon", "Title"], card.Children.Select(child => child.Name));
        Assert.Equal(new Vector2(18, 20), kit.ScrollOut);
        // The card's 400 by 300 grows by ScrollOut on both sides: 100 - 18 = 82 and 400 + 36 = 436
        // across, 100 - 20 = 80 and 300 + 40 = 340 upwards.
        Assert.Equal(new Rect(82, 80, 436, 340), card.Children[0].ScreenRect);
        // The title's box spans 344 to 390, so its middle is 367 and a ribbon 36 high starts at
        // 349. Layout holds the width to 300, although the box is 380 wide.
        Assert.Equal(new Rect(150, 349, 300, 36), ribbon.Rt.ScreenRect);
        AssertReadable(ribbon.Rt, [title.Color]);
    }

    /// <summary>
    /// A character counts 0.52 of the size, 9.36 at size 18: 33 characters give 308.88, and "abc",
    /// the longer of two lines, gives 28.08. Null counts as empty.
    /// </summary>
    [Theory]
    [InlineData("Night 10 · dawn in 1:30 · 4 camps", 308.88)]
    [InlineData("a\nabc", 28.08)]
    [InlineData(null, 0)]
    public void A_width_is_guessed_from_the_longest_line(string? text, double width) =>
        Assert.Equal(width, WidgetKit.TextWidthEstimate(text, 18), tolerance: 0.01);

    private WidgetKit Kit(bool skinned = true)
    {
        var skin = new UiSkin(path => skinned ? Host.Services.Resources.LoadSprite(path) : null);
        // Stops a test at once if the art failed to load, as it would otherwise check the plain
        // look under the skinned name.
        Assert.Equal(skinned, skin.Available);
        return new WidgetKit(skin, name => name == "ic_wood" ? WoodIcon : null, () => _heard.Add("tap"));
    }

    private static void AssertReadable(UiImage image, Color[] inks)
    {
        // Takes the least contrast over every distinct background and ink. An empty set of
        // backgrounds would throw here and not pass unnoticed.
        float worst = Backgrounds(image).Distinct().Min(back => inks.Min(ink => UiSkin.Contrast(ink, back)));
        Assert.True(worst >= ReadableContrast, $"{image.Sprite?.Name ?? image.Name} has a contrast of {worst}.");
    }

    /// <summary>The colours that text on an image can stand on: those of its middle, inside any trim.</summary>
    private static IEnumerable<Color> Backgrounds(UiImage image)
    {
        if (image.Sprite is not { } sprite) return [image.Color];
        // The left border is cut from both sides, and the top border or an eighth of the height,
        // whichever is more, from both ends. A sprite 64 high with a top border of 4 loses 8 rows
        // at each end.
        int side = (int)sprite.Border.Left, end = (int)MathF.Max(sprite.Border.Top, sprite.Rect.Height / 8);
        return from x in Enumerable.Range(side, (int)sprite.Rect.Width - 2 * side)
               from y in Enumerable.Range(end, (int)sprite.Rect.Height - 2 * end)
               select (Color)sprite.PixelAt(x, y);
    }
}
