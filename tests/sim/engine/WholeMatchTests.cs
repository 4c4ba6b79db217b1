/*
 * Plays whole matches from fixed seeds and checks the sentences, outcomes and state hashes they
 * lead to. A ScriptedPlayer wraps a Simulation and plays it on, either to a given night or until a
 * predicate on the world holds, and gathers what was said in Heard; one test steps a Simulation
 * with no player at all. The checks rest on determinism: the same seed, settings and orders must
 * give the same StateHash, so a stray random draw or a changed rule shows up as a different
 * number.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Sim.Tests.Engine;

/// <summary>Matches on generated maps, played through commands alone.</summary>
public class WholeMatchTests
{
    private static readonly GameSettings Small = GameSettings.Default.WithSize(MapSize.Small);

    /// <summary>A save is a seed and a log, so a change that moves these digests needs a new save version.</summary>
    [Fact]
    public void The_dwarves_hold_a_grown_settlement_for_thirty_nights_exactly_as_they_always_have()
    {
        var player = ScriptedPlayer.LongSiege();
        var world = player.Sim.World;

        // The numbers are running totals for one player, not further nights: 30 nights of 3300
        // ticks make the 99,000 checked below. The spread evaluates the query at once and in
        // order, so the player already stands at its last night when the other checks read the
        // world.
        uint[] digests = [.. ((int[])[1, 10, 20, 30]).Select(night => player.PlayNights(night).Sim.World.StateHash())];

        Assert.Equal((Phase.Won, 99_000), (world.Phase, world.Tick));
        Assert.Contains("The glade holds. You win.", player.Heard);
        Assert.InRange(world.DwarfCount(), 40, int.MaxValue);
        Assert.Contains(world.Bounds, cell => world.StructureAt(cell) is { Kind: StructureKind.Tower, Built: true });
        Assert.Contains(world.Bounds, cell => world.StructureAt(cell).Kind == StructureKind.StoneWall);
        Assert.Equal([3450638101, 1511185264, 1075864011, 1996626539], digests);
    }

    /// <summary>Seeds of matches in which the army does not burn every camp before the ability is seen.</summary>
    [Theory]
    [InlineData(Race.Goblins, 3, "Blind Rage: the war drum sounds.")]
    [InlineData(Race.Humans, 3, "take up a spear for the night.")]
    [InlineData(Race.Elves, 3, "grew back by the heart tree.")]
    [InlineData(Race.Undead, 1, "One of the fallen rises as a skeleton.")]
    [InlineData(Race.Ratfolk, 9, "The Burrow Mother bred a swarmling.")]
    public void Each_race_lives_by_its_own_ability(Race race, uint seed, string sentence)
    {
        var player = new ScriptedPlayer(new Simulation(seed, Small.WithPlayerRace(race)));
        int heard = 0;
        bool used = false;

        // The cursor lets each sentence be examined once, however often the predicate is called.
        // The |= operator evaluates its right side even when used is already true, so the cursor
        // keeps moving. Hearing the sentence early is not enough to stop, as the match must also
        // reach its third wave undecided.
        player.PlayUntil(world =>
        {
            while (heard < player.Heard.Count) used |= player.Heard[heard++].Contains(sentence);
            return used && world.WaveIndex >= 3;
        });

        Assert.True(used);
        Assert.Equal(Simulation.Outcome.Playing, player.Sim.OutcomeOf(player.Sim.LocalSide));
    }

    /// <summary>
    /// Each row switches on one of the two rules and leaves the other off, so the closing sentence
    /// must come from that rule.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Every camp is ash. The forest is yours.")]
    [InlineData(false, true, "Every other side has fallen. You win.")]
    public void An_army_that_burns_every_camp_wins_early(bool burningWins, bool lastSideWins, string sentence)
    {
        var sim = new Simulation(2, Small.WithBurnCamps(burningWins).WithLastSideStanding(lastSideWins));

        var player = new ScriptedPlayer(sim) { BurnsCamps = true }.PlayNights(10);

        Assert.Equal(sentence, player.Heard[^1]);
        Assert.Equal([Simulation.Outcome.Won, Simulation.Outcome.Lost], sim.Sides.Select(sim.OutcomeOf));
    }

    [Fact]
    public void A_settlement_left_to_itself_loses_its_hall_and_then_time_stands_still()
    {
        // Nobody gives orders here, and the loop has no tick limit: it ends only when the raids
        // bring the match to its end.
        var sim = new Simulation(3);
        while (!sim.IsOver) sim.Step();

        Assert.Equal("The hearth is cold. The glade is lost.", sim.Events[^1]);
        Assert.Equal(Simulation.Outcome.Lost, sim.OutcomeOf(sim.LocalSide));
        uint digest = sim.World.StateHash();
        sim.Step();
        Assert.Equal(digest, sim.World.StateHash());
    }

    [Fact]
    public void Asking_about_a_match_never_changes_how_it_goes()
    {
        // Both matches share seed, settings and script, and both stop at the fourth wave, so the
        // questions are the only difference. The generator's state is compared too, because a
        // query that drew a random number might not yet show in the world.
        var plain = new ScriptedPlayer(new Simulation(4, Small)).PlayNights(4).Sim;
        var curious = new Simulation(4, Small);

        new ScriptedPlayer(curious).PlayUntil(world =>
        {
            // 211 is prime and does not divide the 3300 ticks of a day and night, so the questions
            // fall at a different hour on successive days.
            if (world.Tick % 211 == 0) AskEverything(curious);
            return world.WaveIndex >= 4;
        });

        Assert.Equal((plain.World.StateHash(), plain.Rng.State), (curious.World.StateHash(), curious.Rng.State));
    }

    private static void AskEverything(Simulation sim)
    {
        var world = sim.World;
        int[] ours = [.. world.Units.Where(unit => unit.Team == Team.Dwarves).Select(unit => unit.Id)];
        // The tick modulo the cell count picks a valid cell that moves as the match goes on.
        var somewhere = world.TileAt(world.Tick % world.CellCount);
        sim.PreviewFormation(ours, somewhere, attack: false, []);
        sim.RegroupSpot(ours, out _);
        sim.ArrivalDay(Command.Move(ours, somewhere));
        _ = (sim.PlannedLine(), sim.TrainingLine(), FoodForecast.Of(sim));
        foreach (var unit in world.Units) _ = (sim.AtWork(unit), sim.NoWorkInReach(unit), sim.FarmTaskOf(unit));
        foreach (var cell in world.Anchors)
            _ = (sim.FarmInfo(cell), sim.CampInfo(cell), sim.DenInfo(cell), sim.GarrisonInfo(cell));
    }
}
