/*
 * Checks where a wolf roams, what it hunts, when it lets go, how its den refills and what it
 * leaves when slain. The constructor digs a den at (25, 10) and puts one wolf five cells west of
 * it, at (20, 10). Tests of hunting place bait on the wolf's row, run a single tick and read
 * TargetUnit, where 0 means that it hunts nothing. Phase and hit points are set directly where a
 * test depends on them.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Wildlife;

public class WolfTests
{
    private readonly Village _village = new();
    private readonly Tile _den;
    private readonly Unit _wolf;

    public WolfTests()
    {
        _den = _village.DigDen(UnitKind.Wolf, 25, 10);
        _wolf = _village.AddBeast(20, 10);
    }

    /// <summary>
    /// Measured anew at each reading, so it follows the wolf as it moves.
    /// </summary>
    private int FromDen => _wolf.TileOf.Manhattan(_den);

    [Fact]
    public void A_wolf_roams_around_its_den_by_day_and_lies_up_there_healing_by_night()
    {
        HashSet<Tile> stops = [];
        for (int tick = 0; tick < 1000; tick++)
        {
            _village.Run(1);
            // Only cells where the wolf rests are kept, and the set drops repeats, so more than
            // five entries mean more than five different resting places.
            if (_wolf.State == UnitState.Idle) stops.Add(_wolf.TileOf);
        }

        Assert.True(stops.Count > 5);
        Assert.All(stops, stop => Assert.InRange(stop.Manhattan(_den), 1, 6));

        _village.EndPhase();
        _village.Run(200);
        // The wolf is hurt only after 200 ticks of night, which give it time to get home. It then
        // gains 10 points in 400 ticks, one for every 40.
        _wolf.Hp = 20;
        _village.Run(400);
        Assert.InRange(FromDen, 1, 2);
        Assert.Equal(30, _wolf.Hp);
    }

    /// <summary>
    /// The soldier is one cell from the wolf and the worker four, so distance alone would favour
    /// the soldier. The wolf still goes for the worker with two warriors near it, but not with
    /// three.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_wolf_passes_a_soldier_by_for_a_worker_unless_three_guard_it(int escorts, bool huntsWorker)
    {
        var soldier = _village.AddBait(UnitKind.Warrior, 21, 10);
        var worker = _village.AddBait(UnitKind.Worker, 16, 10);
        _village.Add(escorts, UnitKind.Warrior, 14, 9);

        _village.Run(1);

        Assert.Equal((huntsWorker ? worker : soldier).Id, _wolf.TargetUnit);
    }

    /// <summary>
    /// By day the wolf hunts up to 6 cells away while it has 12 hit points or more, and only up to
    /// 2 cells at 11. By night the reach is 2 even at 35 hit points.
    /// </summary>
    [Theory]
    [InlineData(Phase.Day, 35, 6, true)]
    [InlineData(Phase.Day, 35, 7, false)]
    [InlineData(Phase.Day, 12, 6, true)]
    [InlineData(Phase.Day, 11, 3, false)]
    [InlineData(Phase.Day, 11, 2, true)]
    [InlineData(Phase.Night, 35, 3, false)]
    [InlineData(Phase.Night, 35, 2, true)]
    public void By_night_or_badly_hurt_a_wolf_bites_only_what_is_close(Phase phase, int hp, int gap, bool hunts)
    {
        (_village.World.Phase, _wolf.Hp) = (phase, hp);
        _village.AddBait(UnitKind.Warrior, 20 + gap, 10);

        _village.Run(1);

        Assert.Equal(hunts, _wolf.TargetUnit != 0);
    }

    [Theory]
    [InlineData(Phase.Day, 10, true)]
    [InlineData(Phase.Day, 11, false)]
    [InlineData(Phase.Night, 3, true)]
    [InlineData(Phase.Night, 4, false)]
    public void A_wolf_lets_go_of_prey_that_gets_far_from_the_den(Phase phase, int fromDen, bool holdsOn)
    {
        _village.World.Phase = phase;
        // The wolf is 9 cells from the den in every row, so only the prey's distance from the den
        // decides: up to 10 by day and up to 3 by night.
        _wolf.PlaceAt(new Tile(20, 14));
        _wolf.TargetUnit = _village.AddBait(UnitKind.Warrior, 25 - fromDen, 10).Id;

        _village.Run(1);

        Assert.Equal(holdsOn, _wolf.TargetUnit != 0);
    }

    [Fact]
    public void A_den_makes_good_one_loss_every_other_dawn_until_it_is_torn_down()
    {
        List<string> packs = [];
        for (int nights = 1; nights <= 6; nights++)
        {
            _village.DawnAfter(nights);
            packs.Add(_village.Sim.DenInfo(_den).Replace("wolf den: ", ""));
        }

        // The pack grows at the second and fourth dawn and then stays at three.
        Assert.Equal(["1 wolf", "2 wolves", "2 wolves", "3 wolves", "3 wolves", "3 wolves"], packs);

        _wolf.Hp = 0;
        _village.Burn(_den);
        _village.DawnAfter(8);
        // One wolf of the three was killed, so two units are left; with the den burnt, later dawns
        // add none and its card is empty.
        Assert.Equal((2, ""), (_village.World.Units.Count, _village.Sim.DenInfo(_den)));
    }

    [Theory]
    [InlineData(Race.Dwarves, UnitKind.Worker, "A wolf took a worker.")]
    [InlineData(Race.Elves, UnitKind.Crossbow, "A wolf took an archer.")]
    public void A_kill_names_the_prey_in_the_word_of_its_race(Race race, UnitKind kind, string report)
    {
        // The race is given to the constructor, so this test needs a village, den and wolf of its
        // own. For elves the crossbow is reported as an archer, with the article to match.
        var village = new Village(race);
        village.DigDen(UnitKind.Wolf, 25, 10);
        village.AddBeast(20, 10);
        var prey = village.AddBait(kind, 21, 10);
        prey.Hp = 1;

        village.RunUntil(() => !prey.Alive);

        Assert.Contains(report, village.Said);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_slain_wolf_leaves_meat_except_on_a_building(bool onFarm, int food)
    {
        // The farm is placed so that it covers the wolf's cell, (20, 10).
        if (onFarm) _village.Place(StructureKind.Farm, 19, 9);

        _wolf.Hp = 0;
        _village.Run(1);

        Assert.Equal(food, _village.World.GroundResourceAt(_wolf.TileOf));
        Assert.Equal(!onFarm, _village.World.TerrainAt(_wolf.TileOf) == Terrain.Carcass);
    }
}
