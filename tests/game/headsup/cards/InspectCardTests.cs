/*
 * Checks the card of an inspected building: its text, its buttons and what pressing them does to
 * the world. Inspect places a building at the middle of the field and clicks it, after which Card
 * gives the head first, the detail second and the small print last. Stocks and units that the card
 * depends on are mostly set before Inspect, and results are read from the world, from the orders
 * or from the card as it stands after the press.
 */
using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Tests.Control;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.Tests.HeadsUp.Cards;

public class InspectCardTests
{
    /// <summary>
    /// Details are compared by their start only, so a row can stop before wording or numbers that
    /// it does not care about. Buttons are compared whole and in reading order, which makes an
    /// extra button fail the row.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, Tower, "Tower", "0 of 6 inside. ", "Close")]
    [InlineData(Race.Humans, Storehouse, "Granary", "Peasants drop wood, stone and food here when it is", "Close")]
    [InlineData(Race.Dwarves, FishingPier, "Fishing pier", "Pier: 0 of 6", "Assign fisher, Close")]
    [InlineData(Race.Dwarves, WoodWall, "Wood wall", "220 of 220 hp. Upgrade to stone: 8 ", "Upgrade to stone, Close")]
    [InlineData(Race.Elves, WoodWall, "Thorn hedge", "220 of 220 hp.", "Close")]
    [InlineData(Race.Elves, Orchard, "Orchard", "Young trees: the first fruit in 3 dawns. Each dawn a grown", "Close")]
    [InlineData(Race.Ratfolk, FungusCellar, "Fungus cellar", "Spawn just set: the first crop in 1 dawn. Each", "Close")]
    [InlineData(Race.Undead, Barrow, "Barrow", "The mound of the dead: 1 body laid in. Enemies who fall", "Close")]
    [InlineData(Race.Dwarves, Den, "Den", "", "Close")]
    public void A_building_is_described_with_the_buttons_that_act_on_it(
        Race race, StructureKind kind, string head, string detail, string buttons)
    {
        using var meadow = new Meadow(race);
        // Feeds the barrow's row, whose detail counts 1 body laid in.
        meadow.World.Bodies = 1;

        meadow.Inspect(kind);

        Assert.Equal((head, buttons), (meadow.Card[0], string.Join(", ", meadow.Buttons())));
        Assert.StartsWith(detail, meadow.Card[1]);
        meadow.Press("Close");
        Assert.False(meadow.Game.HasInspect);
    }

    /// <summary>
    /// ButtonRows groups buttons by their rounded height on screen and joins the rows with a bar.
    /// The dwarves' short labels fit four to a row, while "Train peasant" and "Train outrider"
    /// leave room for three, which pushes Rally down beside Close. The line break inside "Recruits
    /// to:" belongs to one label and does not start a row.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, "Train worker, Train scout, Recruits to:\nnone, Rally: none | Close")]
    [InlineData(Race.Humans, "Train peasant, Train outrider, Recruits to:\nnone | Rally: none, Close")]
    public void A_card_sets_its_buttons_in_as_many_columns_as_their_words_allow(Race race, string rows)
    {
        using var meadow = new Meadow(race, HostOptions.WithAssets);
        meadow.Inspect(Home);

        Assert.Equal(rows, string.Join(" | ", meadow.ButtonRows));
        meadow.Press("Close");
        Assert.False(meadow.Game.HasInspect);
    }

    /// <summary>
    /// The hint is taken from the end of the card, so the test holds however many lines of detail
    /// come before it.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, Camp, "Select soldiers, then right-click the camp to attack it")]
    [InlineData(Race.Dwarves, WarTent, "Select soldiers, then right-click it to attack it")]
    [InlineData(Race.Humans, Farm, "A farm grows only with a farmer: Assign farmer sends the nearest free peasant")]
    [InlineData(Race.Elves, Tower, "Select elves, tap Enter, then the building to put them inside")]
    [InlineData(Race.Ratfolk, Warren, "Build burrows for diggers, a nest for swarmlings, a sling pit for slingers.")]
    public void The_small_print_says_what_to_do_with_a_building(Race race, StructureKind kind, string hint)
    {
        using var meadow = new Meadow(race);

        meadow.Inspect(kind);

        Assert.Equal(hint, meadow.Card[^1]);
    }

    /// <summary>
    /// Each price is tested on both sides of its edge: a wall upgrade at 8 is grey with 7 in stock
    /// and normal with 8. Wood, stone and food are all set to the same number, so a row gives the
    /// largest amount needed of a single good, not the sum of the goods.
    /// </summary>
    [Theory]
    [InlineData(Race.Humans, Market, "Trade", Balance.MarketLot)]
    [InlineData(Race.Goblins, WarDrum, "Beat the drum", 10)]
    [InlineData(Race.Dwarves, WoodWall, "Upgrade to stone", 8)]
    [InlineData(Race.Dwarves, Home, "Train worker", 20)]
    public void A_button_is_grey_until_the_stocks_pay_for_it(Race race, StructureKind kind, string button, int price)
    {
        Assert.Equal((Face.Disabled, Face.Normal), (FaceWith(price - 1), FaceWith(price)));

        Face FaceWith(int stock)
        {
            // A fresh meadow for each stock keeps the two readings apart, and the stock is set
            // before Inspect so that the card opens with it.
            using var meadow = new Meadow(race);
            meadow.World.Wood = meadow.World.Stone = meadow.World.Food = stock;
            meadow.Add(UnitKind.Warrior, 4, 0);
            meadow.Inspect(kind);
            return meadow.FaceOf(button);
        }
    }

    [Fact]
    public void A_site_is_cancelled_from_its_card()
    {
        using var meadow = new Meadow(Race.Humans);

        // Inspect returns the tile of the unfinished site, which is needed afterwards to ask the
        // world whether the structure still exists.
        var site = meadow.Inspect(Home, built: false);
        Assert.Equal(["Cottage site", "0 of 160 work done"], meadow.Card[..2]);
        meadow.Press("Cancel site");

        Assert.Equal((false, false), (meadow.World.StructureAt(site).Exists, meadow.Game.HasInspect));
    }

    /// <summary>
    /// The same three walls serve both rows: one button upgrades the inspected wall alone, the
    /// other all three that stand in line.
    /// </summary>
    [Theory]
    [InlineData("Upgrade to stone", 1)]
    [InlineData("Whole run (3)", 3)]
    public void Wooden_walls_are_rebuilt_in_stone(string button, int upgraded)
    {
        using var meadow = new Meadow(Race.Humans);
        // Array elements are evaluated from left to right, so the two neighbours stand before
        // Inspect places and clicks the third. Inspecting first would open the card on a lone
        // wall.
        Tile[] run = [meadow.Place(WoodWall, 1, 0), meadow.Place(WoodWall, 2, 0), meadow.Inspect(WoodWall)];

        meadow.Press(button);

        // No tick is run after the press: the structure's kind turns to StoneWall at once, even
        // though the card says that the palisade stands until the stone is up.
        Assert.Equal(upgraded, run.Count(cell => meadow.World.StructureAt(cell).Kind == StoneWall));
        Assert.Equal("Stone upgrade", meadow.Card[0]);
        Assert.EndsWith("The palisade stands until the stone is up.", meadow.Card[1]);
    }

    [Fact]
    public void Those_of_the_last_selection_who_may_enter_are_sent_in()
    {
        using var meadow = new Meadow();
        // Clicking the tower replaces the selection card, yet the units chosen before it are
        // remembered. Of the two only the warrior may enter, hence "Send 1 in" and an order that
        // leaves the scout out.
        meadow.Select(meadow.Add(UnitKind.Warrior, 2, 2), meadow.Add(UnitKind.Scout, 3, 2));

        meadow.Inspect(Tower);
        meadow.Press("Send 1 in");

        Assert.Equal([$"Move 1 warrior to {meadow.Named(0, 0)}"], meadow.Orders);
        // The button goes once its order is given, so the same warrior is not offered twice.
        Assert.Equal(["Close"], meadow.Buttons());
    }

    /// <summary>
    /// The farm lies at 0 and the workers at 4, 5 and 7. The closest has a job ordered and is
    /// passed over, so the button sends the one at 5. A preferred worker wins over a nearer one, as
    /// the call with the id of the one at 7 shows.
    /// </summary>
    [Fact]
    public void The_farmer_is_a_preferred_worker_or_the_nearest_who_has_no_orders()
    {
        using var meadow = new Meadow();
        var (busy, near, far) = (Worker(4), Worker(5), Worker(7));
        busy.JobOrdered = true;
        var farm = meadow.Inspect(Farm);

        meadow.Press("Assign farmer");
        Assert.Equal([near.Id], meadow.Game.Pending[0].Units);
        Assert.Equal(far.Id, CardActions.PickFarmer(meadow.World, farm, [far.Id]));
        // With both others tied to a farm, the choice falls back on the worker who already has a
        // job ordered instead of finding nobody.
        near.HasFarm = far.HasFarm = true;
        Assert.Equal(busy.Id, CardActions.PickFarmer(meadow.World, farm, []));

        Unit Worker(int x) => meadow.Add(UnitKind.Worker, x, 0);
    }

    [Fact]
    public void Humans_call_the_muster_at_the_manor_and_call_it_off_again()
    {
        using var meadow = new Meadow(Race.Humans);
        meadow.Add(UnitKind.Worker, 0, 0);
        // The hearth is part of the world from the start, so its own tile is clicked and nothing
        // is placed. The worker added before it is the 1 peasant in the card's text.
        meadow.Run.Click(meadow.World.Hearth);
        Assert.EndsWith("(1 food each, 1 peasant).", meadow.Card[1]);

        meadow.Press("Muster");
        Assert.True(meadow.World.MusterOrdered);
        // Set by hand between the two presses, so that the card has one day of rest to report
        // after the muster is called off, without a day being run.
        meadow.World.MusterCooldown = 1;
        meadow.Press("Call off muster");

        Assert.Equal((false, "The muster rests 1 more day."), (meadow.World.MusterOrdered, meadow.Card[1]));
    }

    /// <summary>
    /// Labels show the current choice, and a press moves on to another. Starting from selling wood
    /// for stone, one press on each side ends at selling food for wood. The trade takes 10 food and
    /// gives 7 wood, after which the card quotes only 6 for the next lot, so the rate has dropped.
    /// </summary>
    [Fact]
    public void Humans_trade_at_the_market_and_never_a_good_for_itself()
    {
        using var meadow = new Meadow(Race.Humans);
        (meadow.World.Wood, meadow.World.Food) = (0, 10);
        meadow.Inspect(Market);

        meadow.Press("Sell: wood", "Buy: stone", "Trade");

        Assert.Equal((7, 0), (meadow.World.Wood, meadow.World.Food));
        Assert.StartsWith("10 food buys 6 wood now;", meadow.Card[1]);
    }

    /// <summary>
    /// One button toggles the order and changes its label with it. Only the DrumOrdered flag is
    /// checked, as the drum itself would sound at dusk and no time is run.
    /// </summary>
    [Fact]
    public void Goblins_beat_the_drum_and_quiet_it_again()
    {
        using var meadow = new Meadow(Race.Goblins);
        meadow.World.Food = 100;
        meadow.Add(UnitKind.Warrior, 3, 0);
        meadow.Inspect(WarDrum);

        meadow.Press("Beat the drum");
        Assert.True(meadow.World.DrumOrdered);
        Assert.StartsWith("The drum will sound at dusk", meadow.Card[1]);
        meadow.Press("Quiet the drum");
        Assert.False(meadow.World.DrumOrdered);
    }

    [Fact]
    public void Ratfolk_are_sent_through_their_tunnels()
    {
        using var meadow = new Meadow(Race.Ratfolk);
        // The second mouth, beside the warrior. Together with the inspected one at the middle it
        // makes the "2 mouths dug" on the card.
        meadow.Place(TunnelMouth, 5, 1);
        meadow.Add(UnitKind.Warrior, 4, 2);
        meadow.Inspect(TunnelMouth);
        Assert.Contains("(2 mouths dug)", meadow.Card[1]);

        meadow.Click(4, 2);
        // Tunnel is among the settings that More unfolds, so More has to come first. The click
        // that follows picks the mouth to come out at.
        meadow.Press("More", "Tunnel");
        meadow.Click(0, 0);

        Assert.Equal([$"Tunnel 1 swarmling to the mouth at {meadow.Named(0, 0)}"], meadow.Orders);
    }
}
