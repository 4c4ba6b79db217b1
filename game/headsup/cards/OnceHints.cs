/*
 * Gives each hint text once per preference key. Take answers null if the key's stored flag is 1;
 * otherwise it sets the flag and returns the text in the same call, so a caller that drops the
 * result has spent the hint.
 */
using Kestrune.Platform.Storage;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>Hints that a player is given once, ever. Each gives null from then on.</summary>
public sealed class OnceHints(Preferences preferences)
{
    public const string EnterHint = "Soldiers: tap Enter, then a tower, to man it.";

    public static string WorkHintFor(Race race)
    {
        string workers = RaceWords.Units(race, UnitKind.Worker);
        return $"{RaceWords.Cap(workers)} farm and gather on their own. "
            + $"Select {workers} and tap Work, then a tree or rock, to choose.";
    }

    /// <summary>
    /// The soldier hint is tried only when the work hint gave null, so a mixed selection gets the
    /// work hint on one call and the enter hint on the next.
    /// </summary>
    public string? ForSelection(Race race, int workers, int soldiers) =>
        (workers > 0 ? Take("hint.work", WorkHintFor(race)) : null)
        ?? (soldiers > 0 ? Take("hint.enter", EnterHint) : null);

    public string? ForRecruitGroups(Race race) => Take("hint.recruits", CardActions.RecruitsExplainedFor(race));

    private string? Take(string key, string text)
    {
        if (preferences.GetInt(key) == 1) return null;
        preferences.SetInt(key, 1);
        return text;
    }
}
