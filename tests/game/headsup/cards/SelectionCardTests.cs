/*
 * Checks the card of selected units: how it sums up their states, which verbs and settings it
 * offers, and which orders its buttons give. Units are added and often changed directly, then
 * selected, so that the card is read from a known state. Verb buttons arm an order that the next
 * click on the map completes, while the settings behind More change the units themselves. Orders,
 * Game.Selection and the units' own fields show what a press really did.
 */
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Tests.Control;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Sim.Worlds.UnitKind;

namespace Kestrune.Game.Tests.HeadsUp.Cards;

public class SelectionCardTests
{
    /// <summary>
    /// Gives each row's name a unit kind and the change that brings the state about. Some entries
    /// set two flags on purpose to fix which one wins: fleeing over helping, inside over heading
    /// in, and heading in over out.
    /// </summary>
    private static readonly Dictionary<string, (UnitKind Kind, Action<Unit> Set)> States = new()
    {
        ["huddled"] = (Worker, unit => unit.State = UnitState.Huddled),
        ["fleeing"] = (Warrior, unit => unit.Fled = unit.Helping = true),
        ["helping"] = (Warrior, unit => unit.Helping = true),
        ["stopped"] = (Worker, unit => unit.Halted = true),
        ["idle"] = (Worker, unit => unit.State = UnitState.Idle),
        ["inside"] = (Warrior, unit => (unit.State, unit.ToGarrison) = (UnitState.Garrisoned, true)),
        ["heading in"] = (Warrior, unit => unit.ToGarrison = unit.Sortie = true),
        ["out"] = (Warrior, unit => unit.Sortie = true),
        ["chained"] = (Warrior, unit => unit.Orders.Add(Command.Move([unit.Id], default))),
        ["exploring"] = (Scout, unit => unit.Exploring = true),
        ["hungry"] = (Worker, unit => unit.Hungry = true),
    };

    /// <summary>
    /// The first text is for a selection in which every unit shares the state, the second for one
    /// of two units. Several states keep their count even when all share them, such as "1 out
    /// defending", so both texts are then the same.
    /// </summary>
    [Theory]
    [InlineData("huddled", "huddled by the fire", "1 by the fire")]
    [InlineData("fleeing", "fleeing", "1 fleeing")]
    [InlineData("helping", "running to help", "1 running to help")]
    [InlineData("stopped", "stopped until dawn", "1 stopped until dawn")]
    [InlineData("idle", "no work in reach", "1 idle: no work in reach")]
    [InlineData("inside", "inside", "1 inside")]
    [InlineData("heading in", "1 heading inside", "1 heading inside")]
    [InlineData("out", "1 out defending", "1 out defending")]
    [InlineData("chained", "1 order chained", "1 order chained")]
    [InlineData("exploring", "exploring", "1 exploring")]
    [InlineData("hungry", "! 1 hungry, slower until fed at dawn", "! 1 hungry, slower until fed at dawn")]
    public void A_state_is_counted_unless_everyone_shares_it(string state, string ofAll, string ofSome)
    {
        using var meadow = new Meadow();
        var (kind, set) = States[state];
        var (unit, other) = (meadow.Add(kind, 0, 0), meadow.Add(kind, 1, 0));
        // Both units start as Moving, a state that the card does not mention, so only the change
        // under test shows. It has to come before the setter, since some setters write State
        // themselves and would be overwritten.
        unit.State = other.State = UnitState.Moving;
        set(unit);

        meadow.Select(unit);
        Assert.Equal(ofAll, meadow.Card[1]);
        meadow.Select(unit, other);
        Assert.Equal(ofSome, meadow.Card[1]);
    }

    [Fact]
    public void The_card_follows_soldiers_into_their_ranks_and_names_the_site_that_a_worker_waits_for()
    {
        using var meadow = new Meadow();
        Unit[] soldiers = [meadow.Add(Warrior, 0, 0), meadow.Add(Warrior, 1, 0)];
        meadow.Select(soldiers);
        // The right-click posts both soldiers. One tick later they are still on their way to their
        // places, and 100 more are enough for them to stand formed.
        meadow.RightClick(4, 2);

        meadow.Run.RunTicks(1);
        Assert.StartsWith("2 posted, forming,", meadow.Card[1]);
        meadow.Run.RunTicks(100);
        Assert.StartsWith("2 posted, formed,", meadow.Card[1]);

        // Added after the ticks have run, so the simulation cannot change the state that is set by
        // hand here.
        var worker = meadow.Add(Worker, 0, 3);
        (worker.State, worker.HasWaitSite) = (UnitState.AwaitingSite, true);
        worker.WaitSite = meadow.Place(StructureKind.Tower, 0, 0, built: false);
        meadow.Select(worker);
        Assert.Equal("waiting for the tower", meadow.Card[1]);
    }

    /// <summary>
    /// The first list is always on the card, the second only after More, whose label then turns to
    /// Less. Joining the labels with spaces makes the whole row one string, so a verb that is
    /// missing, added or out of order fails it.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, Scout, "Move Explore", "Regroup Hold Defend Pursue - Reach 6 + Group: none")]
    [InlineData(Race.Elves, Crossbow, "Move Attack Enter",
        "Regroup Hold Defend Pursue Skirmish - Reach 6 + Group: none")]
    [InlineData(Race.Ratfolk, Worker, "Move Work Enter Build",
        "Regroup Tunnel Work Shelter Brave Build first Gather: any Group: none")]
    public void Each_kind_is_offered_its_own_verbs_and_settings(Race race, UnitKind kind, string verbs, string more)
    {
        using var meadow = new Meadow(race);

        meadow.Select(meadow.Add(kind, 0, 0));
        Assert.Equal($"x {verbs} More", string.Join(' ', meadow.Buttons()));
        meadow.Press("More");
        Assert.Equal($"x {verbs} Less {more}", string.Join(' ', meadow.Buttons()));

        // A new selection folds the settings away again, even for another unit of the same kind.
        meadow.Select(meadow.Add(kind, 1, 0));
        Assert.Equal($"x {verbs} More", string.Join(' ', meadow.Buttons()));
    }

    [Fact]
    public void A_verb_is_armed_latched_and_chained_by_pointer_alone()
    {
        using var meadow = new Meadow();
        meadow.Add(Worker, 0, 0);
        meadow.Plant(2, 2);

        meadow.Click(0, 0);
        meadow.Press("Work");
        // While a verb is armed the other verbs give way to Cancel, and the last line of the card
        // says what to click.
        Assert.Equal(["x", "Work", "Cancel", "More"], meadow.Buttons());
        Assert.Equal("Click a tree, rock, farm or pier to work it", meadow.Card[^1]);
        meadow.Click(2, 2);
        Assert.Equal([$"1 worker work {meadow.Named(2, 2)}"], meadow.Orders);
        // Work was pressed once, so it was spent by the click and there is nothing to chain to.
        Assert.DoesNotContain("Then", meadow.Buttons());

        // A second press on an armed verb latches it: after the click Move is still held and Then
        // is offered. Pressing Then makes the next click append an order, which reads "then Move",
        // instead of replacing the last one.
        meadow.Press("Move", "Move");
        meadow.Click(1, 3);
        meadow.Press("Then");
        Assert.Equal(["x", "Move: held", "Cancel", "Then: next", "More"], meadow.Buttons());
        meadow.Click(2, 3);
        Assert.Equal($"then Move 1 worker to {meadow.Named(2, 3)}", meadow.Orders[^1]);
    }

    [Fact]
    public void Soldiers_take_a_stance_and_a_reach_and_are_released_from_their_post()
    {
        using var meadow = new Meadow();
        var (posted, other) = (meadow.Add(Warrior, 0, 0), meadow.Add(Warrior, 1, 0));
        (posted.HoldOrders, posted.Stance) = (true, SoldierStance.Hold);

        meadow.Select(posted, other);
        Assert.Equal(["2 warriors", "1 posted, Release under More"], meadow.Card);
        meadow.Press("More");
        Assert.Equal("1 posted, mixed stances", meadow.Card[1]);
        // Choosing a stance also posts the soldier who had no post, so the count goes from 1 to 2.
        // Three presses up and one down end at a reach of 8.
        meadow.Press("Pursue", "+", "+", "+", "-");
        Assert.Equal("2 posted, pursue, reach 8", meadow.Card[1]);
        Assert.StartsWith("Pursue: looks farther", meadow.Card[2]);

        meadow.Press("Release post");
        Assert.Equal(["Release 2 warriors from post"], meadow.Orders);
    }

    [Fact]
    public void Workers_of_mixed_habits_are_brought_to_one()
    {
        using var meadow = new Meadow();
        Unit[] workers = [meadow.Add(Worker, 0, 0), meadow.Add(Worker, 1, 0)];
        (workers[0].Role, workers[0].GatherKind) = (WorkerRole.GatherFirst, Resource.Stone);
        meadow.Select(workers);

        // Each label names the current setting and a press moves to the next, so the presses must
        // come in this order. Gathering runs from any to wood, stone and food and back to any.
        meadow.Press("More", "Roles: mixed", "Gather: any", "Gather: wood", "Brave");
        Assert.Equal("no stone in reach, brave, gather first, gathering stone", meadow.Card[1]);
        meadow.Press("Gather: stone", "Gather: food", "Gather first");

        // Both workers are checked, as the buttons must bring the whole selection to one setting
        // and not only the unit that differed.
        Assert.All(workers, unit => Assert.Equal((WorkerRole.BuildFirst, Resource.None), (unit.Role, unit.GatherKind)));
    }

    [Fact]
    public void A_kind_chip_keeps_its_kind_and_its_x_drops_it()
    {
        using var meadow = new Meadow(Race.Goblins);
        // The index in Select becomes the x position, so the units stand side by side, with the
        // brute and the scout as the first two. The head is ordered differently: the two goblins
        // come first there.
        Unit[] units = [.. new[] { Brute, Scout, Warrior, Warrior }.Select((kind, x) => meadow.Add(kind, x, 0))];

        meadow.Select(units);
        Assert.Equal("2 goblins, 1 goblin scout, 1 brute", meadow.Card[0]);
        meadow.PressNamed("DropWarrior");
        // Dropping the warriors leaves the first two units. Pressing the scouts' chip then keeps
        // that kind alone, and with one kind left the chips are gone.
        Assert.Equal(Meadow.Ids(units[..2]), meadow.Game.Selection);
        meadow.Press("Goblin scouts 1");
        Assert.Equal([units[1].Id], meadow.Game.Selection);
        Assert.False(meadow.Host.Shows("Goblin scouts 1"));
    }

    [Fact]
    public void A_group_gets_a_chip_that_selects_it()
    {
        using var meadow = new Meadow();
        Unit[] group = [meadow.Add(Warrior, 0, 0), meadow.Add(Worker, 1, 0)];
        // Only one of the two has a group, so the button starts at "Group: mixed". The first press
        // makes it "Group 1" and the second moves both units to group 2.
        group[0].Group = 4;
        meadow.Select(group);

        meadow.Press("More", "Group: mixed", "Group 1");
        meadow.PressNamed("Deselect");
        Assert.Equal(["2"], meadow.Buttons("GroupsLayer"));
        Assert.Equal((true, Face.Normal), (meadow.Host.FindText("2").Fits, meadow.FaceOf("2")));

        // Opening a building first shows that the chip also closes the inspection when it brings
        // its group back. The chip is highlighted while that group is selected and plain
        // otherwise.
        meadow.Inspect(StructureKind.Tower);
        meadow.PressNamed("Group2");
        Assert.Equal(Meadow.Ids(group), meadow.Game.Selection);
        Assert.Equal((false, Face.Highlight), (meadow.Game.HasInspect, meadow.FaceOf("2")));
    }

    [Fact]
    public void While_the_day_runs_only_the_buttons_that_give_no_order_work()
    {
        using var meadow = new Meadow();
        meadow.Select(meadow.Add(Warrior, 0, 0));
        meadow.Run.RunTicks(1);

        // Clicks where Move is drawn and expects no verb to be armed, since orders are closed once
        // a tick of the day has run.
        meadow.Host.Click(meadow.Host.FindText("Move").ScreenRect.Center);
        Assert.Equal(OrderVerb.None, meadow.Game.ArmedVerb);
        Assert.Equal("! Day in progress: orders resume at the next planning", meadow.Card[^1]);

        // More, Less and x only change the view or the selection, so they still work during the
        // day.
        meadow.Press("More", "Less", "x");
        Assert.Empty(meadow.Game.Selection);
    }
}
