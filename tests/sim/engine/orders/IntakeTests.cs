/*
 * Sends commands through a Village and checks whether each is taken at once, refused, held until
 * dusk or chained behind others. Now applies an order without a tick and returns whether it was
 * taken, while Order queues orders and runs the tick that applies them. The tests then read the
 * units' Post and Orders, and Said for what the player was told. Tests that depend on the time of
 * day set the phase up first, with Run, EndPhase or the world's own counters.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Orders;

public class IntakeTests
{
    private static readonly Tile East = new(20, 10), North = new(10, 18);

    /// <summary>
    /// Under the turn rule the first Run leaves planning. The second refusal comes 19 ticks after
    /// the first, one short of a second at 20 ticks, so the order is still refused but nothing is
    /// said.
    /// </summary>
    [Fact]
    public void Orders_are_taken_in_planning_only_and_refused_aloud_once_a_second()
    {
        var village = new Village(turnRule: true);
        var wall = Command.Build(StructureKind.WoodWall, East);
        Assert.Null(village.Sim.OrdersRefusal);

        village.Run(1);
        Assert.Equal([Simulation.DayRefusal], Refused(village, wall));
        village.Run(19);
        Assert.Empty(Refused(village, wall));
        village.EndPhase();
        Assert.Equal([Simulation.NightRefusal], Refused(village, wall));
    }

    /// <summary>
    /// The two arguments stand in for a plan and an order, and either one is enough. An unbuilt war
    /// tent does not count as a plan, but an unbuilt home does.
    /// </summary>
    [Fact]
    public void Only_the_first_day_waits_for_a_plan_or_an_order()
    {
        var village = new Village();
        village.Place(StructureKind.WarTent, 20, 10, built: false);
        Assert.False(village.Sim.MayStartDay(0, 0));
        Assert.True(village.Sim.MayStartDay(1, 0) && village.Sim.MayStartDay(0, 1));

        village.World.WaveIndex = 1;
        Assert.True(village.Sim.MayStartDay(0, 0));

        village.World.WaveIndex = 0;
        village.Place(StructureKind.Home, 10, 10, built: false);
        Assert.True(village.Sim.MayStartDay(0, 0));
    }

    [Fact]
    public void A_side_commands_only_what_is_its_own_and_an_ai_side_nothing()
    {
        var village = new Village();
        var stranger = village.World.AddUnit(UnitKind.Wolf, Team.Wild, new Tile(28, 1));
        // The link is put straight into the wolf's chain, so a Stop that got through would show as
        // an empty list.
        stranger.Orders.Add(Command.Move([], East));

        village.Order(Command.Stop([stranger.Id]));

        Assert.Single(stranger.Orders);
        Assert.Empty(Refused(village, Command.ClearGroup(1) with { Side = 1 }));
        Assert.Empty(Refused(village, Command.ClearGroup(1) with { Side = 7 }));
        Assert.Empty(Refused(village, Command.Move([], East)));
    }

    /// <summary>
    /// Sequence numbers decide, not the place in the list: East comes first but has the higher Seq,
    /// so it is applied last and stays as the post.
    /// </summary>
    [Fact]
    public void A_ticks_orders_apply_as_they_were_given()
    {
        var village = new Village();
        var soldier = village.Add(UnitKind.Warrior, 10, 10);

        village.Order(
            Command.Move([soldier.Id], East) with { Seq = 2 },
            Command.Move([soldier.Id], North) with { Seq = 1 });

        Assert.Equal(East, soldier.Post);
    }

    /// <summary>
    /// Goblins sleep by day, so their move sits in WaitingOrders until EndPhase, while the stance
    /// in the same batch applies at once.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, false)]
    [InlineData(Race.Goblins, true)]
    public void Orders_to_a_sleeping_race_wait_for_dusk_but_settings_do_not(Race race, bool held)
    {
        var village = new Village(race);
        var soldier = village.Add(UnitKind.Warrior, 18, 10);

        village.Order(Command.Move([soldier.Id], East), Command.SetStance([soldier.Id], SoldierStance.Pursue));
        Assert.Equal((held, SoldierStance.Pursue), (soldier.Post != East, soldier.Stance));

        village.EndPhase();
        Assert.Equal(East, soldier.Post);
        Assert.Empty(village.World.WaitingOrders);
    }

    /// <summary>
    /// PhaseTicks is what is left of the day, and the slower warrior sets the pace. WaveIndex
    /// counts from zero, so 3 means day 4: with 100 ticks left they arrive that day, with 99 on day
    /// 5, and only then is the camp announced.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(99, 2)]
    public void A_march_past_dusk_is_announced(int daylight, int days)
    {
        var village = new Village();
        Unit slow = village.Add(UnitKind.Warrior, 10, 10), fast = village.Add(UnitKind.Scout, 10, 9);
        var march = Command.Move(Village.Ids(slow, fast), East);
        (village.World.WaveIndex, village.World.PhaseTicks) = (3, daylight);

        Assert.Equal(3 + days, village.Sim.ArrivalDay(march));
        village.Order(march);
        Assert.Equal(days == 2, village.Said.Contains("This march takes about 2 days; they will camp at night."));
    }

    [Fact]
    public void Chained_orders_run_one_after_another()
    {
        var village = new Village();
        var soldier = village.Add(UnitKind.Warrior, 10, 10);

        // The first link starts at once because the chain is empty, so only the second is left
        // waiting.
        village.Order(Then(soldier, East), Then(soldier, North));
        Assert.Equal((East, 1), (soldier.Post, soldier.Orders.Count));

        village.RunUntil(() => soldier.Post == North);
        Assert.Equal((East, 0), (soldier.TileOf, soldier.Orders.Count));
    }

    [Fact]
    public void A_chain_is_capped_survives_settings_and_yields_to_a_plain_order()
    {
        var village = new Village();
        var soldier = village.Add(UnitKind.Warrior, 10, 10);

        // The link to y = 0 starts at once, those to 1 through 6 fill the chain, and the one to 7
        // is turned away.
        village.Order([.. Enumerable.Range(0, 8).Select(y => Then(soldier, new Tile(20, y)))]);
        Assert.Equal(["The warrior can hold no more orders."], village.Said);

        // Removing index 1 takes out y = 2 and leaves five links, so index 5 is past the end and
        // changes nothing.
        village.Order(Command.Unchain(soldier.Id, 1), Command.Unchain(soldier.Id, 5));
        village.Order(Command.AssignGroup([soldier.Id], 1));
        Assert.Equal([1, 3, 4, 5, 6], soldier.Orders.Select(link => link.Target.Y));

        village.Order(Command.Move([soldier.Id], North));
        Assert.Empty(soldier.Orders);
    }

    /// <summary>
    /// Night interrupts the march without ending it: the post stays at East and the two later links
    /// still wait.
    /// </summary>
    [Fact]
    public void A_soldier_camped_for_the_night_keeps_its_chain()
    {
        var village = new Village();
        var soldier = village.Add(UnitKind.Warrior, 6, 10);
        village.Order(Then(soldier, East), Then(soldier, North), Then(soldier, East));

        village.EndPhase();
        village.Run(10);

        Assert.Equal((true, East, 2), (soldier.Camped, soldier.Post, soldier.Orders.Count));
    }

    private static Command Then(Unit unit, Tile to) => Command.Then(Command.Move([unit.Id], to));

    /// <summary>
    /// Fails if the order is taken. An empty result means that it was refused without a word.
    /// </summary>
    private static List<string> Refused(Village village, Command order)
    {
        Assert.False(village.Now(order));
        return village.Said;
    }
}
