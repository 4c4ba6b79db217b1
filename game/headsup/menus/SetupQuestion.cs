using System.Collections.Immutable;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>One thing that the setup asks about a new match.</summary>
/// <param name="Selected">The answer that some settings hold. Any other number marks none.</param>
/// <param name="Choose">The settings with an answer taken.</param>
internal sealed record SetupQuestion(
    string Caption, string[] Answers, Func<GameSettings, int> Selected, Func<GameSettings, int, GameSettings> Choose)
{
    /// <summary>Asked first, each across the whole card.</summary>
    public static readonly ImmutableArray<SetupQuestion> Wide =
    [
        new(
            "Nights", [.. GameSettings.NightChoices.Select(nights => nights == 0 ? "Endless" : $"{nights}")],
            s => GameSettings.NightChoices.IndexOf(s.SurviveNights),
            (s, i) => s.WithNights(GameSettings.NightChoices[i])),
        OfRaces("You play", s => s.PlayerRace, (s, race) => s.WithPlayerRace(race), info => info.Playable),
        OfRaces("Enemy", s => s.EnemyRace, (s, race) => s.WithEnemyRace(race), info => info.EnemyReady),
    ];

    /// <summary>Asked below the wide ones, in two columns where there is room.</summary>
    public static readonly ImmutableArray<SetupQuestion> Narrow =
    [
        new("Camps", ["Burning wins", "Not a win"], s => s.BurnCampsWins ? 0 : 1, (s, i) => s.WithBurnCamps(i == 0)),
        new("Map", ["Small", "Medium", "Large"], s => (int)s.Size, (s, i) => s.WithSize((MapSize)i)),
        new("Coast", ["Random", "Always", "Never"], s => (int)s.Coast, (s, i) => s.WithCoast((CoastChoice)i)),
        OfAmounts("Rivers", s => s.Rivers, (s, amount) => s.WithRivers(amount)),
        OfAmounts("Hills", s => s.Hills, (s, amount) => s.WithHills(amount)),
        OfAmounts("Mountains", s => s.Mountains, (s, amount) => s.WithMountains(amount)),
        new("Forests", ["Sparse", "Normal", "Dense"], s => (int)s.Forests, (s, i) => s.WithForests((ForestAmount)i)),
    ];

    /// <summary>Whether an answer may be taken. The others are shown as coming soon.</summary>
    public Func<int, bool> Ready { get; private init; } = _ => true;

    private static SetupQuestion OfAmounts(
        string caption, Func<GameSettings, Amount> current, Func<GameSettings, Amount, GameSettings> choose) =>
        new(caption, ["None", "Some", "Many"], s => (int)current(s), (s, i) => choose(s, (Amount)i));

    private static SetupQuestion OfRaces(
        string caption, Func<GameSettings, Race> current, Func<GameSettings, Race, GameSettings> choose,
        Func<RaceInfo, bool> ready)
    {
        var races = RaceCatalog.Offered;
        string[] names = [.. races.Select(race => RaceCatalog.Of(race).Name)];
        return new(caption, names, s => races.IndexOf(current(s)), (s, i) => choose(s, races[i]))
        {
            Ready = i => ready(RaceCatalog.Of(races[i])),
        };
    }
}
