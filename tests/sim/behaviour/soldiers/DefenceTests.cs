/*
 * Sets up a village with a watchtower at (17, 2) and checks which soldiers answer a raider and
 * where they go afterwards. xUnit makes a new instance for each test, so units and time do not
 * carry over between tests. A test adds its units, moves time on with Run, RunUntil or EndPhase,
 * and then reads the soldiers' state. Three tests share the raider that RamAtTheWatchtower puts
 * beside the tower.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Soldiers;

public class DefenceTests
{
    private readonly Village _village = new();

    /// <summary>The watchtower stretches the defended ground to twenty cells from the hall, and sees over it.</summary>
    public DefenceTests() => _village.Place(StructureKind.Watchtower, 17, 2);

    [Fact]
    public void A_stray_soldier_comes_back_inside_the_defences()
    {
        var warrior = _village.Add(UnitKind.Warrior, 25, 15);

        _village.RunUntil(() => _village.World.Distance(warrior.TileOf, Village.Hall) <= 1);
    }

    [Fact]
    public void No_more_than_three_soldiers_cross_the_settlement_for_one_raider()
    {
        var warriors = _village.Add(5, UnitKind.Warrior, 5, 1);
        var ram = RamAtTheWatchtower();

        _village.Run(40);

        Assert.Equal([ram.Id, ram.Id, ram.Id, 0, 0], warriors.Select(warrior => warrior.TargetUnit));
    }

    /// <summary>
    /// The ram stands at x 18, so the warrior is 14 cells away at x 4 and answers, but 15 away at x
    /// 3 and stays.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_raider_is_answered_only_from_as_far_as_a_helper_would_follow_it(int x, bool answers)
    {
        var warrior = _village.Add(UnitKind.Warrior, x, 2);
        RamAtTheWatchtower();

        _village.Run(40);

        Assert.Equal((answers, answers), (warrior.Helping, warrior.TileOf.X > x));
    }

    [Fact]
    public void By_night_a_soldier_leaves_the_fire_for_a_distant_raider_and_returns_afterwards()
    {
        var warrior = _village.Add(UnitKind.Warrior, 3, 2);
        _village.EndPhase();
        // The warrior must already be huddled before the ram appears, or the test would not show a
        // soldier leaving the fire.
        _village.RunUntil(() => warrior.State == UnitState.Huddled);
        var ram = RamAtTheWatchtower();
        ram.Hp = 1;

        _village.RunUntil(() => !ram.Alive);
        _village.RunUntil(() => warrior.State == UnitState.Huddled);

        Assert.Equal(new Tile(3, 2), warrior.TileOf);
    }

    [Theory]
    [InlineData(UnitKind.Warrior, 11)]
    [InlineData(UnitKind.Crossbow, 9)]
    public void Against_a_raider_across_the_water_fighters_line_the_bank_and_shooters_hang_back(UnitKind kind, int x)
    {
        var soldier = _village.Add(kind, 3, 2);
        _village.Paint(Terrain.Water, 12, 0, 12, 19);
        _village.AddDummy(UnitKind.Ram, 13, 2);

        _village.EndPhase();
        _village.RunUntil(() => soldier.State == UnitState.Moving);

        // The path is read as the soldier sets out, so its last cell is the chosen spot: two cells
        // from the ram for a warrior, four for a crossbow.
        Assert.Equal(new Tile(x, 2), soldier.Path[^1]);
    }

    private Unit RamAtTheWatchtower()
    {
        var ram = _village.AddDummy(UnitKind.Ram, 18, 2);
        (ram.TargetTile, ram.HasTargetTile) = (new Tile(17, 2), true);
        return ram;
    }
}
