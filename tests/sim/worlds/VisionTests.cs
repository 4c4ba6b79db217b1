/*
 * Checks what a team sees, has explored and remembers of buildings. Tests either call See directly
 * for one eye, or place units and structures and call Refresh, which gathers the views of
 * everything that stands; a change to the world shows in the fog only after one of these calls.
 * Glance and Remembered are the shorthands for the memory tests, which change a building unseen
 * and then look at chosen cells. Sight, exploration and memory are kept per team, so the queries
 * name one.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class VisionTests
{
    private const Team Player = Team.Dwarves;

    private readonly World _world = new(40, 30);

    private Vision Fog => _world.Vision;

    /// <summary>
    /// The eye stands far enough from the edges that no cell is cut off. Radius 1 takes in the
    /// diagonals, 3 x 3 = 9, and radius 2 gives 21, which is 5 x 5 less the 4 corners. The second
    /// look finds nothing new, so See returns false and the count stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 9)]
    [InlineData(2, 21)]
    public void An_eye_explores_a_disc_once(int radius, int cells)
    {
        Assert.True(Fog.See(Player, new(5, 5), radius));
        Assert.False(Fog.See(Player, new(5, 5), radius));
        Assert.Equal(cells, Fog.ExploredCount(Player));
    }

    [Fact]
    public void Ground_left_behind_dims_and_the_dead_and_the_wild_see_nothing()
    {
        Tile start = new(2, 2), end = new(35, 25);
        Unit worker = _world.AddUnit(UnitKind.Worker, Player, start);
        _world.AddUnit(UnitKind.Wolf, Team.Wild, start);
        _world.AddUnit(UnitKind.Goblin, Team.Raiders, start).Hp = 0;
        Fog.Refresh();

        // PlaceAt jumps without crossing the ground between, which is why (20, 15) stays
        // unexplored below.
        worker.PlaceAt(end);
        Fog.Refresh();

        Assert.Equal(Vision.Explored, Fog.StateAt(Player, start.X, start.Y));
        Assert.Equal(Vision.Visible, Fog.StateAt(Player, end.X, end.Y));
        Assert.Equal(Vision.Unexplored, Fog.StateAt(Player, 20, 15));
        Assert.Equal((0, 0, 2), (Fog.ExploredCount(Team.Wild), Fog.ExploredCount(Team.Raiders), Fog.Version));
    }

    /// <summary>
    /// The last number counts cells east of the anchor, not of the middle, and marks the exact edge
    /// of sight: that cell is visible and the next one is not. Unfinished buildings see too, but
    /// the built barracks reaches 10.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.WoodWall, false, Team.Dwarves, 1)]
    [InlineData(StructureKind.Home, false, Team.Dwarves, 2)]
    [InlineData(StructureKind.Barracks, true, Team.Dwarves, 10)]
    [InlineData(StructureKind.Camp, true, Team.Raiders, 7)]
    public void A_structure_sees_from_its_middle_for_its_owner(StructureKind kind, bool built, Team owner, int east)
    {
        Tile anchor = new(15, 15);
        _world.PlaceStructure(anchor, kind, built);

        Fog.Refresh();

        Assert.True(Fog.IsVisible(owner, anchor.Offset(east, 0)));
        Assert.False(Fog.IsVisible(owner, anchor.Offset(east + 1, 0)));
    }

    [Fact]
    public void A_structure_sees_again_as_it_is_raised_finished_and_torn_down()
    {
        Tile anchor = new(15, 15), far = anchor.Offset(10, 0), near = anchor.Offset(1, 0);
        // Refreshing the empty world first means the later calls have to notice the structure's
        // changes, not merely look for the first time.
        Fog.Refresh();
        _world.PlaceStructure(anchor, StructureKind.Barracks, built: false);
        Fog.Refresh();
        Assert.Equal((true, false), (Fog.IsVisible(Player, near), Fog.IsVisible(Player, far)));

        // Progress equal to the full build work finishes the barracks, which widens its sight from
        // the near cell to the far one.
        _world.SetProgress(anchor, Balance.BuildWork(StructureKind.Barracks));
        Fog.Refresh();
        Assert.True(Fog.IsVisible(Player, far));

        _world.SetStructure(anchor, default);
        Fog.Refresh();
        Assert.False(Fog.IsVisible(Player, near));
    }

    /// <summary>
    /// In the row, 1 is raised ground; in the states, 2 is in view and 0 was never seen. With
    /// radius 4, an eye on high ground reaches two cells further, to x = 6, but only over lower
    /// cells. In the third row x = 5 is as high as the eye and beyond 4, so it stays dark while the
    /// low x = 6 is seen. In the last row the hill at x = 2 is seen and hides what lies behind it.
    /// </summary>
    [Theory]
    [InlineData("1.......", "22222220")]
    [InlineData("11111111", "22222000")]
    [InlineData("111111..", "22222020")]
    [InlineData("..1.....", "22200000")]
    public void High_ground_sees_further_but_only_downhill(string row, string states)
    {
        Vision fog = Sketch.Of(row).Vision;

        fog.See(Player, default, radius: 4);

        Assert.Equal(states, string.Concat(Enumerable.Range(0, row.Length).Select(x => fog.StateAt(Player, x, 0))));
    }

    [Fact]
    public void A_view_is_traced_again_when_the_relief_changes()
    {
        _world.AddUnit(UnitKind.Worker, Player, default);
        Fog.Refresh();

        // The worker never moves, so a view kept from the first Refresh would still show the cells
        // behind the new mountain and the new rise.
        _world.SetTerrain(new(1, 0), Terrain.Mountain);
        Fog.Refresh();
        Assert.False(Fog.IsVisible(Player, new(2, 0)));

        _world.SetHeight(new(0, 1), 1);
        Fog.Refresh();
        Assert.False(Fog.IsVisible(Player, new(0, 2)));
    }

    [Fact]
    public void A_building_is_remembered_as_last_seen_until_any_cell_of_it_is_seen_again()
    {
        Tile anchor = new(5, 5), corner = new(7, 7);
        _world.PlaceStructure(anchor, StructureKind.Camp, built: true);
        // One visible cell is enough to note the whole building, hit points included, although the
        // anchor itself is out of sight.
        Glance(corner);
        _world.SetHitPoints(anchor, 11);
        Glance(corner);

        _world.SetStructure(anchor, default);
        // This cell lies just outside the camp's lot of (5,5) to (7,7), so the memory of the
        // vanished camp must survive it.
        Glance(new(4, 4));
        Assert.Equal(11, Remembered(anchor).Hp);

        Glance(new(6, 6));
        // Memory has two layers: seeing any empty cell of the lot drops the record at the anchor,
        // while the kind noted on each other cell stays until that cell is seen again.
        Assert.False(Remembered(anchor).Exists);
        Assert.Equal((StructureKind.Camp, true), (Fog.SeenKind(Player, corner), Fog.SeenBuilt(Player, corner)));

        Glance(corner);
        Assert.Equal(StructureKind.None, Fog.SeenKind(Player, corner));
    }

    [Fact]
    public void A_new_building_drives_out_the_ghost_of_one_whose_lot_it_took()
    {
        Tile pile = new(6, 6), tent = new(5, 5);
        _world.PlaceStructure(pile, StructureKind.LootPile, built: true);
        Glance(pile);
        _world.SetStructure(pile, default);
        _world.PlaceStructure(tent, StructureKind.WarTent, built: true);

        // Only the tent's anchor is looked at, yet the pile's ghost at (6,6) must go, because the
        // tent's lot covers that cell.
        Glance(tent);

        Assert.Equal((StructureKind.WarTent, StructureKind.None), (Remembered(tent).Kind, Remembered(pile).Kind));
    }

    [Fact]
    public void A_smaller_building_on_the_same_anchor_is_not_forgotten_with_the_old_lot()
    {
        Tile anchor = new(5, 5);
        _world.PlaceStructure(anchor, StructureKind.WarTent, built: true);
        Glance(anchor);
        _world.PlaceStructure(anchor, StructureKind.LootPile, built: true);

        Glance(anchor);
        // This cell belonged to the old tent and is now bare. Clearing it must not wipe the record
        // at the shared anchor, which by now describes the pile.
        Glance(new(6, 6));

        Assert.Equal(StructureKind.LootPile, Remembered(anchor).Kind);
    }

    [Fact]
    public void A_wide_look_notes_every_cell_of_each_structure_in_sight_as_it_stands()
    {
        Tile tent = new(5, 5), pile = new(9, 5), eye = new(7, 6);
        _world.PlaceStructure(tent, StructureKind.WarTent, built: true);
        _world.PlaceStructure(pile, StructureKind.LootPile, built: false);
        Fog.See(Player, eye, radius: 5);

        _world.SetHitPoints(tent, 7);
        _world.SetStructure(pile, default);
        _world.PlaceStructure(pile, StructureKind.Camp, built: true);
        Fog.See(Player, eye, radius: 5);

        // The square spans x 4 to 10 and y 3 to 9, all within the look, and includes bare cells,
        // which must be noted as holding nothing.
        foreach (Tile cell in CellRect.Around(eye, 3))
        {
            ref readonly Structure there = ref _world.StructureAt(cell);
            Assert.Equal((there.Kind, there.Built), (Fog.SeenKind(Player, cell), Fog.SeenBuilt(Player, cell)));
        }

        Assert.Equal((_world.StructureAt(tent), _world.StructureAt(pile)), (Remembered(tent), Remembered(pile)));

        _world.SetHitPoints(tent, 5);
        Fog.See(Player, eye, radius: 5);
        Assert.Equal((5, StructureKind.WarTent), (Remembered(tent).Hp, Fog.SeenKind(Player, tent.Offset(1, 1))));
    }

    [Fact]
    public void Revealing_the_map_counts_each_cell_once()
    {
        Glance(default);

        Fog.RevealAll(Player);

        // The glance had explored one cell already, so a plain addition would give 1201 instead of
        // 1200. Version is 1, so the glance did not move it.
        Assert.Equal((_world.CellCount, 1), (Fog.ExploredCount(Player), Fog.Version));
        Assert.True(Fog.IsVisible(Player, new(39, 29)));
    }

    [Fact]
    public void The_frontier_is_the_known_ground_beside_unknown_ground_on_the_map()
    {
        // The eyes cover a corner, an overlap with earlier ground, the right, bottom and left
        // edges and the open middle. The whole map is compared after each one, so a stale cell is
        // caught at the step that caused it.
        Tile[] eyes = [new(0, 0), new(3, 1), new(39, 12), new(38, 14), new(20, 29), new(0, 15), new(20, 15)];
        foreach (Tile eye in eyes)
        {
            Fog.See(Player, eye, radius: 2);
            foreach (Tile cell in _world.Bounds)
                Assert.True(IsFrontierByHand(cell) == Fog.IsFrontier(Player, cell), $"{cell} after {eye}");
        }

        Fog.RevealAll(Player);
        Assert.DoesNotContain(_world.Bounds, cell => Fog.IsFrontier(Player, cell));
    }

    /// <summary>
    /// Recomputes the rule from scratch: explored, with an unexplored neighbour on one of four
    /// sides. Neighbours off the map don't count, so the map's edge alone makes no frontier.
    /// </summary>
    private bool IsFrontierByHand(Tile cell)
    {
        Tile[] sides = [cell.Offset(0, 1), cell.Offset(1, 0), cell.Offset(0, -1), cell.Offset(-1, 0)];
        return Fog.IsExplored(Player, cell) && sides.Any(side => _world.InBounds(side) && !Fog.IsExplored(Player, side));
    }

    private void Glance(Tile cell) => Fog.See(Player, cell, radius: 0);

    /// <summary>
    /// Gives an empty structure when nothing is remembered, so callers can test Exists or Kind
    /// without a separate check.
    /// </summary>
    private Structure Remembered(Tile anchor) =>
        Fog.RememberedAt(Player, anchor.X, anchor.Y, out Structure structure) ? structure : default;
}
