/*
 * Checks what happens when day turns to night and night to day: the reports, who rests, who leaves
 * and what regrows. A day lasts 1500 ticks and a night 1800; tests either play them out or use
 * EndPhase, which cuts the phase down to its last tick. Dusk and dawn work is done inside that
 * tick, so the state can be read straight afterwards. DawnAfter counts nights from the start of
 * the match, so calls on one village need rising numbers.
 */
using Kestrune.Sim.Tests.Behaviour;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Clock;

public class DayClockTests
{
    [Fact]
    public void A_day_and_a_night_lead_to_the_next_planning_stop()
    {
        var village = new Village();

        // Stops one tick short of dusk, and the empty order then plays the tick that turns the
        // phase. Order clears Said first and Run does not, so each check sees the sentences of the
        // turning tick alone.
        village.Run(1499);
        Assert.Equal((Phase.Day, false), (village.World.Phase, village.Sim.InPlanning));
        village.Order();
        Assert.Equal(["Night falls."], village.Said);
        village.Run(1799);
        Assert.Equal((Phase.Night, ""), (village.World.Phase, village.Sim.NightReport));
        village.Order();

        Assert.Equal((true, 1), (village.Sim.InPlanning, village.World.WaveIndex));
        Assert.Equal("Night 1 survived. Every raider fell.", village.Sim.NightReport);
        Assert.Equal([village.Sim.NightReport], village.Said);
    }

    [Fact]
    public void The_report_counts_raiders_by_camp_and_leaves_out_the_camps_own_people()
    {
        var village = new Village();
        village.PitchCamp(25, 2);
        village.Burn(village.PitchCamp(25, 8));
        village.PitchCamp(2, 16);
        village.AddCrew(UnitKind.Goblin, 24, 2);
        village.AddCrew(UnitKind.Forager, 24, 3);
        // FromCamp follows the order in which the camps were pitched: 0 is the east camp, 1 the
        // burnt one and 2 the north camp. The five raiders add up to the 3, 1 and 1 of the report,
        // and the two crew members do not appear in it.
        foreach (int camp in (int[])[2, 0, 1, 0]) village.AddRaider(UnitKind.Goblin, 15, 10).FromCamp = camp;
        village.AddRaider(UnitKind.Goblin, 20, 2).FromCamp = -1;

        village.DawnAfter(nights: 3);

        Assert.Equal(
            "Night 3 survived. 3 raiders fell back to the east camp, 1 to the north camp, 1 raider fled the glade.",
            village.Sim.NightReport);
    }

    [Theory]
    [InlineData(2, 1, 0, "2 raiders got away with loot, 1 empty-handed.")]
    [InlineData(0, 1, 0, "1 raider got away empty-handed.")]
    [InlineData(1, 0, 1, "1 raider got away with loot, 1 raider fell back to the east camp.")]
    [InlineData(0, 0, 0, "Every raider fell.")]
    public void The_report_owns_up_to_raiders_who_got_away_in_the_night(
        int laden, int empty, int staying, string report)
    {
        var village = new Village();
        village.PitchCamp(24, 8);
        // This raider gets home by day with 2 wood. It must stay out of the night's report, as the
        // last row shows, but its loot still counts, hence the 2 taken off LootTaken at the end.
        // With two laden thieves the total is 8 + 2 = 10.
        var homeByDay = village.AddRaider(UnitKind.Brute, 23, 8);
        (homeByDay.Retreating, homeByDay.RetreatTo, homeByDay.Carrying, homeByDay.Carried) =
            (true, new Tile(24, 8), Resource.Wood, 2);
        village.RunUntil(() => homeByDay.Gone);

        // Sets the phase by hand, so that the escapes below count as the night's own.
        village.World.Phase = Phase.Night;
        // A raider without hit points gives the one kill that each row expects.
        village.AddRaider(UnitKind.Goblin, 15, 15).Hp = 0;
        for (int i = 0; i < laden + empty; i++)
        {
            var thief = village.AddRaider(UnitKind.Goblin, 23, 8, RaidGoal.Steal);
            thief.Hauling = true;
            if (i < laden) (thief.Carrying, thief.Carried) = (Resource.Food, 4);
        }

        // Rooted far from the camp, these are still out at dawn and are reported as falling back.
        for (int i = 0; i < staying; i++) village.Root(village.AddRaider(UnitKind.Brute, 15, 12), 15, 12);
        village.Run(1);
        village.DawnAfter(nights: 1);

        Assert.Equal($"Night 1 survived. {report}", village.Sim.NightReport);
        Assert.Equal((4 * laden, 1), (village.World.LootTaken - 2, village.World.RaidersKilled));
    }

    [Fact]
    public void Raiders_who_have_not_set_out_by_dawn_never_come_and_those_not_home_by_dusk_are_gone()
    {
        var village = new Village();
        village.PitchCamp(25, 15, food: 60);
        village.FurnishCamp(StructureKind.WarTent);
        village.EndPhase();
        village.Run(1);
        var first = Assert.Single(village.World.Units, unit => unit.FromCamp == 0);
        Assert.NotEmpty(village.World.PendingSpawns);
        // Held in the open, the raider cannot reach its camp during the day. The first EndPhase
        // below is dawn, which drops the spawns still waiting; the second is dusk, which removes
        // this raider without counting it as killed.
        village.Root(first, 15, 10);

        village.EndPhase();
        Assert.Empty(village.World.PendingSpawns);
        village.EndPhase();

        Assert.Equal([first.Id], village.Sim.Departed);
        Assert.Equal((null, 0), (village.World.UnitById(first.Id), village.World.RaidersKilled));
    }

    [Theory]
    [InlineData(Race.Dwarves, true)]
    [InlineData(Race.Goblins, false)]
    public void Each_race_rests_by_its_own_rhythm_except_soldiers_on_duty(Race race, bool restsByNight)
    {
        var village = new Village(race);
        Unit[] offDuty = [village.Add(UnitKind.Worker, 5, 6), village.Add(UnitKind.Warrior, 6, 5)];
        var sentry = village.Add(UnitKind.Warrior, 15, 10);
        (sentry.Post, sentry.HasPost) = (sentry.TileOf, true);

        // The village starts by day, so the first turn is dusk and the second is dawn. The
        // expected value flips between them for those off duty, one of whom is a soldier without a
        // post.
        foreach (bool rests in (bool[])[restsByNight, !restsByNight])
        {
            village.EndPhase();
            Assert.All(offDuty, unit => Assert.Equal(rests, unit.HasHome));
            Assert.False(sentry.HasHome);
        }
    }

    [Fact]
    public void At_dawn_sleepers_get_up_on_cells_of_their_own_and_a_stopped_worker_is_free_again()
    {
        var village = new Village();
        village.Place(StructureKind.Home, 10, 10);
        var workers = village.Add(3, UnitKind.Worker, 6, 10);
        village.Order(Command.Stop([workers[0].Id]));
        village.EndPhase();
        // Waits for the stopped worker too, so the test also needs a stop order not to keep anyone
        // out of shelter.
        village.RunUntil(() => workers.All(worker => worker.State == UnitState.Sheltered));

        village.EndPhase();

        Assert.DoesNotContain(workers, worker => worker.Hidden || worker.Halted || worker.HoldOrders);
        Assert.Distinct(workers.Select(worker => worker.TileOf));
    }

    [Fact]
    public void The_grove_regrows_four_bare_stumps_a_dawn_the_nearest_first()
    {
        var village = new Village(Race.Elves);
        // The first four cells are the nearest and regrow at the first dawn, which leaves (15,15)
        // for the second. That cell is 14 from the hall's on both axes, while (16,1), 15 away on
        // one axis, stays bare, so reach is not measured in a straight line.
        Tile[] bare = [new(6, 2), new(2, 6), new(6, 6), new(7, 1), new(15, 15)];
        Tile built = new(5, 1), stoodOn = new(5, 3), tooFar = new(16, 1);
        foreach (var cell in bare.Concat([built, stoodOn, tooFar])) village.World.SetTerrain(cell, Terrain.Stump);
        // A mere plan is enough to keep a stump from regrowing, as is a unit standing on it.
        village.Place(StructureKind.WoodWall, built.X, built.Y, built: false);
        village.AddDummy(UnitKind.Ram, stoodOn.X, stoodOn.Y);

        village.DawnAfter(nights: 1);
        Assert.Equivalent(bare[..4], Trees(village), strict: true);
        village.DawnAfter(nights: 2);

        Assert.Equivalent(bare, Trees(village), strict: true);
        Assert.Equal(
            ["4 trees grew back by the heart tree.", "A tree grew back by the heart tree."],
            village.Said.Where(line => line.Contains("grew")));
    }

    /// <summary>
    /// The wolf at (5,5) is as far to the east as to the north of the hall, and such a tie is
    /// called north. One more cell to the east, from x = 10 to 11, ends the warning.
    /// </summary>
    [Theory]
    [InlineData(10, 2, "Wolves prowl to the east.")]
    [InlineData(5, 5, "Wolves prowl to the north.")]
    [InlineData(11, 2, null)]
    public void Dawn_warns_of_a_wolf_near_the_hall(int x, int y, string? warning)
    {
        var village = new Village();
        village.DigDen(UnitKind.Wolf, 20, 10);
        village.AddBeast(x, y);

        village.DawnAfter(nights: 1);

        Assert.Equal(warning, village.Said.ElementAtOrDefault(1));
    }

    /// <summary>
    /// Counts a cell only if it holds the full wood of a forest cell, so a tree that came back with
    /// less would be missed and fail the test.
    /// </summary>
    private static Tile[] Trees(Village village) =>
        [.. village.World.Bounds.Where(cell => village.World.ResourceAt(cell) == Balance.ForestWood)];
}
