/*
 * Checks the pixels Rasterizer makes from a draw list. A test adds quads to the world list of one
 * picture, draws it at 700 by 700 and reads single pixels or a row back. The constructor has to
 * reset the list to the full area first, because the quads are drawn within its bounds.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Hosting;
using Kestrune.Platform.Raster;

namespace Kestrune.Platform.Tests.Raster;

public sealed class RasterizerTests
{
    private const int Side = 700;

    private static readonly Color32 Black = new(0, 0, 0);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    /// <summary>
    /// The pixels run from left to right, first row first: red and green, then blue and white.
    /// Point filtering keeps the four colours unmixed.
    /// </summary>
    private readonly Texture _flag = new(2, 2, [Red, Green, Blue, Color32.White], TextureFilter.Point);
    private readonly Picture _picture = new();
    private readonly Rasterizer _rasterizer = new();

    public RasterizerTests() => List.Reset(new Rect(0, 0, Side, Side));

    private DrawList List => _picture.World;

    // A small quad is drawn from a stamp, a large one stretched row by row, a turned one pixel by pixel.
    [Theory]
    [InlineData(70, 0, 0, 70)]
    [InlineData(-70, 0, 0, 70)]
    [InlineData(600, 0, 0, 600)]
    [InlineData(600, 0, 0, -600)]
    [InlineData(50, 50, -50, 50)]
    public void Each_corner_of_a_texture_lands_in_its_corner_of_the_quad(int acrossX, int acrossY, int upX, int upY)
    {
        var (across, up) = (new Vector2(acrossX, acrossY), new Vector2(upX, upY));
        // Centres the quad whatever way its sides run: 70 by 70 starts at 350 - 35 = 315, and with
        // across at -70 it starts at x 385 and runs left.
        var origin = new Vector2(Side / 2) - (across + up) / 2f;
        List.Add(_flag, _flag.Bounds, origin, across, up, Color.White);

        _rasterizer.Draw(_picture, Side, Side);

        Color32 At(float x, float y) => Pixel(origin + across * x + up * y);
        Assert.Equal([Red, Green, Blue, Color32.White], [At(.1f, .1f), At(.9f, .1f), At(.1f, .9f), At(.9f, .9f)]);
        Assert.Equal([Black, Black], [At(-0.05f, 0.5f), At(0.5f, 1.05f)]);
    }

    [Fact]
    public void A_clip_cuts_a_quad_without_moving_it()
    {
        List.PushClip(new Rect(13, 0, 4, 100));
        List.Add(_flag, _flag.Bounds, new Rect(10, 10, 10, 10), Color.White);

        _rasterizer.Draw(_picture, Side, Side);

        // The flag covers x 10 to 20 with five pixels to a texel, so green begins at 15. The clip
        // leaves 13 to 16: two red, two green. Had the quad been squeezed into the clip, the
        // change would still fall at 15, but a shifted one would move it.
        Assert.Equal([Black, Red, Red, Green, Green, Black], _rasterizer.Row(10)[12..18].ToArray());
    }

    [Fact]
    public void The_colour_of_clear_pixels_does_not_bleed_into_an_edge()
    {
        var edge = new Texture(2, 1, [Red, Green with { A = 0 }]);
        List.Add(edge, edge.Bounds, new Rect(0, 0, 40, 1), Color.White);

        _rasterizer.Draw(_picture, Side, Side);

        // Halfway between the texels about half the red is left over black, near 127. The green
        // texel has no alpha and must add nothing.
        Assert.InRange(Pixel(new(20, 0)).R, 115, 135);
        Assert.Equal(0, Pixel(new(20, 0)).G);
    }

    [Fact]
    public void An_edited_texture_is_drawn_anew()
    {
        List.Add(_flag, _flag.Bounds, new Rect(0, 0, 10, 10), Color.White);
        // The first draw lets the rasterizer keep what it made of the old pixels, so the second
        // shows whether the edit is noticed.
        _rasterizer.Draw(_picture, Side, Side);

        _flag.Edit().Fill(Blue);
        _rasterizer.Draw(_picture, Side, Side);

        Assert.Equal(Blue, Pixel(new(1, 1)));
    }

    [Fact]
    public void A_frame_with_more_stamps_than_fit_is_still_drawn_right()
    {
        List.Add(_flag, _flag.Bounds, new Rect(600, 600, 10, 10), Color.White);
        // Fifty-one different widths together cover about 12 million pixels. The flag comes first,
        // so its pixels must survive the crowding, and pixel (499, 499) is reached by the last and
        // widest fill alone.
        for (var width = 450; width <= 500; width++) List.Fill(new Rect(0, 0, width, 500), Blue);

        _rasterizer.Draw(_picture, Side, Side);

        Assert.Equal([Red, Blue], [Pixel(new(601, 601)), Pixel(new(499, 499))]);
    }

    private Color32 Pixel(Vector2 at) => _rasterizer.Row((int)at.Y)[(int)at.X];
}
