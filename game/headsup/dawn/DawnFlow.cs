/*
 * Builds the texts of the dawn card from the state of the game and keeps none of its own. Body
 * puts the parts in order, and a part that does not apply is an empty string, which Joined drops
 * together with its separator.
 */
using Kestrune.Game.Control;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Dawn;

/// <summary>What the dawn card says.</summary>
public static class DawnFlow
{
    private const string Reminder = "Plan your day, then start it. Orders are taken only now.";

    /// <summary>
    /// WaveIndex counts from zero, so index 0 is "Day 1".
    /// </summary>
    public static string Title(World world) => $"Day {world.WaveIndex + 1}";

    /// <summary>The night that was, the larder, what is under way, and what the player must do.</summary>
    public static string Body(GameController game)
    {
        var sim = game.Sim;
        // The first day opens with the intro, and later days get the reminder in its place.
        bool firstDay = sim.World.WaveIndex == 0;
        string outlook = Joined("\n\n", Larder(sim.World, game.Race), firstDay ? "" : Reminder);
        return Joined(
            "\n\n",
            firstDay ? game.DawnIntro : "",
            sim.NightReport,
            Joined("\n", outlook, sim.PlannedLine(), sim.TrainingLine()),
            game.MayStartDay ? "" : Simulation.StartGateReason);
    }

    /// <summary>
    /// Promises no more risers than the cap for one dusk, however many have fallen.
    /// </summary>
    public static string BodiesLine(int bodies, int fallen) => fallen > 0
        ? $"Bodies {bodies}, {Math.Min(fallen, Balance.RaiseCapPerDusk)} of the fallen rise at dusk"
        : $"Bodies {bodies}";

    /// <summary>
    /// Reckons one food for each person: 8 people with 7 food leave 1 hungry, with 5 food 3, and
    /// with 8 or more none.
    /// </summary>
    public static string LarderLine(Race race, int food, int people)
    {
        if (people == 0) return $"Food {food}";
        string outlook = (people - food) switch
        {
            <= 0 => "tomorrow's breakfast is covered",
            1 => $"1 goes hungry tomorrow unless {Remedy(race)}",
            var hungry => $"{hungry} go hungry tomorrow unless {Remedy(race)}",
        };
        return $"Food {food} for {people} {RaceWords.People(race)}: {outlook}";
    }

    /// <summary>
    /// The undead are told of bodies and the fallen instead of food.
    /// </summary>
    private static string Larder(World world, Race race) => race == Race.Undead
        ? BodiesLine(world.Bodies, world.Fallen)
        : LarderLine(race, world.Food, world.DwarfCount());

    private static string Remedy(Race race) => race switch
    {
        Race.Elves => "an orchard bears",
        Race.Ratfolk => "a fungus cellar comes in",
        Race.Goblins => "a plot comes in",
        _ => "a farm comes in",
    };

    /// <summary>
    /// Only "" is dropped. A null would pass the test and leave its separator behind.
    /// </summary>
    private static string Joined(string separator, params string[] parts) =>
        string.Join(separator, parts.Where(part => part != ""));
}
