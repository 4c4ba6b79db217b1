/*
 * Checks how soldiers enter a building, what the building's card then says, and when they come out
 * again. Man brings one soldier into a building at Post and returns once it is garrisoned; Strike
 * lets a ram land one blow on a chosen cell. Tests combine the two and then read the soldier, the
 * village's messages or the counts that the simulation gives for Post. Every test has its own
 * village, because xUnit makes a new instance for each.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Soldiers;

public class GarrisonTests
{
    private static readonly Tile Post = new(10, 10);

    private readonly Village _village = new();

    [Fact]
    public void A_soldier_mans_a_home_and_shares_it_with_the_sleepers()
    {
        Man(StructureKind.Home, UnitKind.Warrior);
        Assert.Equal(["A warrior mans the home."], _village.Said);
        Assert.Equal("home: 1 of 4 inside", _village.Sim.GarrisonInfo(Post));

        _village.Add(UnitKind.Worker, 5, 5);
        _village.EndPhase();

        Assert.Equal("home: 2 of 4 inside, 1 sleeping", _village.Sim.GarrisonInfo(Post));
        // Inside leaves the sleeping worker out, so it gives 1 where the card counts 2.
        Assert.Equal(1, _village.Sim.Inside(Post));
    }

    [Fact]
    public void A_soldier_that_cannot_get_to_its_building_says_so_and_gives_up_its_place()
    {
        var warrior = _village.Add(UnitKind.Warrior, 5, 10);
        _village.WallIn(Post.X, Post.Y);

        _village.Order(Command.Move([warrior.Id], _village.Place(StructureKind.Tower, Post.X, Post.Y)));

        Assert.Equal(["No way to the tower."], _village.Said);
        Assert.Equal(0, _village.Sim.Occupants(Post));
    }

    /// <summary>
    /// The first row is the one that brings the soldier out; each other row changes one thing in
    /// it: the stance, the kind of soldier or the building.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Home, UnitKind.Warrior, SoldierStance.Defend, true)]
    [InlineData(StructureKind.Home, UnitKind.Warrior, SoldierStance.Hold, false)]
    [InlineData(StructureKind.Home, UnitKind.Crossbow, SoldierStance.Defend, false)]
    [InlineData(StructureKind.Tower, UnitKind.Warrior, SoldierStance.Defend, false)]
    public void A_blow_calls_out_only_the_fighters_of_a_home(
        StructureKind building, UnitKind kind, SoldierStance stance, bool comesOut)
    {
        var soldier = Man(building, kind);
        soldier.Stance = stance;

        Strike(Post, from: new Tile(9, 10));

        Assert.Equal(comesOut, !soldier.Hidden);
    }

    [Fact]
    public void A_blow_on_the_far_corner_of_a_home_brings_its_warrior_out_until_the_raider_is_dead()
    {
        var warrior = Man(StructureKind.Home, UnitKind.Warrior);

        // The home also covers (11, 11), so the blow falls on another cell than the one the
        // warrior was sent to.
        var ram = Strike(new Tile(11, 11), from: new Tile(12, 11));
        Assert.Contains("The warrior comes out to defend the home.", _village.Said);

        ram.Hp = 1;
        _village.RunUntil(() => warrior.Hidden);
        // The warrior is hidden again by now, so a living ram would mean that he went back in too
        // early.
        Assert.False(ram.Alive);
    }

    [Theory]
    [InlineData(Terrain.Grass, true, "The tower fell; the warrior climbed out of the rubble.")]
    [InlineData(Terrain.Water, false, "The tower fell with the warrior inside.")]
    public void A_garrison_outlives_its_tower_only_with_ground_to_land_on(Terrain around, bool lives, string report)
    {
        var warrior = Man(StructureKind.Tower, UnitKind.Warrior);
        // The ground changes only once the warrior is inside, since he has to walk to the tower
        // from (5, 10).
        _village.Paint(around, 8, 8, 12, 12);

        _village.World.SetHitPoints(Post, 0);
        _village.Run(1);

        Assert.Contains(report, _village.Said);
        Assert.Equal((lives, false), (warrior.Alive, warrior.HasGarrison));
    }

    private Unit Man(StructureKind building, UnitKind kind)
    {
        var soldier = _village.Add(kind, 5, 10);
        _village.Order(Command.Move([soldier.Id], _village.Place(building, Post.X, Post.Y)));
        _village.RunUntil(() => soldier.State == UnitState.Garrisoned);
        return soldier;
    }

    /// <summary>
    /// The cooldown of 0 lets the ram strike in the very next tick. The check on Hits matters for
    /// tests that expect no reaction: without it they would also pass if no blow had landed.
    /// </summary>
    private Unit Strike(Tile cell, Tile from)
    {
        var ram = _village.AddDummy(UnitKind.Ram, from.X, from.Y);
        (ram.TargetTile, ram.HasTargetTile, ram.Cooldown) = (cell, true, 0);
        _village.Run(1);
        Assert.Contains(_village.Sim.Hits, hit => hit.AttackerId == ram.Id && hit.ToX == cell.CentreX);
        return ram;
    }
}
