/*
 * Checks the goblins' Blind Rage, which comes either from a war drum ordered by day and sounded at
 * dusk, or from a loss near a fighter. The constructor sets up a village with a drum and one
 * warrior, and the tests follow that warrior's Rage and Tired. Drum tests give the order with Now
 * and then call EndPhase, while loss tests go through Kill or Burn. Both ways share one limit of a
 * single rage a day.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Races;

public class RageTests
{
    private const string Silent = "The war drum is silent.";

    /// <summary>
    /// xUnit makes a new instance for every test case, so no rage, cost or message carries over
    /// from one to the next.
    /// </summary>
    private readonly Village _village = new(Race.Goblins);
    private readonly Unit _goblin;

    public RageTests()
    {
        _village.Place(StructureKind.WarDrum, 5, 5);
        // The losses below are placed by their distance from this warrior at x 25.
        _goblin = _village.AddBait(UnitKind.Warrior, 25, 10);
    }

    private World World => _village.World;

    [Fact]
    public void The_drum_enrages_every_fighter_leaves_them_tired_and_rests_two_dawns()
    {
        // The crossbow counts as a fighter and the worker does not, hence 2 raging goblins
        // together with the warrior.
        _village.Add(UnitKind.Crossbow, 8, 8);
        _village.Add(UnitKind.Worker, 8, 9);

        _village.Now(Command.Drum());
        _village.EndPhase();
        Assert.Contains("Blind Rage: the war drum sounds. 2 goblins rage.", _village.Said);
        // The sounding has taken 10 food, and the price of the next one has already gone up to 15.
        Assert.Equal((Village.Plenty - 10, 15), (World.Food, _village.Sim.DrumCost));

        // The tick of dusk was the first of the rage.
        Assert.Equal(Balance.RageTicks - 1, _village.TicksUntil(() => _goblin.Tired));

        // By the first dawn the tiredness is gone but the drum still rests; it may sound again
        // after the second.
        _village.DawnAfter(1);
        Assert.False(_goblin.Tired || _village.Sim.CanDrum);
        _village.DawnAfter(2);
        Assert.True(_village.Sim.CanDrum);
    }

    [Fact]
    public void The_drum_costs_nothing_on_a_day_that_has_had_its_rage()
    {
        _village.Now(Command.Drum());
        // The brute's death uses up the day's rage after the drum was ordered but before dusk,
        // when the order is carried out.
        Kill(UnitKind.Brute, 24, 10);

        _village.EndPhase();

        Assert.Contains(Silent, _village.Said);
        Assert.Equal((Village.Plenty, 10, true), (World.Food, _village.Sim.DrumCost, _village.Sim.CanDrum));
        // The order lapses with the silent dusk, so it does not wait for the next one.
        Assert.False(World.DrumOrdered);
    }

    [Fact]
    public void The_drum_is_silent_if_its_food_is_gone_by_dusk()
    {
        _village.Now(Command.Drum());
        // One short of the price of 10. Food is checked at dusk, so an order that could be paid
        // for when given may still fail, and then the 9 food stay.
        World.Food = 9;

        _village.EndPhase();

        Assert.Contains(Silent, _village.Said);
        Assert.Equal((9, 0), (World.Food, _goblin.Rage));
    }

    [Fact]
    public void A_loss_enrages_those_near_it_once_a_day()
    {
        // Neither loss counts: a warrior's death stirs nobody even one tile away, and the brute at
        // x 12 is 13 columns off.
        Kill(UnitKind.Warrior, 24, 10);
        Kill(UnitKind.Brute, 12, 10);
        Assert.Empty(_village.Said);

        // Twelve columns is near enough. The brute that falls right beside the warrior afterwards
        // adds no line, as the day has had its rage.
        Kill(UnitKind.Brute, 13, 10);
        Kill(UnitKind.Brute, 24, 10);
        Assert.Equal(["Blind Rage: a brute fell. 1 goblin rages."], _village.Said);

        _village.DawnAfter(1);
        var scavenger = _village.Add(UnitKind.Worker, 24, 10);
        (scavenger.Loot, scavenger.Carried, scavenger.Hp) = (true, 1, 0);
        // An order without commands still advances the simulation, which is when the dead
        // scavenger's loot counts as taken back.
        _village.Order();
        Assert.Equal(["Blind Rage: stolen loot was taken back. 1 goblin rages."], _village.Said);
    }

    [Theory]
    [InlineData(StructureKind.Home, "Blind Rage: their tent fell. 1 goblin rages.")]
    [InlineData(StructureKind.Gate, null)]
    public void A_fallen_building_enrages_but_a_breach_does_not(StructureKind kind, string? said)
    {
        _village.Burn(_village.Place(kind, 20, 10));

        // SingleOrDefault gives null when nothing was said, which is what a lost gate expects, and
        // throws if there were two lines.
        Assert.Equal(said, _village.Said.SingleOrDefault());
    }

    [Theory]
    [InlineData(9, UnitState.Attacking)]
    [InlineData(10, UnitState.Garrisoned)]
    public void A_raging_archer_leaves_its_tower_for_a_foe_in_sight(int gap, UnitState state)
    {
        var tower = _village.Place(StructureKind.Tower, 10, 15);
        var archer = _village.Add(UnitKind.Crossbow, 11, 15);
        _village.Order(Command.Move([archer.Id], tower));
        _village.Now(Command.Drum());
        _village.EndPhase();
        // The archer has to be inside before the foe appears, because the gap is measured from the
        // tile it then stands on. Nine tiles off is in sight, ten is not.
        _village.RunUntil(() => archer.State == UnitState.Garrisoned);

        _village.AddDummy(UnitKind.Goblin, archer.TileOf.X + gap, archer.TileOf.Y);
        _village.Run(1);

        Assert.Equal(state, archer.State);
    }

    /// <summary>
    /// Puts a unit on the map with no hit points and runs the tick in which the simulation finds it
    /// dead, so no fight is needed.
    /// </summary>
    private void Kill(UnitKind kind, int x, int y)
    {
        _village.Add(kind, x, y).Hp = 0;
        _village.Run(1);
    }
}
