/*
 * Checks the arithmetic that sizes the interface: the scale factor from pixels, density and the
 * large text setting, the border insets, and the stored preference that feeds the factor.
 */
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Widgets;

public class UiScaleTests
{
    /// <summary>
    /// The 800 by 600 row has no density and expects height over 720, the upright 600 by 800 row
    /// expects width over 560, and a width of zero gives 1 instead of a zero scale.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 400, false, 2)]
    [InlineData(2340, 1080, 400, true, 2.5)]
    [InlineData(800, 600, 0, false, 600 / 720.0)]
    [InlineData(600, 800, 96, false, 600 / 560.0)]
    [InlineData(1600, 760, 600, false, 2)]
    [InlineData(1020, 680, 600, false, 1.5)]
    [InlineData(0, 720, 96, false, 1)]
    public void The_factor_keeps_the_physical_size_within_limits(int w, int h, int dpi, bool large, double factor) =>
        Assert.Equal(factor, UiScale.Factor(w, h, dpi, large), tolerance: 0.001);

    [Fact]
    public void The_border_clears_round_corners_and_keeps_a_wider_safe_margin()
    {
        var insets = UiScale.BorderInsets(new Border(60, 0, 0, 0), 0.127f, UiScale.BorderFor(wide: false), 6, 8);

        Assert.Equal([60, 23.5, 27.2, 23.5], new[] { insets.Left, insets.Bottom, insets.Right, insets.Top }
            .Select(margin => Math.Round(margin, 1)));
        // 6 / 0.127 is about 47.2, the distance that the right and top insets must keep from the
        // rounded corner.
        Assert.Equal(6 / 0.127f, UiScale.CornerDistance(insets.Right, insets.Top, 8), tolerance: 0.01);
    }

    [Fact]
    public void Large_text_is_stored_and_makes_a_capital_a_quarter_taller()
    {
        using var host = new WindowlessHost(HostOptions.Phone with { Width = 2400, Height = 1080 });
        new UiPreferences(host.Services.Preferences).Large = true;

        // A second UiPreferences reads the setting, so it has to have gone through the stored
        // preferences.
        float factor = new UiPreferences(host.Services.Preferences).FactorFor(host.Screen);

        Assert.Equal(1, host.Services.Preferences.GetInt("textLarge"));
        Assert.Equal(2.5, UiScale.CapMm(UiScale.Body, factor, host.Screen.Dpi), tolerance: 0.001);
    }
}
