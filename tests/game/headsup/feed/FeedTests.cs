/*
 * Covers the event feed from stored lines to drawn ones. The first facts drive a bare EventFeed
 * with hand-set times, the Merge theory tests the joining of forecasts as plain text, and the
 * remaining tests say lines in a running match and read back what the screen shows. Shown links
 * the two sides by keeping the screen texts that the feed also holds.
 */
using Kestrune.Game.HeadsUp.Feed;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Feed;

public class FeedTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no lines leak between tests.
    /// </summary>
    private readonly EventFeed _feed = new();

    [Fact]
    public void A_repeat_restarts_the_newest_line_and_keeps_its_warning()
    {
        _feed.Push("Wolves!", now: 0, warning: true);
        _feed.Push(" Wolves! \n", now: 5);

        Assert.Equal((1, new EventFeed.Line("Wolves!", 5, true)), (_feed.Count, _feed[0]));
    }

    [Fact]
    public void Three_lines_are_kept_and_each_fades_through_its_seventh_second()
    {
        // "four" pushes out "one", leaving "two" at index 0 and "four" at 2. At 6.5 the age of
        // "two" is 6.5, half way through its fade, while "four" is 3.5 old and still solid.
        _feed.Push("one\ntwo\nthree", now: 0);
        _feed.Push("four", now: 3);
        _feed.Expire(7);
        Assert.Equal(("two", 0.5f, 1f), (_feed[0].Text, _feed.Alpha(0, 6.5f), _feed.Alpha(2, 6.5f)));

        _feed.Expire(7.1f);
        Assert.Equal((1, "four"), (_feed.Count, _feed[0].Text));
    }

    /// <summary>
    /// Merging adds the counts, 3 + 1 + 2 = 6, and puts the joined sentence where the first
    /// forecast stood. A sentence without a camp and a count passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("Tonight from the east camp: about 1 raider.", "Tonight: about 1 raider from east.")]
    [InlineData("Tonight from the hills, nobody.", "Tonight from the hills, nobody.")]
    [InlineData(
        "Dusk. Tonight from the north camp: about 3 raiders.\nA drum.\n"
        + "Tonight from the east camp: about 1 raider.\nTonight from the west camp: about 2 raiders.",
        "Dusk. Tonight: about 6 raiders from north, east and west.\nA drum.")]
    public void The_camps_forecasts_become_one_line(string text, string merged) =>
        Assert.Equal(merged, WaveSummary.Merge(text));

    [Theory]
    [InlineData(96, new[] { "one", "two", "three" })]
    [InlineData(400, new[] { "two", "three" })]
    public void The_lines_show_once_the_dawn_card_is_folded_and_a_phone_keeps_the_newest_two(int dpi, string[] lines)
    {
        using var run = RunningGame.InMatch(options: new HostOptions { Dpi = dpi });
        run.Game.Say("one\ntwo\nthree");
        run.Host.Step();
        Assert.Empty(Shown(run));

        run.Host.Click("Show map");
        Assert.Equal(lines, Shown(run));

        run.Host.Wait(7.1);
        Assert.Empty(Shown(run));
    }

    [Fact]
    public void The_oldest_line_gives_way_when_room_runs_out()
    {
        using var run = RunningGame.InMatch();
        run.Host.Click("Show map");
        run.Game.Say($"one\n{string.Concat(Enumerable.Repeat("and on ", 200))}\nthree");
        run.Host.Step();

        Assert.Equal(["three"], Shown(run));
    }

    /// <summary>
    /// Screen Y grows upwards, so descending order reads from the top line down.
    /// </summary>
    private static IEnumerable<string> Shown(RunningGame run) => run.Host.ShownTexts()
        .Where(text => run.Feed.Contains(text.Text))
        .OrderByDescending(text => text.ScreenRect.Y)
        .Select(text => text.Text);
}
