/*
 * Checks scouts on their own: exploring until nothing reachable is left, keeping away from dens,
 * resting at night and running from enemies. Explore adds a scout and gives it the order; after
 * that the tests just advance the village and watch position, state and messages. The flight tests
 * use scouts without orders, so what they do comes from the threat alone. LeaveOnlyACauseway
 * narrows the map to a single way east for the tests about watched passages.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Scouts;

public class ScoutTests
{
    private const string Finished = "A scout has explored all it can reach and comes home.";
    private const string Blocked = "A scout finds every way on watched by enemies and falls back to look again.";

    private readonly Village _village = new();

    private int Explored => _village.World.Vision.ExploredCount(Team.Dwarves);

    [Fact]
    public void A_scout_uncovers_the_whole_map_and_comes_home()
    {
        var scout = Explore(5, 5);

        // Exploring ends before the walk home does, so the wait is for Idle as well.
        _village.RunUntil(() => !scout.Exploring && scout.State == UnitState.Idle);

        Assert.Equal(_village.World.CellCount, Explored);
        Assert.Equal([Finished], _village.Said);
        Assert.Equal(1, _village.World.Distance(scout.TileOf, Village.Hall));
    }

    [Fact]
    public void Scouts_turn_back_from_a_way_that_passes_a_den_and_say_so_once_a_day()
    {
        LeaveOnlyACauseway();
        // The den lies next to the causeway, so every way east passes within one tile of it.
        var den = _village.DigDen(UnitKind.Wolf, 18, 9);
        Unit[] scouts = [Explore(8, 10), Explore(8, 11)];

        for (int tick = 0; tick < 1000; tick++)
        {
            // Looks after each single tick, since a short step too close would not show at the
            // end.
            _village.Run(1);
            Assert.All(scouts, scout => Assert.True(scout.TileOf.Manhattan(den) > 3));
        }

        // Two scouts are turned back over 1000 ticks, yet the line comes once. They do not give up
        // either: both are still exploring and wait near the hall.
        Assert.Equal([Blocked], _village.Said);
        Assert.All(scouts, scout => Assert.True(scout.Exploring && scout.TileOf.Manhattan(Village.Hall) <= 6));
    }

    [Fact]
    public void A_scout_passes_a_camp_when_there_is_no_other_way()
    {
        LeaveOnlyACauseway();
        // Three rows above the causeway. Unlike a den, a camp there does not close the way.
        _village.PitchCamp(17, 7);
        var scout = Explore(8, 10);

        _village.RunUntil(() => scout.TileOf.X > 20);

        Assert.DoesNotContain(Blocked, _village.Said);
    }

    [Fact]
    public void A_scout_stands_through_the_night_and_goes_on_at_dawn()
    {
        var scout = Explore(5, 5);
        _village.Run(20);
        _village.EndPhase();
        // Read after dusk has fallen, so the 200 ticks of night are measured from where the scout
        // halted.
        var atDusk = scout.TileOf;

        _village.Run(200);
        Assert.Equal(atDusk, scout.TileOf);

        // Dawn comes with no new order; the scout must finish from the one it was given the day
        // before.
        _village.EndPhase();
        _village.RunUntil(() => _village.Said.Contains(Finished));
    }

    /// <summary>
    /// The limits are 3 tiles for a goblin and 6 for a wolf. A bear 4 tiles off is no more alarming
    /// than a goblin there, and foragers and enemy scouts are ignored even side by side.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Goblin, Team.Raiders, 3, true)]
    [InlineData(UnitKind.Goblin, Team.Raiders, 4, false)]
    [InlineData(UnitKind.Wolf, Team.Wild, 6, true)]
    [InlineData(UnitKind.Wolf, Team.Wild, 7, false)]
    [InlineData(UnitKind.Bear, Team.Wild, 4, false)]
    [InlineData(UnitKind.Forager, Team.Raiders, 1, false)]
    [InlineData(UnitKind.GoblinScout, Team.Raiders, 1, false)]
    public void A_scout_runs_from_the_armed_and_sooner_from_the_fast(UnitKind kind, Team team, int gap, bool runs)
    {
        var scout = _village.Add(UnitKind.Scout, 15, 10);
        _village.World.AddUnit(kind, team, new Tile(15 + gap, 10));

        _village.Run(1);

        Assert.Equal(runs, scout.State == UnitState.Fleeing);
    }

    [Fact]
    public void A_scout_runs_towards_home_until_it_is_well_clear_and_then_catches_its_breath()
    {
        var scout = _village.Add(UnitKind.Scout, 15, 10);
        var goblin = _village.AddDummy(UnitKind.Goblin, 17, 10);

        _village.Run(1);
        // The last tile of the path is where it means to run: 4 columns and 4 rows towards the
        // hall, away from the goblin.
        Assert.Equal(new Tile(11, 6), scout.Path[^1]);

        _village.RunUntil(() => scout.Calming);
        // That goal is 10 steps from the goblin, but the scout stops as soon as it is 7 away, and
        // then rests 40 ticks.
        Assert.Equal(7, scout.TileOf.Manhattan(goblin.TileOf));
        Assert.Equal(40, _village.TicksUntil(() => !scout.Calming));
    }

    [Fact]
    public void A_cornered_scout_fights()
    {
        _village.Paint(Terrain.Water, 10, 5, 20, 15);
        // Two dry tiles in the water, one for each, leave the scout nowhere to run.
        _village.Paint(Terrain.Grass, 15, 10, 16, 10);
        _village.Add(UnitKind.Scout, 15, 10);
        var goblin = _village.AddDummy(UnitKind.Goblin, 16, 10);

        _village.Run(1);

        Assert.Equal(4, goblin.MaxHp - goblin.Hp);
    }

    [Fact]
    public void A_camps_scout_sets_out_by_day_and_is_home_by_night()
    {
        var camp = _village.PitchCamp(26, 15);
        var scout = _village.AddCrew(UnitKind.GoblinScout, 25, 15);

        _village.RunUntil(() => scout.Exploring);
        // The scout's id shifts its start, so the sum of tick and id is the fixed number.
        Assert.Equal(100, _village.World.Tick + scout.Id);

        // The scout must be well away first, or its being home at night would prove nothing.
        _village.RunUntil(() => _village.World.Distance(scout.TileOf, camp) > 8);
        _village.World.Phase = Phase.Night;
        _village.Run(200);
        Assert.Equal((1, UnitState.Idle), (_village.World.Distance(scout.TileOf, camp), scout.State));
    }

    private Unit Explore(int x, int y)
    {
        var scout = _village.Add(UnitKind.Scout, x, y);
        _village.Order(Command.Explore([scout.Id]));
        return scout;
    }

    /// <summary>
    /// The water has to be painted before the grass, as the second call cuts the dry row 10 back
    /// out of it.
    /// </summary>
    private void LeaveOnlyACauseway()
    {
        _village.Paint(Terrain.Water, 12, 0, 29, 19);
        _village.Paint(Terrain.Grass, 12, 10, 29, 10);
    }
}
