/*
 * Checks the training queues from the order to the recruit's first post: the queue and its timer,
 * the limits that refuse a recruit, and the way out by group, rally or bed. Each case starts with
 * a built home and a built barracks and nobody alive. Queue sends recruits through Now, which
 * costs no tick, so running Balance.RecruitTicks afterwards brings out the first one on the last
 * of those ticks. Refusal is its counterpart for orders that must fail and must cost nothing.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Training;

public class TrainingTests
{
    private readonly Village _village = new();
    private readonly Tile _home, _barracks;

    public TrainingTests()
    {
        _home = _village.Place(StructureKind.Home, 10, 10);
        _barracks = _village.Place(StructureKind.Barracks, 20, 10);
    }

    private Simulation Sim => _village.Sim;

    [Fact]
    public void Recruits_step_out_one_by_one_in_the_order_queued()
    {
        Queue(_home, UnitKind.Worker, UnitKind.Scout, UnitKind.Worker);
        Assert.Equal("In training: worker x2, scout; first ready in 7 s.", Sim.TrainingLine());
        // The home has four beds. The three in training hold one each, the scout included, which
        // leaves one free.
        Assert.Equal(
            "home: trains workers, 1 bed free, 3 beds held for workers in training, training 3, first ready in 7 s",
            Sim.TrainInfo(_home));

        _village.Run(Balance.RecruitTicks - 1);
        Assert.Empty(_village.World.Units);
        // The first of these ticks brings out the worker and the last one the scout, so the next
        // in line starts with no gap.
        _village.Run(1 + Balance.RecruitTicks);

        Assert.Equal([UnitKind.Worker, UnitKind.Scout], _village.World.Units.Select(unit => unit.Kind));
        Assert.Equal(["Worker ready", "Scout ready"], _village.Said);
        Assert.Equal([UnitKind.Worker], Sim.QueueKinds(_home.Offset(1, 1)));
    }

    /// <summary>Only the trainers with a queue are looked at each tick, and nothing is built to say that one more has.</summary>
    [Fact]
    public void A_queue_begun_while_another_trains_comes_out_in_its_time()
    {
        Queue(_home, UnitKind.Worker);
        _village.Run(10);
        // This starts 10 ticks after the home's queue. In the run below the worker is out 10 ticks
        // before the end and the warrior on the very last tick, so neither timer waits for the
        // other.
        Queue(_barracks, UnitKind.Warrior);

        _village.Run(Balance.RecruitTicks);

        Assert.Equal([UnitKind.Worker, UnitKind.Warrior], _village.World.Units.Select(unit => unit.Kind));
    }

    /// <summary>The first cell by the home is a pocket between trees, which the recruit could never walk out of.</summary>
    [Fact]
    public void A_recruit_steps_out_where_it_can_walk_away()
    {
        // The three trees and the home leave (10, 9) open but closed in on its four sides.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(9, 9), (11, 9), (10, 8)])
            _village.Paint(Terrain.Forest, x, y, x, y);
        Queue(_home, UnitKind.Worker);

        _village.Run(Balance.RecruitTicks + 1);

        Assert.Equal(new Tile(9, 10), Assert.Single(_village.World.Units).TileOf);
    }

    /// <summary>
    /// After 10 of 120 ticks the timer stands at 110. Cancelling position 0 brings the worker to
    /// the front, and its timer starts again at 120; cancelling behind the front leaves 110
    /// running.
    /// </summary>
    [Theory]
    [InlineData(0, UnitKind.Worker, UnitKind.Scout, 120)]
    [InlineData(1, UnitKind.Scout, UnitKind.Scout, 110)]
    [InlineData(2, UnitKind.Scout, UnitKind.Worker, 110)]
    public void Cancelling_closes_the_gap_and_restarts_only_a_new_front(
        int position, UnitKind first, UnitKind second, int timer)
    {
        Queue(_home, UnitKind.Scout, UnitKind.Worker, UnitKind.Scout);
        _village.Run(10);

        Assert.True(_village.Now(Command.CancelRecruit(_home, position)));
        Assert.Equal([first, second], Sim.QueueKinds(_home));
        Assert.Equal(timer, _village.World.StructureAt(_home).Timer);

        while (_village.Now(Command.CancelRecruit(_home, 0))) Assert.StartsWith("Training cancelled", _village.Said[0]);
        // The loop above cancels the front until the queue is empty and the order is refused. By
        // then each price has been paid back in full.
        Assert.Equal(((0, 0), Village.Plenty), (_village.Spent, _village.World.Food));
    }

    /// <summary>
    /// The hall trains none of these, so the answer is the general hint. With no range standing,
    /// the crossbow's answer names the missing building. For the warrior a barracks already stands,
    /// so the order is refused with no message.
    /// </summary>
    [Fact]
    public void The_wrong_building_is_answered_with_a_hint_unless_the_right_one_stands()
    {
        Assert.Equal(
            "Build homes for workers, a barracks for warriors, a range for crossbows.",
            Refusal(UnitKind.Worker, Village.Hall));
        Assert.Equal("Build a range to train crossbows.", Refusal(UnitKind.Crossbow, _barracks));
        Assert.Null(Refusal(UnitKind.Warrior, _home));
    }

    /// <summary>
    /// Each shortage stays in place when the next is added, so the messages also show which check
    /// comes first: food before housing, and housing before the length of the queue.
    /// </summary>
    [Fact]
    public void Beds_queue_housing_and_stocks_each_set_a_limit()
    {
        Queue(_home, [.. Enumerable.Repeat(UnitKind.Worker, 4)]);
        Assert.Equal("No free bed in this home.", Refusal(UnitKind.Worker, _home));

        // The four in the home and these five make nine, and a tenth would still be housed, so it
        // is the full queue that refuses.
        Queue(_barracks, [.. Enumerable.Repeat(UnitKind.Warrior, 5)]);
        Assert.Equal("The queue at the barracks is full (5).", Refusal(UnitKind.Warrior, _barracks));

        // Two more alive push the total past the housing, and that is now reported although the
        // queue is still full.
        _village.Add(2, UnitKind.Warrior, 5, 5);
        Assert.Equal("No room. Build a home first.", Refusal(UnitKind.Warrior, _barracks));

        _village.World.Food = 0;
        Assert.Equal("Not enough food.", Refusal(UnitKind.Warrior, _barracks));
    }

    /// <summary>
    /// The second order is refused while the first recruit is in training, and the third once it is
    /// alive, so the cap covers both states without a gap between them.
    /// </summary>
    [Theory]
    [InlineData(Race.Undead, StructureKind.WraithSpire, UnitKind.Wraith, Simulation.WraithCapHint)]
    [InlineData(Race.Ratfolk, StructureKind.Barracks, UnitKind.BurrowMother, Simulation.MotherCapHint)]
    public void A_capped_kind_counts_those_in_training_and_those_alive(
        Race race, StructureKind trainer, UnitKind kind, string hint)
    {
        var village = new Village(race);
        // Stocked up so that the cap, and not a lack of bodies, is what refuses.
        village.World.Bodies = Village.Plenty;
        var recruit = Command.Recruit(kind, village.Place(trainer, 10, 10));

        Assert.True(village.Now(recruit));
        Assert.False(village.Now(recruit));
        village.Run(Balance.RecruitTicks);
        Assert.False(village.Now(recruit));
        Assert.Equal([hint], village.Said);
    }

    [Fact]
    public void A_recruit_with_nowhere_to_step_waits_inside_and_says_so_once()
    {
        _village.Paint(Terrain.Rock, 4, 4, 17, 17);
        Queue(_home, UnitKind.Worker);

        // The recruit is ready on tick 120 and finds no way out on the five ticks after it either,
        // yet the message comes once.
        _village.Run(Balance.RecruitTicks + 5);
        Assert.Equal(["No room beside the home for the new worker; it waits inside."], _village.Said);
        Assert.Equal("Waiting: no room beside the home", Sim.QueueBlockedReason(_home));

        // One open cell beside the home is enough. The recruit steps out on the next tick, with no
        // new training time.
        _village.World.SetTerrain(new Tile(9, 10), Terrain.Gravel);
        _village.Run(1);
        Assert.Single(_village.World.Units);
    }

    /// <summary>
    /// With no rally the recruit takes the group's post. The rally point (11, 11) lies inside the
    /// home, so a Point rally settles on a free cell beside it. A Building rally posts the recruit
    /// at the home's corner.
    /// </summary>
    [Theory]
    [InlineData(RallyKind.None, 5, 15)]
    [InlineData(RallyKind.Point, 11, 9)]
    [InlineData(RallyKind.Building, 10, 10)]
    public void A_recruit_joins_its_group_and_goes_to_the_rally_before_the_groups_post(RallyKind rally, int x, int y)
    {
        _village.Order(Command.SetGroupPost(2, new Tile(5, 15), radius: 3));
        _village.Now(Command.SetGroupStance(2, SoldierStance.Pursue, null));
        _village.Now(Command.SetJoinGroup(_barracks, 2));
        _village.Now(Command.SetRally(_barracks, rally, _home.Offset(1, 1)));
        // Closes the cell above the home's corner, which leaves (11, 9) for the Point row.
        _village.World.SetTerrain(new Tile(10, 9), Terrain.Rock);
        Queue(_barracks, UnitKind.Warrior);

        _village.Run(Balance.RecruitTicks);

        var recruit = Assert.Single(_village.World.Units);
        Assert.Equal((2, SoldierStance.Pursue, new Tile(x, y)), (recruit.Group, recruit.Stance, recruit.Post));
    }

    [Fact]
    public void A_rally_goes_only_into_another_building_with_room_and_lapses_with_it()
    {
        // The trainer itself, the hall, a camp and a cell off the map must each leave the rally
        // unset.
        foreach (var unfit in new[] { _barracks, Village.Hall, _village.Place(StructureKind.Camp, 25, 2), new(-1, 3) })
            _village.Now(Command.SetRally(_barracks, RallyKind.Building, unfit));
        Assert.Equal(RallyKind.None, _village.World.StructureAt(_barracks).Rally);

        // An unfinished tower is accepted, so a rally can be set before the building stands.
        var site = _village.Place(StructureKind.Tower, 15, 15, built: false);
        _village.Now(Command.SetRally(_barracks, RallyKind.Building, site));
        Assert.Equal(site, _village.World.StructureAt(_barracks).RallyTile);

        // The rally names a building that is now gone. It must be back to None once the next
        // recruit has come out.
        _village.Now(Command.Demolish(site));
        Queue(_barracks, UnitKind.Warrior);
        _village.Run(Balance.RecruitTicks);
        Assert.Equal(RallyKind.None, _village.World.StructureAt(_barracks).Rally);
    }

    /// <summary>
    /// Goblins sleep by day, when this worker is born. Its bed is in the tower it was rallied to,
    /// not in the hut that trained it, and the message uses the race's own name for a worker.
    /// </summary>
    [Fact]
    public void A_worker_born_while_its_race_sleeps_goes_to_bed_in_the_rally_building()
    {
        var village = new Village(Race.Goblins);
        Tile hut = village.Place(StructureKind.Home, 10, 10), tower = village.Place(StructureKind.Tower, 20, 10);
        village.Now(Command.SetRally(hut, RallyKind.Building, tower));
        village.Now(Command.Recruit(UnitKind.Worker, hut));

        village.Run(Balance.RecruitTicks);

        Assert.Equal(["Scavenger ready"], village.Said);
        Assert.Equal(tower, Assert.Single(village.World.Units).HomeTile);
    }

    /// <summary>
    /// Asserts that each recruit is accepted, so a test cannot go on with a shorter queue than it
    /// asked for.
    /// </summary>
    private void Queue(Tile building, params UnitKind[] kinds) =>
        Assert.All(kinds, kind => Assert.True(_village.Now(Command.Recruit(kind, building))));

    /// <summary>
    /// Checks that the refused order charged nothing. Returns null when nothing was said, and
    /// SingleOrDefault throws if there was more than one message.
    /// </summary>
    private string? Refusal(UnitKind kind, Tile building)
    {
        var spent = _village.Spent;
        Assert.False(_village.Now(Command.Recruit(kind, building)));
        Assert.Equal(spent, _village.Spent);
        return _village.Said.SingleOrDefault();
    }
}
