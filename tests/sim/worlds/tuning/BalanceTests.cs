/*
 * Pins the numbers of the game rules: map features, combat, prices, footprints and raids. The
 * methods take plain values or a unit from Spawn, and the expected figures are written out, so a
 * change of tuning shows up here and has to be made on purpose. Whole-number rounding, floors and
 * unknown kinds or races are covered alongside the ordinary cases.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class BalanceTests
{
    /// <summary>
    /// The first figure is the area as a percentage of 56 x 36, rounded down: 40 x 28 gives 1120 x
    /// 100 / 2016 = 55. On the smallest map several figures no longer shrink, such as the sea depth
    /// of 3.
    /// </summary>
    [Theory]
    [InlineData(40, 28, new[] { 55, 9, 2, 3, 3, 1, 2, 4, 16, 3, 6 })]
    [InlineData(56, 36, new[] { 100, 12, 2, 3, 4, 1, 3, 6, 30, 4, 8 })]
    [InlineData(80, 52, new[] { 206, 17, 2, 4, 5, 2, 6, 12, 61, 5, 11 })]
    [InlineData(20, 12, new[] { 11, 8, 2, 3, 2, 1, 2, 4, 12, 3, 5 })]
    public void Features_scale_with_the_map_down_to_a_floor(int width, int height, int[] expected)
    {
        // The order must match the columns of the expected arrays, since results are compared by
        // position.
        Func<int, int, int>[] features =
        [
            Balance.MapScale, Balance.RidgeLengthMaxFor, Balance.RiverWidthMin, Balance.RiverWidthMax,
            Balance.RiverMeander, Balance.LakesMin, Balance.LakesMax, Balance.LakeCellsMin, Balance.LakeCellsMax,
            Balance.SeaDepthMin, Balance.SeaDepthMax,
        ];

        Assert.Equal(expected, features.Select(feature => feature(width, height)));
    }

    /// <summary>
    /// Sunlight takes a third off 12 and 34, giving 8 and 22, and fatigue a third off those, giving
    /// 5 and 14. Rage replaces fatigue: 12 becomes 18 and 34 becomes 42, whether tired or not. Each
    /// step rounds down before the next.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 12, 34)]
    [InlineData(true, false, 0, 8, 22)]
    [InlineData(true, true, 0, 5, 14)]
    [InlineData(true, false, 1, 12, 27)]
    [InlineData(false, true, 1, 18, 42)]
    public void Daylight_counts_first_and_then_rage_or_else_fatigue(
        bool sunlit, bool tired, int rage, int damage, int speed)
    {
        var goblin = Spawn(UnitKind.Warrior, Race.Goblins);
        (goblin.Sunlit, goblin.Tired, goblin.Rage) = (sunlit, tired, rage);

        Assert.Equal((damage, speed), (Balance.Damage(goblin), Balance.MoveSpeedSub(goblin)));
        // Neither light, fatigue nor rage touches the damage done to buildings.
        Assert.Equal(6, Balance.StructureDamage(goblin));
    }

    [Fact]
    public void A_levy_hits_like_a_levy_but_keeps_its_own_pace()
    {
        var levy = Spawn(UnitKind.Warrior, Race.Elves);
        // Set after the unit was made, so the health of a levy is asked from the table below and
        // not read from the unit.
        levy.Mustered = true;

        Assert.Equal(70, Balance.MaxHp(levy.Kind, levy.Race, mustered: true));
        Assert.Equal((9, 4, 34), (Balance.Damage(levy), Balance.StructureDamage(levy), Balance.MoveSpeedSub(levy)));
    }

    [Theory]
    [InlineData(Race.Humans, UnitKind.Crossbow, 52, 22, 6, 10, 6)]
    [InlineData(Race.Elves, UnitKind.Crossbow, 44, 28, 7, 11, 8)]
    [InlineData(Race.Undead, UnitKind.Scout, 30, 20, 1, 3, 9)]
    [InlineData(Race.NightTest, UnitKind.Crossbow, 60, 30, 5, 9, 6)]
    [InlineData((Race)7, (UnitKind)200, 50, 20, 1, 7, 4)]
    public void A_race_changes_some_numbers_of_a_kind_and_inherits_the_rest(
        Race race, UnitKind kind, int hp, int cooldown, int range, int pursuit, int sight)
    {
        var u = Spawn(kind, race);

        Assert.Equal(
            (hp, cooldown, range, pursuit, sight),
            (u.MaxHp, Balance.AttackCooldown(u), Balance.Range(u), Balance.PursueSight(u), Balance.Sight(u)));
    }

    /// <summary>
    /// The undead pay in bodies or nothing where others pay food. Wood and stone for a knight are
    /// alike in both races, and an unknown kind still costs goblins 2 food.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, UnitKind.Warrior, 30, 6, 3, 0)]
    [InlineData(Race.Goblins, UnitKind.Knight, 45, 25, 2, 0)]
    [InlineData(Race.Goblins, (UnitKind)99, 0, 0, 2, 0)]
    [InlineData(Race.Undead, UnitKind.Wraith, 30, 20, 0, 3)]
    [InlineData(Race.Undead, UnitKind.Knight, 45, 25, 0, 0)]
    [InlineData(Race.Ratfolk, UnitKind.BurrowMother, 60, 10, 6, 0)]
    public void Each_race_pays_its_own_price(Race race, UnitKind kind, int wood, int stone, int food, int bodies)
    {
        Assert.Equal((wood, stone), (Balance.RecruitWood(kind, race), Balance.RecruitStone(kind, race)));
        Assert.Equal((food, bodies), (Balance.RecruitFood(kind, race), Balance.RecruitBodies(kind, race)));
    }

    /// <summary>
    /// These are the sizes after turning, so an unturned range is 5 wide and 2 high. An unknown
    /// kind counts as a single cell.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Range, 2, 5, true)]
    [InlineData(StructureKind.Home, 2, 2, false)]
    [InlineData((StructureKind)255, 1, 1, false)]
    public void Turning_swaps_a_footprint(StructureKind kind, int width, int height, bool rotatable)
    {
        Assert.Equal((width, height), (Balance.FootprintW(kind, true), Balance.FootprintH(kind, true)));
        Assert.Equal(rotatable, Balance.Rotatable(kind));
    }

    /// <summary>
    /// An open gate costs nothing to pass, but the open flag means nothing on a wall, whose last 3
    /// hit points still cost 10.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Gate, 360, false, 100)]
    [InlineData(StructureKind.Gate, 360, true, 0)]
    [InlineData(StructureKind.WoodWall, 3, true, 10)]
    [InlineData(StructureKind.None, 50, false, 0)]
    public void A_breach_costs_by_what_is_left_standing(StructureKind kind, int hp, bool open, int cost) =>
        Assert.Equal(cost, Balance.BreachCost(new Structure { Kind = kind, Hp = hp, GateOpen = open }));

    /// <summary>
    /// Theft falls by 10 points a wave, so wave 7 gives 30, and stops at 20. The camps' food
    /// stipend ends at wave 3.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 3)]
    [InlineData(2, 80, 0, 3)]
    [InlineData(3, 70, 0, 0)]
    [InlineData(6, 40, 0, 0)]
    [InlineData(7, 30, 20, 0)]
    [InlineData(12, 20, 60, 0)]
    public void Raids_turn_from_theft_to_siege(int wave, int steal, int siege, int stipend) => Assert.Equal(
        (steal, siege, stipend),
        (Balance.StealPercent(wave), Balance.SiegePercent(wave), Balance.CampStipendFoodAt(wave)));

    [Fact]
    public void Fractions_round_down_and_keep_their_floors()
    {
        Assert.Equal([1, 1, 1, 2, 2], Enumerable.Range(0, 5).Select(Balance.Sun));
        Assert.Equal([7, 6, 5, 4, 3, 2, 2], Enumerable.Range(0, 7).Select(Balance.MarketRate));
        // A quarter of 220 is 55; a quarter of 3 rounds to 0 and is lifted to the floor of 1.
        Assert.Equal((1, 55, 8), (Balance.CollapseHurt(3), Balance.CollapseHurt(220), Balance.RageHurt(7)));
        // Hunger makes things worse in either direction: where more is slower, 7 grows by half to
        // 10, and where more is faster, it drops by a third to 4.
        Assert.Equal(10, Balance.Pace(7, hungry: true, moreIsSlower: true));
        Assert.Equal(4, Balance.Pace(7, hungry: true, moreIsSlower: false));
        Assert.Equal(7, Balance.Pace(7, hungry: false, moreIsSlower: true));
    }

    /// <summary>
    /// The team is the dwarves' whatever the race, so differences in the figures come from race and
    /// kind alone.
    /// </summary>
    private static Unit Spawn(UnitKind kind, Race race) => new World(1, 1).AddUnit(kind, Team.Dwarves, default, race);
}
