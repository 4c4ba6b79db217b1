/*
 * Checks the food readout, the card's text, the naming of idle workplaces and the late warning as
 * plain strings, without a running game. The cases of the readout, the card and the warning start
 * from Short, an outlook with 2 stored, 5 needed and nothing coming in, and change just the fields
 * they need.
 */
using Kestrune.Game.HeadsUp.Top;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.HeadsUp.Top;

public class FoodTextTests
{
    private static readonly FoodOutlook Short = new(Stored: 2, Need: 5, Incoming: 0, 0, 0, 0, 0);

    [Fact]
    public void The_readout_colours_its_net()
    {
        Assert.Equal("2 <color=#802020>-5</color>", FoodText.ReadoutRich(Short));
        // Five coming in against five eaten nets zero, which is written with a plus and does not
        // take the colour of a loss.
        Assert.Equal("2 <color=#2F4A24>+0</color>", FoodText.ReadoutRich(Short with { Incoming = 5 }));
    }

    [Fact]
    public void The_card_accounts_for_the_harvest_and_ends_in_a_verdict()
    {
        Assert.Equal(
            "By dawn: +9 grown, -5 eaten, net +4.\n"
            + "In store: 2. Grown is about what 2 farms, 1 pier will bring in by dusk.\nEnough for tomorrow.",
            FoodText.Card(Short with { Incoming = 9, FarmsTended = 2, PiersTended = 1 }, day: true, Race.Dwarves));
        // The net is 0 - 5 = -5, but the 2 in store cover part of it, so the verdict is short by
        // 3.
        Assert.Equal(
            "By dawn: +0 grown, -5 eaten, net -5.\n"
            + "In store: 2. No harvest before dawn: the fields wait for day. 5 elves eat at dawn.\n"
            + "2 piers have no fisher.\n"
            + UiSkin.Warned("Short by 3 at dawn: give the idle piers a farmer, or build more."),
            FoodText.Card(Short with { PiersUntended = 2 }, day: false, Race.Elves));
    }

    [Theory]
    [InlineData(1, 1, "1 farm and 1 pier have no farmer.")]
    [InlineData(1, 0, "1 farm has no farmer.")]
    public void Idle_workplaces_are_named(int farms, int piers, string text) =>
        Assert.Equal(text, FoodText.Untended(farms, piers));

    /// <summary>
    /// The warning falls due at 400 left and not yet at 401. The day under test is 2, so a last
    /// warning on day 2 silences it, as does the night.
    /// </summary>
    [Theory]
    [InlineData(Phase.Day, 400, 1, "Not enough food for tomorrow: short by 3.")]
    [InlineData(Phase.Day, 401, 1, null)]
    [InlineData(Phase.Day, 400, 2, null)]
    [InlineData(Phase.Night, 400, 1, null)]
    public void A_shortage_is_announced_once_late_in_the_day(Phase phase, int left, int lastWarned, string? warning)
    {
        bool due = FoodText.LateWarning(Short, phase, left, day: 2, lastWarned, out string? line);
        Assert.Equal((warning is not null, warning), (due, line));
    }
}
