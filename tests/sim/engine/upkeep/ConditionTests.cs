/*
 * Checks the conditions a step of the simulation leaves behind: concealment, sunlight, crowding
 * and the defended radius. Each test arranges a village, lets an order step it, and only then
 * reads the result. Where a test orders twice, the second step must take account of units that
 * came or left since the first.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class ConditionTests
{
    [Theory]
    [InlineData(Terrain.Forest, 12, 10, true)]
    [InlineData(Terrain.Forest, 11, 11, false)]
    [InlineData(Terrain.Grass, 12, 10, false)]
    public void An_elf_among_trees_is_concealed_from_all_but_a_neighbour(Terrain ground, int x, int y, bool concealed)
    {
        var village = new Village(Race.Elves);
        // The patch covers (10,10) and (10,11). A goblin at (12,10) is two cells from the elf and
        // leaves it hidden; one at (11,11) touches it by a corner and reveals it.
        village.Paint(ground, 10, 10, 10, 11);
        var elves = village.Add(2, UnitKind.Warrior, 10, 10);
        village.AddDummy(UnitKind.Goblin, x, y);

        village.Order();

        Assert.Equal(concealed, elves[0].Concealed);
    }

    [Fact]
    public void An_elf_who_comes_to_a_wood_where_nobody_hid_before_is_concealed_at_once()
    {
        var village = new Village();
        village.Paint(Terrain.Forest, 10, 10, 10, 10);
        // This step runs while the wood is empty, so concealment must not rest on an answer from
        // before the elf came.
        village.Order();

        var elf = village.World.AddUnit(UnitKind.Warrior, Team.Dwarves, new Tile(10, 10), Race.Elves);
        village.Order();

        Assert.True(elf.Concealed);
    }

    [Theory]
    [InlineData(Race.Dwarves, false)]
    [InlineData(Race.Goblins, true)]
    public void The_sun_weakens_the_players_night_folk_until_dusk_and_never_a_raider(Race race, bool weakened)
    {
        var village = new Village(race);
        var ours = village.Add(UnitKind.Warrior, 5, 5);
        var raider = village.World.AddUnit(UnitKind.Goblin, Team.Raiders, new Tile(25, 15), race);

        village.Order();
        Assert.Equal((weakened, false), (ours.Sunlit, raider.Sunlit));
        var recruit = village.Add(UnitKind.Worker, 6, 5);
        village.Order();
        Assert.Equal(weakened, recruit.Sunlit);
        village.EndPhase();

        Assert.False(ours.Sunlit);
    }

    [Fact]
    public void A_cell_is_crowded_only_while_one_of_ours_stands_about_on_it()
    {
        var village = new Village();
        var soldier = village.Add(UnitKind.Warrior, 5, 4);
        village.AddDummy(UnitKind.Ram, 25, 15);

        village.Run(2);
        // The sum equals the soldier's own cell, which proves that the raider adds nothing.
        Assert.Equal((1, 1), (village.Sim.Paths.Crowd![village.World.IndexOf(soldier.TileOf)], Crowd(village)));
        village.Order(Command.Move([soldier.Id], new Tile(15, 4)));

        Assert.Equal(0, Crowd(village));
    }

    /// <summary>
    /// A wall without progress and a tent that is begun both leave the radius at 5. Moving a begun
    /// wall 13 cells out, from 12 to 25, adds only 5.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.WoodWall, 12, 0, 5)]
    [InlineData(StructureKind.WoodWall, 12, 1, 15)]
    [InlineData(StructureKind.WoodWall, 25, 1, 20)]
    [InlineData(StructureKind.WarTent, 12, 1, 5)]
    public void The_defended_area_grows_with_what_we_have_begun(StructureKind kind, int x, int progress, int radius)
    {
        var village = new Village();
        village.World.SetProgress(village.Place(kind, x, 2, built: false), progress);

        village.Order();

        Assert.Equal(radius, village.Sim.DefenceRadius);
    }

    private static int Crowd(Village village) => village.Sim.Paths.Crowd!.Sum();
}
