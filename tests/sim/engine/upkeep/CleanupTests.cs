/*
 * Checks what is left behind when units die or structures fall: the tallies, the formations, the
 * cleared cells and the words spoken. Units are killed by setting Hp to 0, and the next tick
 * removes them; structures are brought down with Burn. The world is then read directly to see that
 * nothing of the dead or the ruin remains where it should not.
 */
using Kestrune.Sim.Tests.Behaviour;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class CleanupTests
{
    /// <summary>
    /// One warrior, one beast and one raider die, but the tallies read one lost and one killed, so
    /// the beast counts for neither side. The formation of two goes as well, since a single soldier
    /// is left.
    /// </summary>
    [Fact]
    public void The_dead_are_tallied_by_side_and_leave_their_formation()
    {
        var village = new Village();
        var soldiers = village.Add(2, UnitKind.Warrior, 5, 5);
        village.Order(Command.Move(Village.Ids(soldiers), new Tile(15, 5)));
        village.DigDen(UnitKind.Wolf, 25, 15);
        Unit[] dead = [soldiers[0], village.AddBeast(24, 15), village.AddRaider(UnitKind.Goblin, 20, 15)];
        foreach (var unit in dead) unit.Hp = 0;

        // Gives no orders; it only runs the tick that clears away the dead.
        village.Order();

        Assert.Equal([soldiers[1]], village.World.Units);
        Assert.Equal((1, 1), (village.World.DwarvesLost, village.World.RaidersKilled));
        Assert.Empty(village.World.Formations);
    }

    /// <summary>
    /// A null message means that nothing is said, as for the finished home; the unfinished one is
    /// reported as a site.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Home, true, null)]
    [InlineData(StructureKind.Home, false, "The home site was torn down.")]
    [InlineData(StructureKind.WarTent, true, "The war tent of the east camp is torn down.")]
    public void A_ruin_is_cleared_whole(StructureKind kind, bool built, string? said)
    {
        var village = new Village();
        village.PitchCamp(25, 2);
        var ruin = kind == StructureKind.Home ? village.Place(kind, 10, 10, built) : village.AddToCamp(kind, 10, 10);

        village.Burn(ruin);

        Assert.DoesNotContain(World.Lot(ruin, kind), cell => village.World.StructureAt(cell).Exists);
        Assert.Equal(said, village.Said.SingleOrDefault());
    }

    [Theory]
    [InlineData(UnitKind.Wolf, "The wolf den is torn down. The pack will not return.")]
    [InlineData(UnitKind.Bear, "The bear's den is broken. Nothing will lair there again.")]
    public void A_den_is_mourned_by_its_kind(UnitKind pack, string said)
    {
        var village = new Village();

        village.Burn(village.DigDen(pack, 20, 10));

        Assert.Equal([said], village.Said);
    }

    /// <summary>
    /// The stone site takes over the cell, with nothing left in Over and open to walk through. Its
    /// hit points follow the progress: 70 gives 325, and 0 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(70, 325)]
    public void When_the_wall_inside_an_upgrade_falls_the_stonework_done_so_far_remains(int progress, int hp)
    {
        var village = new Village();
        var wall = village.Place(StructureKind.WoodWall, 10, 10);
        village.Now(Command.Build(StructureKind.StoneWall, wall));
        village.World.SetProgress(wall, progress);

        village.Burn(wall);

        var site = village.World.StructureAt(wall);
        Assert.Equal((StructureKind.StoneWall, StructureKind.None, hp), (site.Kind, site.Over, site.Hp));
        Assert.True(village.World.IsOpenForDwarf(wall));
        Assert.Equal(["The wooden wall fell. Its stone goes on as a site."], village.Said);
    }
}
