/*
 * Checks raiders sent to steal: what they rob, how they get there and where the load goes. The
 * shared thief starts at (15, 9) with its camp to the east; it takes a load, becomes Hauling, and
 * is Gone once it is home or off the map. Most tests stop at one of those two changes and then
 * compare stores, load and messages. Where race or surroundings matter, a test builds a local
 * Village without a camp and leaves the shared one alone.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Raiders;

public class ThiefTests
{
    private readonly Village _village = new();
    private readonly Tile _camp;
    private readonly Unit _thief;

    public ThiefTests()
    {
        _camp = _village.PitchCamp(24, 8);
        _thief = _village.AddRaider(UnitKind.Goblin, 15, 9, RaidGoal.Steal);
    }

    private World World => _village.World;

    [Fact]
    public void A_thief_finds_an_unseen_hall_goes_round_its_wall_and_carries_the_loot_home()
    {
        // The wall covers rows 0 to 14 and is open below, so a longer way round exists.
        for (int y = 0; y < 15; y++) _village.Place(StructureKind.WoodWall, 8, y);
        (World.Wood, World.Stone, World.CampFood[0]) = (0, 0, 38);

        _village.RunUntil(() => _thief.Hauling);
        // 220 is an unharmed segment, so the thief walked round and did not hack its way in.
        Assert.All(Enumerable.Range(0, 15), y => Assert.Equal(220, World.StructureAt(8, y).Hp));

        _village.RunUntil(() => _thief.Gone);
        Assert.Equal(["Raiders stole 6 food from the hearth.", "The east camp carries off 6 food."], _village.Said);
        // The camp had 38 food and takes in 6 but ends at 40, the most it holds. LootTaken still
        // counts the full 6.
        Assert.Equal((Village.Plenty - 6, 40, 6), (World.Food, _village.CampStock().Food, World.LootTaken));
    }

    /// <summary>
    /// The village has no wood, which leaves stone and food. A camp with 3 stone and 10 food lacks
    /// stone; at 3 and 3 the tie goes to food.
    /// </summary>
    [Theory]
    [InlineData(10, Resource.Stone)]
    [InlineData(3, Resource.Food)]
    public void A_thief_takes_what_its_camp_lacks_most_of_what_there_is(int campFood, Resource taken)
    {
        (World.Wood, World.Stone, World.Food) = (0, 5, 5);
        (World.CampStone[0], World.CampFood[0]) = (3, campFood);

        _village.RunUntil(() => _thief.Hauling);

        // A load could be 6, but there are 5 of the chosen goods. The thief empties that store and
        // leaves the other, so the two together fall from 10 to 5.
        Assert.Equal((taken, 5, 5), (_thief.Carrying, _thief.Carried, World.Stone + World.Food));
    }

    [Theory]
    [InlineData(Race.Dwarves, StructureKind.Farm, "4 food from a field")]
    [InlineData(Race.Dwarves, StructureKind.FishingPier, "4 food from a pier")]
    [InlineData(Race.Dwarves, StructureKind.Storehouse, "6 food from a storehouse")]
    [InlineData(Race.Goblins, StructureKind.Storehouse, "6 food from the hoard")]
    [InlineData(Race.Undead, StructureKind.Storehouse, "6 food from a reliquary")]
    [InlineData(Race.Undead, StructureKind.Home, "6 food from the barrow")]
    public void A_thief_robs_the_nearest_building_that_has_goods(Race race, StructureKind kind, string theft)
    {
        var village = new Village(race);
        // Stock is 4 in every row. A field or pier yields just that, while a storehouse gives a
        // full load of 6, so its own Stock is not the limit there.
        village.World.StructureEditAt(village.Place(kind, 10, 10)).Stock = 4;
        // Shown after the building is placed, so the thief knows of it.
        village.ShowRaidersAround();
        var thief = village.AddRaider(UnitKind.Goblin, 15, 9, RaidGoal.Steal);

        village.RunUntil(() => thief.Hauling);

        Assert.Equal([$"Raiders stole {theft}."], village.Said);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_thief_goes_for_a_carrier_only_when_it_stands_nearer_than_the_building(int nearer, bool forCarrier)
    {
        var village = new Village();
        var store = village.Place(StructureKind.Storehouse, 10, 10);
        village.ShowRaidersAround();
        var thief = village.AddRaider(UnitKind.Goblin, 15, 9, RaidGoal.Steal);
        // The carrier stands straight below the thief, as far off as the storehouse less the given
        // amount. At equal distance the building wins; one tile nearer and the carrier is chosen.
        var carrier = village.AddBait(UnitKind.Worker, 15, 9 + village.World.Distance(thief.TileOf, store) - nearer);
        (carrier.Carrying, carrier.Carried) = (Resource.Wood, 5);

        // Stops at the first choice, before walking could change the distances.
        village.RunUntil(() => thief.TargetUnit != 0 || thief.HasTargetTile);

        Assert.Equal(forCarrier ? (carrier.Id, false) : (0, true), (thief.TargetUnit, thief.HasTargetTile));
    }

    [Theory]
    [InlineData(10, 6)]
    [InlineData(3, 3)]
    public void A_thief_snatches_a_carriers_load(int load, int taken)
    {
        var worker = _village.AddBait(UnitKind.Worker, 18, 9);
        (worker.Carrying, worker.Carried) = (Resource.Wood, load);

        _village.RunUntil(() => _thief.Hauling);

        Assert.Contains($"A raider snatched {taken} wood from a worker.", _village.Said);
        // Of 10 wood the thief takes 6 and the worker keeps 4; of 3 it takes them all. The worker
        // is robbed but not hurt.
        Assert.Equal((taken, load - taken, worker.MaxHp), (_thief.Carried, worker.Carried, worker.Hp));
    }

    [Theory]
    [InlineData(false, RaidGoal.Steal)]
    [InlineData(true, RaidGoal.Break)]
    public void A_thief_walled_out_goes_home_after_three_tries_or_breaks_in_if_its_camp_is_warlike(
        bool warTent, RaidGoal goal)
    {
        for (int y = 0; y < World.Height; y++) _village.Place(StructureKind.WoodWall, 8, y);
        // A war tent makes the camp warlike, which turns a thief that cannot get in to breaking
        // instead of going home.
        if (warTent) _village.AddToCamp(StructureKind.WarTent, 20, 15);

        _village.RunUntil(() => _thief.Hauling || _thief.Goal == RaidGoal.Break);

        // The thief's id shifts its timing, so tick plus id is compared, not the tick alone. Going
        // home empty also counts as Hauling, and the goal then stays Steal.
        Assert.Equal((30, goal, !warTent), (World.Tick + _thief.Id, _thief.Goal, _thief.Hauling));
    }

    [Fact]
    public void A_thief_whose_camp_burns_leaves_the_map_behind_it_with_its_load()
    {
        // A second camp is left standing to show that the thief does not take its load there when
        // its own burns.
        _village.PitchCamp(2, 15);
        _village.RunUntil(() => _thief.Hauling);

        _village.Burn(_camp);
        _village.RunUntil(() => _thief.Gone);

        // It leaves at the east edge, in its old camp's row. It still holds the 6, and as no camp
        // received them LootTaken stays 0.
        Assert.Equal((new Tile(29, 8), 6, 0), (_thief.TileOf, _thief.Carried, World.LootTaken));
    }

    [Fact]
    public void A_thief_strikes_back_at_its_attacker()
    {
        var soldier = _village.Add(UnitKind.Warrior, 16, 9);

        _village.Order(Command.Attack([soldier.Id], _thief.Id));

        // One blow of 6, struck back within the step that carried out the order.
        Assert.Equal(6, soldier.MaxHp - soldier.Hp);
    }
}
