using System.Text.RegularExpressions;

namespace Kestrune.Game.HeadsUp.Feed;

/// <summary>Merges the camps' raid forecasts into one sentence, so that they do not flood the feed.</summary>
public static partial class WaveSummary
{
    [GeneratedRegex(@"^(?<prefix>.*?)Tonight from the (?<camp>\w+) camp: about (?<count>\d+) raiders?\.$")]
    private static partial Regex CampLine { get; }

    /// <summary>The sum takes the place of the first forecast; other lines stay as they are.</summary>
    public static string Merge(string text)
    {
        if (!text.Contains("Tonight from the ", StringComparison.Ordinal)) return text;
        var lines = text.Split('\n').Select(line => (Text: line, Forecast: CampLine.Match(line.Trim()))).ToList();
        var forecasts = lines.Select(line => line.Forecast).Where(forecast => forecast.Success).ToList();

        return string.Join('\n', lines
            .Where(line => !line.Forecast.Success || line.Forecast == forecasts[0])
            .Select(line => line.Forecast.Success ? Sum(forecasts) : line.Text));
    }

    private static string Sum(List<Match> forecasts)
    {
        int raiders = forecasts.Sum(forecast => int.Parse(forecast.Groups["count"].ValueSpan));
        string[] camps = [.. forecasts.Select(forecast => forecast.Groups["camp"].Value)];
        string names = camps is [var only] ? only : $"{string.Join(", ", camps[..^1])} and {camps[^1]}";
        return $"{forecasts[0].Groups["prefix"]}Tonight: about {Wording.Counted(raiders, "raider")} from {names}.";
    }
}
