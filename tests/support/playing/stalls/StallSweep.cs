using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing.Stalls;

/// <summary>Plays scripted matches of every race and map size, and finds the stalls in each.</summary>
public static class StallSweep
{
    public static readonly Race[] Races =
        [Race.Dwarves, Race.Goblins, Race.Humans, Race.Elves, Race.Undead, Race.Ratfolk];

    public static readonly MapSize[] Sizes = [MapSize.Small, MapSize.Medium, MapSize.Large];

    /// <summary>Every race on every map size, for each seed; matches run side by side.</summary>
    public static List<SweptMatch> Sweep(IEnumerable<uint> seeds, int nights)
    {
        var matches = (
            from seed in seeds
            from race in Races
            from size in Sizes
            select (race, size, seed)).ToList();
        var results = new SweptMatch[matches.Count];
        Parallel.For(0, matches.Count, i => results[i] = Play(matches[i].race, matches[i].size, matches[i].seed, nights));
        return [.. results];
    }

    /// <summary>A match of so many nights, which the scripted player may win by holding out for all of them.</summary>
    public static SweptMatch Play(Race race, MapSize size, uint seed, int nights)
    {
        var settings = GameSettings.Default.WithSize(size).WithPlayerRace(race).WithNights(nights);
        var sim = new Simulation(seed, settings);
        var finder = new StallFinder(sim);
        var walls = new WallTally(sim.World);
        var shutIn = new ShutInTally(sim.World);

        new ScriptedPlayer(sim).PlayUntil(world =>
        {
            finder.Look();
            walls.Look();
            shutIn.Look();
            return world.WaveIndex >= nights;
        });

        return new SweptMatch(race, size, seed, sim.OutcomeOf(sim.LocalSide), walls.Lost, finder.Stalls, shutIn.ShutIn);
    }
}
