/*
 * Checks how the world stores structures, terrain, heights, resources and mountain pieces cell by
 * cell. A structure is kept at its anchor and every cell of its footprint leads back to it, so
 * most tests write through one cell and read through another. Edges of the map, changes made
 * during a scan and refused changes get tests of their own. ChangesLayout wraps a change to tell
 * whether it moved the layout version.
 */
using System.Runtime.CompilerServices;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class WorldGridTests
{
    private readonly World _world = new(12, 10);

    /// <summary>
    /// A field with a setter would let a write to a copy build and change nothing, or a write in place pass the door
    /// that moves a version; a new field must be init-only too.
    /// </summary>
    [Fact]
    public void No_field_of_a_structure_can_be_set_after_it_is_made()
    {
        // An init-only setter carries IsExternalInit as a required modifier on its return
        // parameter. A property with no setter yields null, which is not equal to false, so just
        // the ordinary setters are listed.
        var settable = typeof(Structure).GetProperties()
            .Where(field => field.SetMethod?.ReturnParameter.GetRequiredCustomModifiers()
                .Contains(typeof(IsExternalInit)) == false)
            .Select(field => field.Name);

        Assert.Empty(settable);
    }

    [Fact]
    public void Every_cell_of_a_footprint_answers_for_the_structure_until_it_is_removed()
    {
        Tile anchor = new(2, 2), corner = new(3, 6);
        // Turned, the range is 2 wide and 5 high and covers (2,2) to (3,6), both ends included.
        _world.PlaceStructure(anchor, StructureKind.Range, built: true, rotated: true);

        Assert.Equal(new CellRect(2, 2, 3, 6), _world.Footprint(corner));
        Assert.Equal((false, true), (_world.IsPart(anchor), _world.IsPart(corner)));
        // Both are measured from the nearest cell of the lot, here (3,6), which is 2 across and 1
        // down from (5,7): Distance adds them to 3, Reach takes the larger, 2.
        Assert.Equal((3, 2), (_world.Distance(new(5, 7), anchor), _world.Reach(new(5, 7), anchor)));
        _world.FootprintCentre(corner, out int x, out int y);
        // A cell is 256 units wide, so the middle of the lot is 3 x 256 = 768 across and 4.5 x 256
        // = 1152 down.
        Assert.Equal((768, 1152), (x, y));

        // Removing through any cell clears the whole lot, after which an empty cell is its own
        // anchor again.
        _world.SetStructure(corner, default);

        Assert.Equal(corner, _world.AnchorOf(corner));
        Assert.True(_world.CanPlaceFootprint(anchor, StructureKind.Range, rotated: true));
    }

    [Fact]
    public void Nothing_wraps_round_the_edge_of_the_map()
    {
        Tile outside = new(-1, 3);
        // With rows of 12 laid end to end, (-1,3) would fall on the same place as (11,2), and the
        // home's overhang at (12,2) on (0,3). Filling (11,2) makes either slip visible.
        _world.PlaceStructure(new(11, 2), StructureKind.Home, built: true);
        _world.SetHeight(new(11, 2), 1);

        Assert.False(_world.StructureAt(0, 3).Exists);
        Assert.Equal((0, -1, -1), (_world.HeightAt(outside), _world.RampAt(outside), _world.PieceAt(outside)));
        Assert.Equal(new CellRect(-1, 3, -1, 3), _world.Footprint(outside));
        Assert.False(_world.IsOpenForDwarf(outside) || _world.CanPlace(outside));
    }

    [Fact]
    public void The_anchor_scan_goes_row_by_row_and_sees_changes_ahead_of_it()
    {
        foreach (Tile at in new Tile[] { new(0, 9), new(7, 1), new(3, 1), new(11, 9) })
            _world.PlaceStructure(at, StructureKind.Tower, built: true);

        List<Tile> met = [];
        foreach (Tile anchor in _world.Anchors)
        {
            met.Add(anchor);
            // The changes are made once, at the first anchor (3,1). The tower removed ahead is
            // skipped and the home added ahead is met, but the tower at (0,0) is already behind
            // the scan.
            if (met.Count > 1) continue;
            _world.SetStructure(new(7, 1), default);
            _world.PlaceStructure(new(4, 5), StructureKind.Home, built: false);
            _world.PlaceStructure(new(0, 0), StructureKind.Tower, built: false);
        }

        Assert.Equal([new(3, 1), new(4, 5), new(0, 9), new Tile(11, 9)], met);
    }

    /// <summary>
    /// Holds closes even an unfinished site, and a finished wall is closed without it. Gates and
    /// farms are open once built, and a finished bridge opens water but not ocean.
    /// </summary>
    [Theory]
    [InlineData(Terrain.Grass, StructureKind.WoodWall, false, false, true)]
    [InlineData(Terrain.Grass, StructureKind.StoneWall, false, true, false)]
    [InlineData(Terrain.Grass, StructureKind.WoodWall, true, false, false)]
    [InlineData(Terrain.Grass, StructureKind.Gate, true, false, true)]
    [InlineData(Terrain.Grass, StructureKind.Gate, false, true, false)]
    [InlineData(Terrain.Grass, StructureKind.Farm, true, false, true)]
    [InlineData(Terrain.Ford, StructureKind.None, false, false, true)]
    [InlineData(Terrain.Forest, StructureKind.None, false, false, false)]
    [InlineData(Terrain.Water, StructureKind.Bridge, true, false, true)]
    [InlineData(Terrain.Water, StructureKind.Bridge, false, false, false)]
    [InlineData(Terrain.Ocean, StructureKind.Bridge, true, false, false)]
    public void Where_the_players_units_may_stand(Terrain ground, StructureKind kind, bool built, bool holds, bool open)
    {
        _world.SetTerrain(default, ground);
        _world.SetStructure(default, Structure.Create(kind, built) with { Holds = holds });

        Assert.Equal(open, _world.IsOpenForDwarf(default));
    }

    /// <summary>
    /// The pier needs two cells: from x = 1 in ".11" both are at height 1, but from x = 0 the lot
    /// would step from 0 up to 1. The first two rows show that the same ground can take a gate and
    /// refuse a tower.
    /// </summary>
    [Theory]
    [InlineData(".w1", 1, StructureKind.Gate, true)]
    [InlineData(".w1", 1, StructureKind.Tower, false)]
    [InlineData(".w1", 1, StructureKind.FishingPier, false)]
    [InlineData(".11", 1, StructureKind.FishingPier, true)]
    [InlineData(".11", 0, StructureKind.FishingPier, false)]
    [InlineData(".f.", 0, StructureKind.FishingPier, false)]
    [InlineData(".#.", 0, StructureKind.FishingPier, false)]
    public void Buildings_need_dry_level_free_ground(string row, int x, StructureKind kind, bool fits) =>
        Assert.Equal(fits, Sketch.Of(row).CanPlaceFootprint(new(x, 0), kind));

    [Fact]
    public void The_layout_version_follows_a_site_being_begun_and_finished_but_not_every_blow()
    {
        _world.PlaceStructure(default, StructureKind.WoodWall, built: false);

        // SetProgress takes the total, not an increment, and a wood wall needs 60. The steps build
        // on each other: 1 begins the site, 59 is just more work, and 60 finishes it.
        Assert.True(ChangesLayout(() => _world.SetProgress(default, 1)));
        Assert.False(ChangesLayout(() => _world.SetProgress(default, 59)));
        Assert.True(ChangesLayout(() => _world.SetProgress(default, 60)));
        Assert.False(ChangesLayout(() => _world.HurtStructure(default, 1)));
        Assert.True(ChangesLayout(() => _world.SetStructure(default, default)));
        Assert.True(ChangesLayout(() => _world.SetTerrain(default, Terrain.Forest)));
    }

    [Fact]
    public void A_finished_farm_keeps_its_own_stock_over_the_ground()
    {
        Tile field = new(1, 1);
        _world.PlaceStructure(default, StructureKind.Farm, built: false);
        // While the farm is unfinished the write goes to the ground below, which may hold a
        // negative number. Once it is finished, each cell shares the farm's stock, which stops at
        // 0.
        _world.SetResource(field, -3);
        Assert.Equal((-3, Resource.None), (_world.ResourceAt(field), _world.ResourceKindAt(field)));

        _world.SetProgress(field, Balance.BuildWork(StructureKind.Farm));
        _world.SetResource(field, 4);
        Assert.Equal((4, Resource.Food), (_world.ResourceAt(default), _world.ResourceKindAt(field)));

        _world.SetResource(field, -3);
        Assert.Equal(0, _world.ResourceAt(field));
    }

    /// <summary>
    /// The last two numbers of a piece are its width and height. The 3 x 3 piece at (1,1) first
    /// meets the standing one at (2,2), and the one at (11,5) leaves the 12 wide map at (12,5).
    /// </summary>
    [Theory]
    [InlineData(1, 1, "(2,2)")]
    [InlineData(11, 5, "(12,5)")]
    public void A_mountain_piece_that_does_not_fit_changes_nothing(int x, int y, string culprit)
    {
        _world.AddMountainPiece(new(2, 2, 2, 1));

        var failure = Assert.Throws<InvalidOperationException>(() => _world.AddMountainPiece(new(x, y, 3, 3)));

        Assert.Equal("mountain piece off the map or overlapping at " + culprit, failure.Message);
        // The piece's first cell is free and comes before the culprit, so it would have turned to
        // mountain if cells were written before all were checked.
        Assert.Equal((Terrain.Grass, -1), (_world.TerrainAt(x, y), _world.PieceAt(new(x, y))));
        Assert.Equal((Terrain.Mountain, 0), (_world.TerrainAt(3, 2), _world.PieceAt(new(3, 2))));
    }

    /// <summary>
    /// Runs the change for real, so its effect stays in the world for the calls that follow.
    /// </summary>
    private bool ChangesLayout(Action change)
    {
        int before = _world.LayoutVersion;
        change();
        return _world.LayoutVersion != before;
    }
}
