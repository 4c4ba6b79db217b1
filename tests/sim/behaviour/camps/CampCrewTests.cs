/*
 * Checks how a raider camp's foragers and guards spend their time: fetching, building, farming,
 * running home, chasing strangers, and what becomes of them when the camp burns. The constructor
 * pitches a camp before any test body runs, so it is the first camp, the one that AddCrew and
 * AddToCamp serve. Tests then place crew and ground, run the village for some ticks or until
 * something happens, and read the units and the camp's stock.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Camps;

public class CampCrewTests
{
    private readonly Village _village = new();
    private readonly Tile _camp;

    public CampCrewTests() => _camp = _village.PitchCamp(24, 8);

    private World World => _village.World;

    /// <summary>
    /// With 5 stone in store, 10 wood still sends the forager for wood and 11 sends it for stone,
    /// if the rock is 7 tiles from the camp and not 8. A load adds 4, but 38 wood ends at 40.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 14, 5)]
    [InlineData(11, 7, 11, 9)]
    [InlineData(11, 8, 15, 5)]
    [InlineData(38, 8, 40, 5)]
    public void A_forager_fetches_wood_unless_stone_is_short_and_in_reach(
        int wood, int rockGap, int woodAfter, int stoneAfter)
    {
        (World.CampWood[0], World.CampStone[0]) = (wood, 5);
        _village.Paint(Terrain.Forest, 25, 14, 25, 14);
        _village.Paint(Terrain.Rock, 24 - rockGap, 9, 24 - rockGap, 9);
        _village.AddCrew(UnitKind.Forager, 23, 9);

        _village.RunUntil(() => _village.CampStock() != (wood, 5, 0));

        Assert.Equal((woodAfter, stoneAfter, 0), _village.CampStock());
    }

    [Theory]
    [InlineData(Phase.Night, UnitKind.Warrior, 9, 1)]
    [InlineData(Phase.Day, UnitKind.Warrior, 4, 1)]
    [InlineData(Phase.Day, UnitKind.Warrior, 5, 0)]
    [InlineData(Phase.Day, UnitKind.Worker, 1, 0)]
    public void A_forager_takes_what_it_has_home_from_the_dark_and_from_soldiers(
        Phase phase, UnitKind stranger, int gap, int delivered)
    {
        _village.Paint(Terrain.Forest, 25, 17, 25, 17);
        var forager = _village.AddCrew(UnitKind.Forager, 25, 16);
        // Stopping at one piece makes an early return visible: a forager that runs home delivers
        // 1, one that goes on chopping has delivered nothing after 60 ticks.
        _village.RunUntil(() => forager.Carried == 1);

        World.Phase = phase;
        _village.AddBait(stranger, 25 - gap, 16);
        _village.Run(60);

        Assert.Equal(delivered, _village.CampStock().Wood);
    }

    [Fact]
    public void The_newest_forager_builds_while_the_oldest_farms()
    {
        var site = _village.AddToCamp(StructureKind.WarTent, 20, 12, built: false);
        _village.AddToCamp(StructureKind.CampPlot, 20, 4);
        // Age is the order of adding, so the farmer has to be added before the builder.
        var farmer = _village.AddCrew(UnitKind.Forager, 23, 9);
        var builder = _village.AddCrew(UnitKind.Forager, 23, 8);

        _village.RunUntil(() => builder.State == UnitState.Building);
        Assert.Equal(239, _village.TicksUntil(() => World.StructureAt(site).Built));
        Assert.Equal(["The east camp raises a war tent."], _village.Said);

        _village.RunUntil(() => _village.CampStock().Food == 3);
        // Counting from the third food to the fourth measures one whole harvest, without the walk
        // to the plot.
        Assert.Equal(100, _village.TicksUntil(() => _village.CampStock().Food == 4));
        Assert.Equal(UnitState.Gathering, farmer.State);
    }

    [Fact]
    public void When_the_farmer_falls_the_oldest_forager_left_takes_up_the_plot()
    {
        _village.AddToCamp(StructureKind.CampPlot, 20, 4);
        var farmer = _village.AddCrew(UnitKind.Forager, 23, 9);
        var heir = _village.AddCrew(UnitKind.Forager, 23, 8);
        var newest = _village.AddCrew(UnitKind.Forager, 23, 7);
        _village.RunUntil(() => farmer.State == UnitState.Gathering);

        farmer.Hp = 0;
        _village.RunUntil(() => heir.State == UnitState.Gathering);
        // The extra ticks show that the heir keeps the plot and the newest does not join it.
        _village.Run(50);

        Assert.Equal((UnitState.Gathering, UnitState.Idle), (heir.State, newest.State));
    }

    [Fact]
    public void A_lone_forager_builds_before_it_farms()
    {
        var site = _village.AddToCamp(StructureKind.WarTent, 20, 12, built: false);
        _village.AddToCamp(StructureKind.CampPlot, 20, 4);
        // It starts beside the plot and far from the site, so nearness cannot be why it builds
        // first.
        _village.AddCrew(UnitKind.Forager, 22, 5);

        _village.RunUntil(() => _village.CampStock().Food == 1);

        Assert.True(World.StructureAt(site).Built);
    }

    [Fact]
    public void A_guard_meets_whoever_nears_the_camp_and_gives_up_the_chase_far_from_it()
    {
        var guard = _village.AddCrew(UnitKind.Goblin, 27, 9);
        // At 7 tiles west of the camp the soldier is left alone; at 6 the guard takes it as target
        // and follows it out to 9, but gives up at 13.
        var soldier = _village.AddBait(UnitKind.Warrior, 17, 8);
        _village.Run(20);
        Assert.Equal(0, guard.TargetUnit);

        _village.Root(soldier, 18, 8);
        _village.Run(1);
        _village.Root(soldier, 15, 8);
        _village.RunUntil(() => soldier.Hp < soldier.MaxHp);

        _village.Root(soldier, 11, 8);
        _village.Run(100);
        Assert.Equal((0, 1), (guard.TargetUnit, World.Distance(guard.TileOf, _camp)));
    }

    [Fact]
    public void When_their_camp_burns_its_foragers_are_gone_and_its_guards_make_for_the_hall()
    {
        // Another camp still stands after the fire, and the guard makes for the hall all the same.
        _village.PitchCamp(2, 15);
        var guard = _village.AddCrew(UnitKind.Goblin, 23, 9);
        _village.AddCrew(UnitKind.Forager, 23, 8);

        _village.Burn(_camp);

        Assert.Equal([guard], World.Units);
        _village.RunUntil(() => World.Distance(guard.TileOf, Village.Hall) == 1);
    }
}
