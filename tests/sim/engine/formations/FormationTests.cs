/*
 * Checks where groups of soldiers and workers are sent to stand, and that the preview shown
 * beforehand agrees with the order given afterwards. Tests place units, ask for the slots, then
 * give the order for one tick and compare the slots with the units' posts, paths or the stored
 * formation. The order of the slots matters throughout: fighters take the first ones and shooters
 * the rest, whatever the order of the ids.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Formations;

public class FormationTests
{
    private readonly Village _village = new();

    /// <summary>
    /// Going east, the line runs along y with the shooters one column back; going north, it runs
    /// along x. The last target, (10,10), is the middle of the group itself, so there is no
    /// direction of march and the line faces east.
    /// </summary>
    [Theory]
    [InlineData(20, 10, "(20,9) (20,10) (20,11) (19,9) (19,10)")]
    [InlineData(12, 18, "(13,18) (12,18) (11,18) (13,17) (12,17)")]
    [InlineData(15, 15, "(16,14) (15,15) (14,16) (15,13) (14,14)")]
    [InlineData(10, 10, "(10,9) (10,10) (10,11) (9,9) (9,10)")]
    public void Fighters_line_up_across_the_march_with_the_shooters_behind(int x, int y, string expected)
    {
        var shooters = _village.Add(2, UnitKind.Crossbow, 10, 8);
        var fighters = _village.Add(3, UnitKind.Warrior, 10, 10);
        int[] ids = Village.Ids([.. shooters, .. fighters]);
        var preview = Preview(ids, new Tile(x, y));

        _village.Order(Command.Move(ids, new Tile(x, y)));

        Assert.Equal(expected, string.Join(' ', preview));
        Assert.Equal(preview, fighters.Concat(shooters).Select(soldier => soldier.Post));
    }

    [Fact]
    public void Slots_in_a_river_move_to_the_near_bank()
    {
        _village.Paint(Terrain.Water, 15, 0, 16, 19);

        // The target lies in the water and the soldiers come from the west, so four different
        // slots must all end up at x below 15.
        var slots = Preview(Village.Ids(_village.Add(4, UnitKind.Warrior, 10, 8)), new Tile(16, 10));

        Assert.Equal(4, slots.Distinct().Count(slot => slot.X < 15));
    }

    [Fact]
    public void A_preview_leaves_no_trace_on_what_the_workers_do_next()
    {
        // The river cuts the map in two. The preview is asked for on the eastern side and the
        // worker stands on the western one, so anything the preview left behind could mislead the
        // worker's search for the one tree.
        _village.Paint(Terrain.Water, 15, 0, 16, 19);
        _village.Paint(Terrain.Forest, 8, 10, 8, 10);
        var worker = _village.Add(UnitKind.Worker, 5, 10);
        Preview(Village.Ids(_village.Add(2, UnitKind.Warrior, 20, 8)), new Tile(25, 10));

        _village.Order(Command.Gather([worker.Id], new Tile(7, 10)));

        Assert.Equal((true, new Tile(8, 10)), (worker.JobOrdered, worker.JobTile));
    }

    [Fact]
    public void An_attack_on_a_building_forms_up_two_cells_short_of_it()
    {
        var camp = _village.Place(StructureKind.Camp, 20, 10);
        var soldiers = _village.Add(2, UnitKind.Warrior, 10, 11);
        var preview = Preview(Village.Ids(soldiers), camp.Offset(2, 2), attack: true);

        _village.Order(Command.AttackTile(Village.Ids(soldiers), camp.Offset(2, 2)));

        var formation = Assert.Single(_village.World.Formations);
        // The camp's western edge is at x = 20, so the line stops at 18. The order named (22,12),
        // but the soldiers' target is the cell the camp was placed on.
        Assert.Equal(new Tile(18, 11), formation.Order);
        Assert.Equal(preview, formation.Slots);
        Assert.All(soldiers, soldier => Assert.Equal((camp, formation.Id), (soldier.TargetTile, soldier.FormationId)));
    }

    [Fact]
    public void A_formation_of_two_ends_when_one_is_ordered_away()
    {
        var pair = _village.Add(2, UnitKind.Warrior, 10, 10);

        // Both orders fall in the same tick. The second takes one soldier out, and a single one is
        // no formation, so the other's id goes back to 0.
        _village.Order(Command.Move(Village.Ids(pair), new Tile(20, 10)), Command.Move([pair[0].Id], new Tile(5, 15)));

        Assert.Empty(_village.World.Formations);
        Assert.Equal(0, pair[1].FormationId);
    }

    /// <summary>
    /// Three soldiers fill the front row at x = 20 and push the workers back to 19 and 18. Without
    /// soldiers the workers move up and take the front row themselves.
    /// </summary>
    [Theory]
    [InlineData(3, "(19,9) (19,10) (19,11) (18,10)")]
    [InlineData(0, "(20,9) (20,10) (20,11) (19,10)")]
    public void Regrouped_workers_halt_in_rows_behind_the_soldiers(int soldiers, string expected)
    {
        var workers = _village.Add(4, UnitKind.Worker, 8, 9);
        int[] ids = Village.Ids([.. workers, .. _village.Add(soldiers, UnitKind.Warrior, 10, 9)]);

        _village.Order(Command.Regroup(ids, new Tile(20, 10)));

        Assert.Equal(expected, string.Join(' ', workers.Select(worker => worker.Path[^1])));
        Assert.All(workers, worker => Assert.True(worker.Halted));
    }

    [Fact]
    public void A_regroup_without_a_cell_prefers_a_groups_post_to_a_rally_point()
    {
        int[] ids = [_village.Add(UnitKind.Warrior, 10, 10).Id];
        // A rally point on a home does not count as a place to regroup, so the order finds nowhere
        // to go.
        _village.Now(Command.SetRally(_village.Place(StructureKind.Home, 5, 15), RallyKind.Point, new Tile(10, 11)));
        _village.Order(Command.RegroupHome(ids));
        Assert.Equal([Simulation.RegroupNowhere], _village.Said);

        var barracks = _village.Place(StructureKind.Barracks, 20, 2);
        _village.Now(Command.SetRally(barracks, RallyKind.Point, new Tile(14, 14)));
        // Asked before the group has a post, so the barracks' rally point is the answer; the same
        // question after the next order must give the post.
        Assert.True(_village.Sim.RegroupSpot(ids, out var rally));
        _village.Order(Command.AssignGroup(ids, 1), Command.SetGroupPost(1, new Tile(28, 18), 0));
        Assert.True(_village.Sim.RegroupSpot(ids, out var post));

        Assert.Equal((new Tile(14, 14), new Tile(28, 18)), (rally, post));
    }

    private List<Tile> Preview(int[] ids, Tile target, bool attack = false)
    {
        List<Tile> slots = [];
        // The simulation fills the list it is handed, front row first.
        _village.Sim.PreviewFormation(ids, target, attack, slots);
        return slots;
    }
}
