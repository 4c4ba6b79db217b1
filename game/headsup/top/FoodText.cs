/*
 * Turns a food outlook into player-facing text without keeping any state. Two measures run through
 * it: the net change by dawn colours the readout, while the shortage at dawn decides the verdict
 * and the late warning. They can disagree, since a full store may cover a negative net. Card joins
 * the smaller phrases into the whole account, choosing them by the time of day and by which
 * workplaces are untended.
 */
using System.Diagnostics.CodeAnalysis;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Top;

/// <summary>Puts the food outlook into words: the readout, its card and the warning late in the day.</summary>
public static class FoodText
{
    /// <summary>How long before dusk a shortage is announced.</summary>
    public const int LateTicks = 400;

    public static int Net(in FoodOutlook food) => food.Incoming - food.Need;

    /// <summary>
    /// Zero counts as a gain and reads "+0"; a negative number brings its own sign.
    /// </summary>
    public static string Signed(int n) => n < 0 ? $"{n}" : $"+{n}";

    public static bool StoreShort(in FoodOutlook food) => food.ShortAtDawn > 0;

    /// <summary>The store, and what it gains or loses by dawn in green or red.</summary>
    public static string ReadoutRich(in FoodOutlook food)
    {
        // With 20 stored, 5 incoming and a need of 8, the net is -3 and the readout is 20 followed
        // by -3 in the warning ink. A net of zero stays green.
        var ink = Net(food) < 0 ? UiSkin.InkWarn : UiSkin.InkGain;
        return $"{food.Stored} <color=#{UiSkin.Hex(ink)}>{Signed(Net(food))}</color>";
    }

    /// <summary>The whole account. A verdict of shortage carries the warning mark.</summary>
    public static string Card(in FoodOutlook food, bool day, Race race)
    {
        // Brings its own line break, so the card has no blank line when nothing is idle.
        string idle = AnyUntended(food) ? Untended(food.FarmsUntended, food.PiersUntended) + "\n" : "";
        return $"By dawn: {Signed(food.Incoming)} grown, -{food.Need} eaten, net {Signed(Net(food))}.\n"
            + $"In store: {food.Stored}. {(day ? Harvest(food) : NoHarvest(food, race))}\n"
            + idle
            + (StoreShort(food) ? UiSkin.Warned(Verdict(food)) : Verdict(food));
    }

    public static string Workplaces(int farms, int piers) =>
        piers <= 0 ? Farms(farms) : farms <= 0 ? Piers(piers) : $"{Farms(farms)}, {Piers(piers)}";

    /// <summary>
    /// The last arm takes it that piers are idle, so callers check first that something is, as Card
    /// does. With both kinds present the subject is plural whatever the counts, hence the fixed
    /// "have".
    /// </summary>
    public static string Untended(int farms, int piers) => (farms, piers) switch
    {
        ( > 0, > 0) => $"{Farms(farms)} and {Piers(piers)} have no farmer.",
        ( > 0, _) => $"{Farms(farms)} {Have(farms)} no farmer.",
        _ => $"{Piers(piers)} {Have(piers)} no fisher.",
    };

    public static string Verdict(in FoodOutlook food)
    {
        if (!StoreShort(food)) return "Enough for tomorrow.";
        // When farms and piers are both idle, only the farms are named.
        string remedy = AnyUntended(food)
            ? $"give the idle {(food.FarmsUntended > 0 ? "farms" : "piers")} a farmer, or build more"
            : "build a farm or a fishing pier";
        return $"Short by {food.ShortAtDawn} at dawn: {remedy}.";
    }

    /// <summary>Whether to say that tomorrow's food is short: once a day, when dusk is near.</summary>
    public static bool LateWarning(
        in FoodOutlook food, Phase phase, int phaseTicksLeft, int day, int lastWarnedDay,
        [NotNullWhen(true)] out string? line)
    {
        // This method remembers nothing: the caller must keep the day it warned on and pass it
        // back, or the line comes due on every call until dusk.
        bool due = phase == Phase.Day && phaseTicksLeft <= LateTicks && day != lastWarnedDay && StoreShort(food);
        line = due ? $"Not enough food for tomorrow: short by {food.ShortAtDawn}." : null;
        return due;
    }

    private static string Harvest(in FoodOutlook food)
    {
        // Tended workplaces are checked first; incoming food is read as loads under way only when
        // nobody is working.
        if (food.FarmsTended + food.PiersTended > 0)
            return $"Grown is about what {Workplaces(food.FarmsTended, food.PiersTended)} will bring in by dusk.";
        return food.Incoming != 0
            ? "Grown counts the loads already on the way."
            : "Nothing is being farmed or fished today.";
    }

    /// <summary>
    /// The number of eaters is taken from the food needed, one portion a head.
    /// </summary>
    private static string NoHarvest(in FoodOutlook food, Race race) =>
        $"No harvest before dawn: the fields wait for day. {RaceWords.PeopleCount(race, food.Need)} eat at dawn.";

    private static bool AnyUntended(in FoodOutlook food) => food.FarmsUntended + food.PiersUntended > 0;

    private static string Farms(int count) => Wording.Counted(count, "farm");

    private static string Piers(int count) => Wording.Counted(count, "pier");

    private static string Have(int count) => count == 1 ? "has" : "have";
}
