/*
 * Asks SplashTimeline for values at chosen seconds, with no host or game running. The values move
 * in steps, so many cases sit just beside a change.
 */
using Kestrune.Game.Splash;

namespace Kestrune.Game.Tests.Splash;

public class SplashTimelineTests
{
    /// <summary>
    /// Tile (14, 8) is the middle of 29 by 17 and is two fifths over at 0.11 s, while corner (0, 0)
    /// has not begun at 1.17 s.
    /// </summary>
    [Theory]
    [InlineData(14, 8, 0.01f, 0f)]
    [InlineData(14, 8, 0.11f, 0.4f)]
    [InlineData(14, 8, 0.25f, 1f)]
    [InlineData(0, 0, 1.17f, 0f)]
    [InlineData(28, 16, 1.37f, 0.8f)]
    [InlineData(28, 16, 1.38f, 1f)]
    public void Tiles_flip_in_fifths_from_the_middle_outwards(int x, int y, float t, float flip) =>
        Assert.Equal(flip, SplashTimeline.FlipAt(SplashTimeline.StepFor(x, y, columns: 29, rows: 17), t));

    [Fact]
    public void The_shine_crosses_the_logo_in_fifteen_steps()
    {
        // Samples four seconds in hundredths and drops the nulls; 60 samples over 15 places make
        // about 0.04 s a place.
        var places = Enumerable.Range(0, 400).Select(i => SplashTimeline.SweepAt(i / 100f)).OfType<float>().ToList();
        Assert.Equal((60, 15), (places.Count, places.Distinct().Count()));
        Assert.Equal(-0.05f, places[0], tolerance: 0.0001f);
        Assert.Equal(1, places[^1], tolerance: 0.0001f);
    }

    /// <summary>
    /// The peak is 0.55, so 0.1375 is one quarter of it and 0.275 is half.
    /// </summary>
    [Theory]
    [InlineData(1.58f, 0f)]
    [InlineData(1.59f, 0.1375f)]
    [InlineData(1.78f, 0.55f)]
    [InlineData(2f, 0.275f)]
    [InlineData(2.18f, 0f)]
    public void The_pulse_rises_and_falls_in_four_levels(float t, float alpha) =>
        Assert.Equal(alpha, SplashTimeline.PulseAt(t), tolerance: 0.0001f);

    [Theory]
    [InlineData(0, 1.475f, 0.096f)]
    [InlineData(6, 2.255f, 0.256f)]
    public void An_ember_rises_and_dims_through_its_life(int ember, float litAt, float x)
    {
        Assert.Null(SplashTimeline.EmberAt(ember, litAt - 0.01f));
        Assert.Null(SplashTimeline.EmberAt(ember, litAt + 0.81f));

        var young = SplashTimeline.EmberAt(ember, litAt + 0.01f)!.Value;
        var old = SplashTimeline.EmberAt(ember, litAt + 0.79f)!.Value;
        Assert.Equal(x, young.Place.X, tolerance: 0.0001f);
        Assert.Equal(0.77f, old.Place.Y - young.Place.Y, tolerance: 0.0001f);
        Assert.Equal((1f, 0.25f), (young.Alpha, old.Alpha));
    }
}
