/*
 * Checks how a building changes the attack of the soldier inside it: reach, damage, cooldown and
 * choice of target. Manned puts the soldier into the building first; the test then sets up targets
 * at measured distances from Post and steps once, so the outcome is that of a single attack.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class GarrisonFireTests
{
    private static readonly Tile Post = new(10, 10);

    [Theory]
    [InlineData(StructureKind.Tower, UnitKind.Crossbow, 7, 9, 22)]
    [InlineData(StructureKind.Tower, UnitKind.Crossbow, 8, 0, 0)]
    [InlineData(StructureKind.Home, UnitKind.Crossbow, 5, 9, 30)]
    [InlineData(StructureKind.Home, UnitKind.Crossbow, 6, 0, 0)]
    [InlineData(StructureKind.Tower, UnitKind.Warrior, 1, 14, 20)]
    [InlineData(StructureKind.Tower, UnitKind.Warrior, 2, 0, 0)]
    [InlineData(StructureKind.Home, UnitKind.Warrior, 1, 0, 0)]
    public void A_tower_lends_a_shooter_reach_and_speed_and_a_fighter_only_its_foot(
        StructureKind building, UnitKind kind, int distance, int damage, int cooldown)
    {
        var (village, soldier) = Manned(building, kind);
        // For a crossbow the last distance hit is 7 from a tower and 5 from a home, so each pair
        // of rows straddles the edge of its reach.
        var raider = village.AddDummy(UnitKind.Goblin, Post.X - distance, Post.Y);

        village.Order();

        Assert.Equal((damage, cooldown), (raider.MaxHp - raider.Hp, soldier.Cooldown));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Height_carries_a_shot_only_downhill_and_an_idle_shooter_turns_on_a_building(int level, bool reaches)
    {
        var (village, _) = Manned(StructureKind.Tower, UnitKind.Crossbow);
        // Eight cells is one beyond the tower's level reach of 7, so the shot needs the drop from
        // height 1 to 0. The pile at seven is in reach either way, yet is struck only when the
        // raider is not.
        var raider = village.AddDummy(UnitKind.Goblin, Post.X + 8, Post.Y);
        var pile = village.Place(StructureKind.LootPile, Post.X, Post.Y + 7);
        village.World.SetHeight(Post, 1);
        village.World.SetHeight(raider.TileOf, level);

        village.Order();

        Assert.Equal(reaches ? raider.Id : 0, Assert.Single(village.Sim.Hits).TargetId);
        Assert.Equal(reaches ? 200 : 198, village.World.StructureAt(pile).Hp);
    }

    private static (Village Village, Unit Soldier) Manned(StructureKind building, UnitKind kind)
    {
        var village = new Village();
        var soldier = village.Add(kind, Post.X, Post.Y - 1);
        // The building is placed while the command's arguments are evaluated, so it exists before
        // the soldier is sent in.
        village.Order(Command.Move([soldier.Id], village.Place(building, Post.X, Post.Y)));
        Assert.Equal(UnitState.Garrisoned, soldier.State);
        return (village, soldier);
    }
}
