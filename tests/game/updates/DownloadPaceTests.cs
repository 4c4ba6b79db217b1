using System.Globalization;
using Kestrune.Game.Updates;

namespace Kestrune.Game.Tests.Updates;

public sealed class DownloadPaceTests
{
    private const int StepsPerSecond = 10;

    /// <summary>Each span of a download is its seconds, "x", and the bytes that come in each of them.</summary>
    [Theory]
    [InlineData("55x0 120x10000", "")]
    [InlineData("60x10000 55x0 120x10000", "")]
    [InlineData("30x10000 70x0", "the transfer stalled at 90")]
    [InlineData("120x500", "the transfer was too slow at 60")]
    [InlineData("0.1x10 49.9x0 0.1x10 49.9x0 0.1x10 49.9x0", "the transfer was too slow at 100")]
    [InlineData("50x10000 70x100", "the transfer was too slow at 104")]
    public void A_download_is_judged_by_the_last_minute_and_a_pause_is_not_held_against_what_follows(
        string spans, string verdict) => Assert.Equal(verdict, Verdict(spans));

    /// <summary>Why the download was given up, and in which second; empty when it got on to the end.</summary>
    private static string Verdict(string spans)
    {
        var pace = new DownloadPace(0, 0);
        long have = 0;
        int step = 0;
        foreach (string span in spans.Split(' '))
        {
            string[] parts = span.Split('x');
            int steps = (int)Math.Round(double.Parse(parts[0], CultureInfo.InvariantCulture) * StepsPerSecond);
            int bytesPerStep = int.Parse(parts[1], CultureInfo.InvariantCulture) / StepsPerSecond;
            for (int i = 0; i < steps; i++)
            {
                have += bytesPerStep;
                float now = (float)++step / StepsPerSecond;
                if (pace.Hindrance(now, have) is { } hindrance) return $"{hindrance} at {(int)now}";
            }
        }

        return "";
    }
}
