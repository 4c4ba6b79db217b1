/*
 * Writes settings as space-separated tokens and reads them back by folding each token over
 * GameSettings.Default, so a missing or unreadable token leaves a usable value. GameSettings
 * reaches it through Encode, Decode and ParseSides, and its equality compares the written text, so
 * a setting left out of Write would not count as a difference.
 */
using System.Globalization;

namespace Kestrune.Sim.Worlds;

/// <summary>The stored form of <see cref="GameSettings"/>: tokens of a letter and a value, read leniently.</summary>
internal static class SettingsText
{
    /// <summary>
    /// The highest value of each enum read through it; a larger enum would be cut down to 2.
    /// </summary>
    private const int LastChoice = 2;
    private const int FewestSides = 2;
    private const int MostSides = 4;

    public static string Write(GameSettings s) =>
        $"n{s.SurviveNights} b{(s.BurnCampsWins ? 1 : 0)} s{s.Size:D} c{s.Coast:D}"
        + $" r{s.Rivers:D} h{s.Hills:D} m{s.Mountains:D} f{s.Forests:D}"
        + (s.DefaultRaces ? "" : " x" + s.SidesText())
        + (s.LastSideStanding ? " l1" : "");

    /// <summary>
    /// Later tokens override earlier ones. Dropping tokens under two characters lets WithToken
    /// index the letter and slice the value.
    /// </summary>
    public static GameSettings Read(string? text) =>
        (text ?? "").Split(' ').Where(token => token.Length >= 2).Aggregate(GameSettings.Default, WithToken);

    public static SideSpec[]? ReadSides(string text)
    {
        string[] entries = text.Split(',');
        // Invalid entries drop out here, so the length check below rejects the whole list.
        SideSpec[] sides = [.. entries.Select(ReadSide).OfType<SideSpec>()];
        return sides.Length == entries.Length && sides.Length is >= FewestSides and <= MostSides ? sides : null;
    }

    private static GameSettings WithToken(GameSettings settings, string token)
    {
        // An invalid list gives null, which WithSides turns into the default sides.
        if (token[0] == 'x') return settings.WithSides(ReadSides(token[1..]));
        if (ReadNumber(token[1..]) is not int value) return settings;

        // "s9" becomes 2, Large, and "s-1" becomes 0, Small.
        int choice = GameSettings.Clamp(value, LastChoice);
        return token[0] switch
        {
            'n' => settings.WithNights(value),
            'b' => settings.WithBurnCamps(value != 0),
            's' => settings.WithSize((MapSize)choice),
            'c' => settings.WithCoast((CoastChoice)choice),
            'r' => settings.WithRivers((Amount)choice),
            'h' => settings.WithHills((Amount)choice),
            'm' => settings.WithMountains((Amount)choice),
            'f' => settings.WithForests((ForestAmount)choice),
            'l' => settings.WithLastSideStanding(value != 0),
            _ => settings,
        };
    }

    private static SideSpec? ReadSide(string text)
    {
        // Matches only three parts that are all numbers, so "0.2" fails.
        if (Array.ConvertAll(text.Split('.'), ReadNumber) is not [int team, int race, int controller]) return null;
        if (team is < 0 or (int)Team.Wild or > (int)Team.Fourth) return null;
        if (controller is < 0 or > (int)Controller.AI) return null;
        // An unknown race becomes Dwarves and does not reject the side.
        return new SideSpec((Team)team, GameSettings.KnownRace(race, Race.Dwarves), (Controller)controller);
    }

    /// <summary>
    /// Overflow also gives null.
    /// </summary>
    private static int? ReadNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
