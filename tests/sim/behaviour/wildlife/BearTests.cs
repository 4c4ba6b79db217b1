/*
 * Checks how a bear guards its den against intruders and buildings, and what its carcass leaves
 * behind. The constructor digs the den at (20, 10) and puts the bear next to it at (21, 10), anew
 * for each test. The tests then move a soldier about, place a building near the den or kill the
 * bear, and compare the state before and after a number of ticks.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Wildlife;

public class BearTests
{
    private readonly Village _village = new();
    private readonly Tile _den;
    private readonly Unit _bear;

    public BearTests()
    {
        _den = _village.DigDen(UnitKind.Bear, 20, 10);
        _bear = _village.AddBeast(21, 10);
    }

    [Fact]
    public void A_bear_drives_an_intruder_off_and_goes_back_to_its_den()
    {
        var soldier = _village.AddBait(UnitKind.Warrior, 24, 10);
        _village.Run(50);
        // Fifty ticks at x 24 leave the bear calm. One tick at x 23 is meant to rouse it, and
        // after that it still bites the soldier back at x 24, so it follows further than it first
        // attacks; at x 25 it gives up.
        Assert.Equal(0, _bear.TargetUnit);

        _village.Root(soldier, 23, 10);
        _village.Run(1);
        _village.Root(soldier, 24, 10);
        _village.RunUntil(() => soldier.Hp < soldier.MaxHp);

        _village.Root(soldier, 25, 10);
        _village.Run(100);
        Assert.Equal((0, 1), (_bear.TargetUnit, _bear.TileOf.Manhattan(_den)));
        Assert.Equal("bear den: 1 bear", _village.Sim.DenInfo(_den));
    }

    /// <summary>
    /// The first row is the one that gets broken; the others change the gap, the state of building
    /// or the kind.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.WoodWall, true, 3, true)]
    [InlineData(StructureKind.WoodWall, true, 4, false)]
    [InlineData(StructureKind.WoodWall, false, 3, false)]
    [InlineData(StructureKind.Farm, true, 3, false)]
    public void A_bear_breaks_what_stands_near_its_den(StructureKind kind, bool built, int gap, bool breaks)
    {
        var building = _village.Place(kind, 20, 10 + gap, built);
        int hp = _village.World.StructureAt(building).Hp;

        _village.Run(100);

        Assert.Equal(breaks, _village.World.StructureAt(building).Hp < hp);
    }

    /// <summary>What stands in the way at a den is kept from one look to the next, so it must follow a plan once begun.</summary>
    [Fact]
    public void A_bear_turns_on_a_plan_near_its_den_once_work_on_it_begins()
    {
        var site = _village.Place(StructureKind.WoodWall, 20, 13, built: false);
        int hp = _village.World.StructureAt(site).Hp;
        _village.Run(100);
        Assert.Equal(hp, _village.World.StructureAt(site).Hp);

        // A single point of progress is enough to turn the untouched plan into something that the
        // bear attacks.
        _village.World.SetProgress(site, 1);
        _village.Run(100);

        Assert.True(_village.World.StructureAt(site).Hp < hp);
    }

    [Fact]
    public void A_second_carcass_adds_its_meat_to_the_first_and_rots_with_it()
    {
        var cell = _bear.TileOf;
        _bear.Hp = 0;
        _village.Run(100);
        _village.AddBeast(cell.X, cell.Y).Hp = 0;

        // The first carcass has now lain for 2400 ticks and the second for 2300, yet one more tick
        // removes the meat of both: the second does not start the time again.
        _village.Run(2300);
        Assert.Equal(12, _village.World.ResourceAt(cell));

        _village.Run(1);
        Assert.Equal((Terrain.Grass, 0), (_village.World.TerrainAt(cell), _village.World.ResourceAt(cell)));
    }
}
