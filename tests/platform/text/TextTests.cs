/*
 * Checks how a text node parses its markup, breaks and measures lines, places letters and draws
 * them as quads. The constructor makes one node of size 20 in a box from (100, 100) to (300, 200),
 * with y pointing up. Tests change its properties and then either ask it for PlainText,
 * MeasureHeight or Fits, or look at the quads from Drawn, one for each visible letter unless there
 * is an outline.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Text;

public class TextTests : CanvasTest
{
    /// <summary>
    /// Heights at font size 20. The first line differs from those after it, so n lines measure 22.3
    /// + 23 * (n - 1).
    /// </summary>
    private const float FirstLine = 22.3f;
    private const float NextLine = 23;

    private readonly UiText _text;

    public TextTests() => _text = At(new UiText(Canvas, "Text") { FontSize = 20 }, 100, 100, 200, 100);

    /// <summary>
    /// A known tag vanishes even when it is never closed; a stray closing tag, an unknown tag or
    /// one with a bad value stays in the text.
    /// </summary>
    [Theory]
    [InlineData("<b>a<size=9>b<color=#A83232>c</color></size></b>d", "abcd")]
    [InlineData("<b>left open", "left open")]
    [InlineData("2 < 3 <b>and</b> 4 > 1", "2 < 3 and 4 > 1")]
    [InlineData("</b><i><size=x><color=#12><", "</b><i><size=x><color=#12><")]
    public void Known_tags_vanish_and_all_else_is_text(string markup, string read)
    {
        _text.Text = markup;

        Assert.Equal(read, _text.PlainText);
    }

    [Fact]
    public void Tags_nest_and_a_tagged_colour_fades_with_the_text()
    {
        _text.Color = Color.Black.WithAlpha(0.5f);
        _text.Text = "H<color=#FF0000><size=40>H<color=#0000FF><b>H</b></color></size>H</color>H";

        var quads = Drawn();
        // The tags give opaque colours, and the expected alpha of 0.5 comes from the text's own
        // colour.
        Color black = _text.Color, red = new(1, 0, 0, 0.5f), blue = new(0, 0, 1, 0.5f);
        Assert.Equal([black, red, blue, red, black], quads.Select(quad => quad.Color));
        Assert.Equal([false, true, true, false, false], quads.Select(quad => quad.Bounds.Height > 20));
        // Both letters have size 40, so the difference in ink comes from the weight alone.
        Assert.True(Ink(quads[2]) > 1.2f * Ink(quads[1]), "Bold is heavier.");
        // One shared lower edge means that large and small letters stand on the same baseline.
        Assert.Single(quads.DistinctBy(quad => quad.Bounds.Y));
    }

    /// <summary>
    /// Runs of spaces add no line, an empty line counts in full, and a line of size 10 adds half of
    /// 23. A width below zero still puts one letter on a line, so "Day" takes three: 22.3 + 2 * 23
    /// = 68.3.
    /// </summary>
    [Theory]
    [InlineData("", 200, 0)]
    [InlineData("Start the day", 200, FirstLine)]
    [InlineData("Start the day", 80, FirstLine + NextLine)]
    [InlineData("Start    the", 45, FirstLine + NextLine)]
    [InlineData("Day\n\nNight", 200, FirstLine + 2 * NextLine)]
    [InlineData("Day\n<size=10>small</size>", 200, FirstLine + NextLine / 2)]
    [InlineData("Day", -5, FirstLine + 2 * NextLine)]
    public void The_measured_height_counts_wrapped_lines(string text, float width, float height)
    {
        _text.Text = text;

        Assert.Equal(height, _text.MeasureHeight(width), tolerance: 0.1);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 107, 189)]
    [InlineData(TextAlign.MiddleCentre, 200, 150)]
    [InlineData(TextAlign.LowerRight, 293, 111)]
    public void A_letter_stands_where_its_alignment_says(TextAlign align, float x, float y)
    {
        (_text.Text, _text.Align) = ("H", align);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), Assert.Single(Drawn()).Bounds.Center), 0, 1.5f);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(18, false, true)]
    [InlineData(12, true, true)]
    public void Best_fit_shrinks_a_word_rather_than_cut_it(int? smallest, bool fits, bool oneLine)
    {
        (_text.Text, _text.BestFitMin, _text.Size) = ("Watchtower", smallest, new Vector2(80, 100));

        Assert.Equal(fits, _text.Fits);
        // The box's top is at 200 and a line is about 23 high, so a letter broken onto a second
        // line lies below 180.
        Assert.Equal(oneLine, Drawn().All(quad => quad.Bounds.Y > 180));
    }

    /// <summary>
    /// Two lines need 45.3 and three need 68.3, so a height of 50 keeps two. With one letter to a
    /// line, the number of quads is the number of lines.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 3)]
    [InlineData(true, 50, 2)]
    [InlineData(true, 5, 1)]
    public void Truncation_drops_whole_lines_but_never_the_first(bool truncates, float height, int lines)
    {
        (_text.Text, _text.Truncates) = ("A\nB\nC", truncates);
        _text.SetHeight(height);

        Assert.Equal(lines, Drawn().Length);
    }

    [Fact]
    public void An_outline_lies_behind_and_around_the_letters_whatever_their_tags()
    {
        (_text.Text, _text.Outline) = ("<color=#FFFFFF>H</color>", (Color.Black, 2));

        var quads = Drawn();
        // The letter itself is drawn last. The quads before it stay black although the tag colours
        // the letter white.
        Assert.All(quads[..^1], quad => Assert.Equal(Color.Black, quad.Color));
        Assert.Equal(quads[^1].Bounds.Inflate(2), quads.Select(quad => quad.Bounds).Aggregate((a, b) => a.Union(b)));
    }

    [Fact]
    public void Glyphs_lie_pixel_for_pixel_at_every_scale_that_a_resize_passes_through()
    {
        (_text.Text, _text.Wraps) = ("Night 10 · dawn in 1:30", false);
        var pages = new HashSet<Texture?>();

        // Some 280 scales ask for glyphs at ever new sizes, which is what fills a page and forces
        // another one.
        for (float scale = 0.7f; scale < 3.5f; scale += 0.01f)
        {
            Canvas.ScaleFactor = scale;
            var quads = Drawn();
            Assert.InRange(quads[0].Bounds.Height / scale, 13, 17);
            // One texel falls on one pixel: the origin is rounded to whole pixels and the size is
            // that of the glyph in its texture.
            Assert.All(quads, q => Assert.Equal(new Rect(Vector2.Round(q.Origin), q.Source.Size), q.Bounds));
            pages.UnionWith(quads.Select(quad => quad.Texture));
        }

        Assert.True(pages.Count > 1, "The glyphs outgrew a page.");
    }

    /// <summary>
    /// Sums the alpha in the glyph's part of the texture, so the colour and alpha it is drawn with
    /// do not count.
    /// </summary>
    private static int Ink(Quad glyph) =>
        Enumerable.Range((int)glyph.Source.X, (int)glyph.Source.Width).Sum(x =>
            Enumerable.Range((int)glyph.Source.Y, (int)glyph.Source.Height).Sum(y => glyph.Texture![x, y].A));
}
