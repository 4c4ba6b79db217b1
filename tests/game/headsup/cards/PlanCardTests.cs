/*
 * Follows a plan from the build menu to the strip that prices, confirms or cancels it. While a
 * plan is open the strip takes the place of the context card, so Card and Buttons read it in the
 * same way. Planned buildings stay out of the world's log until Confirm, and Cancel drops them.
 * The last three tests need no Meadow: they call PlanText, Price and CardText directly to pin down
 * wording.
 */
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Game.HeadsUp.Cards.Plan;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Tests.Control;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Cards;

public class PlanCardTests
{
    [Fact]
    public void A_box_of_walls_is_drawn_priced_and_confirmed_from_the_strip()
    {
        using var meadow = new Meadow();
        meadow.World.Wood = 40;

        meadow.Press("Build", "Defence", "Wood wall", "Box");
        Assert.Equal(["Wood wall: 6 wood each"], meadow.Card);
        Assert.Equal(["Line", "Box", "Path", "Cancel"], meadow.Buttons());
        Assert.True(meadow.Host.Shows("Drag corner to corner; click a wall to drop it"));

        // Corners at 0,0 and 2,2 enclose 3 by 3 tiles, of which 8 form the edge. At 6 wood each
        // that is 48, and a stock of 40 pays for 6 walls.
        meadow.Run.Drag(meadow.At(0, 0), meadow.At(2, 2));
        Assert.Equal(["8 walls 48 wood · 6 paid"], meadow.Card);

        meadow.Press("Confirm");
        // Confirm orders only the paid walls: 6 log entries cost 36 wood and leave 4.
        Assert.Equal((6, 4), (meadow.Game.Log.Count, meadow.World.Wood));
        Assert.True(meadow.Host.Shows("Build"));
    }

    [Fact]
    public void A_building_is_turned_planned_and_dropped_again()
    {
        using var meadow = new Meadow();

        meadow.Press("Build", "Production", "Barracks", "Rotate");
        Assert.Equal(["Planning: barracks", "40 wood, 8 stone each, 3 by 4"], meadow.Card[..2]);
        Assert.EndsWith("click it again to drop it. Lies north-south; Rotate turns it", meadow.Card[2]);

        meadow.Click(0, 0);
        // Confirm is offered now that a site has been planned.
        Assert.Equal(["Rotate", "Confirm", "Cancel"], meadow.Buttons());
        meadow.Press("Cancel");
        Assert.Equal((0, 0), (meadow.Game.Plan.Count, meadow.Game.Log.Count));
    }

    /// <summary>
    /// Two barracks cost 80 wood against a stock of 40, so 40 is missing and Confirm is grey. Two
    /// granaries or hoards cost 36 and are covered. The heads also cover plurals: barracks stays as
    /// it is, granary becomes granaries.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, "Barracks", "2 barracks planned", "80 wood, 16 stone. ! Not enough: needs 40 more wood")]
    [InlineData(Race.Humans, "Granary", "2 granaries planned", "36 wood")]
    [InlineData(Race.Goblins, "Hoard", "2 hoards planned", "36 wood")]
    public void A_plan_is_counted_and_warns_of_a_shortage(Race race, string tile, string head, string cost)
    {
        using var meadow = new Meadow(race);
        meadow.World.Wood = 40;

        meadow.Press("Build", "Production", tile);
        meadow.Click(0, 0);
        meadow.Click(5, 0);

        Assert.Equal([head, cost], meadow.Card[..2]);
        Assert.Equal(cost.Contains('!') ? Face.Disabled : Face.Confirm, meadow.FaceOf("Confirm"));
    }

    [Fact]
    public void Remove_takes_buildings_down_until_Done()
    {
        using var meadow = new Meadow();
        var tower = meadow.Place(StructureKind.Tower, 0, 0);

        meadow.Press("Build", "Remove");
        Assert.Equal("Removing", meadow.Card[0]);
        meadow.Click(0, 0);
        // Remove mode outlasts the click that takes the tower down, and Done is what ends it.
        meadow.Press("Done");

        Assert.Equal((false, false), (meadow.World.StructureAt(tower).Exists, meadow.Game.DemolishMode));
    }

    [Fact]
    public void A_refusal_shrinks_the_strip_s_text_but_not_the_next_card_s()
    {
        using var meadow = new Meadow();
        // Something growing on the tile makes the wall click a refusal, whose longer text the
        // strip sets in the smaller Caption size. The text node is shared with the next card, so
        // the size has to return to Body there.
        meadow.Plant(0, 0);

        meadow.Press("Build", "Defence", "Wood wall");
        meadow.Click(0, 0);
        Assert.StartsWith("! ", meadow.Card[1]);
        Assert.Equal(UiScale.Caption, meadow.CardText.FontSize);

        meadow.Press("Cancel");
        meadow.Select(meadow.Add(UnitKind.Warrior, 2, 0));
        Assert.Equal((UiScale.Body, true), (meadow.CardText.FontSize, meadow.CardText.Fits));
    }

    /// <summary>
    /// With no walls drawn the strip quotes the price of one. Otherwise it prints the total it is
    /// handed, here stone only, and names the paid count only when it falls short of the walls, and
    /// the blocked count only when it is above zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Stone wall: 2 wood 8 stone each")]
    [InlineData(1, 1, 0, "1 wall 8 stone")]
    [InlineData(2, 1, 1, "2 walls 16 stone · 1 paid · 1 blocked")]
    public void The_strip_names_only_what_there_is_to_say(int walls, int paid, int blocked, string line) =>
        Assert.Equal(line, PlanText.WallStripLine(StructureKind.StoneWall, walls, new(0, 8 * walls), paid, blocked));

    /// <summary>
    /// A negative amount is a refund: it moves into the brackets, and "0 wood" stands in when
    /// nothing else is left to pay.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, "0 wood (refund 3 wood)")]
    [InlineData(-3, 8, "8 stone (refund 3 wood)")]
    [InlineData(2, 8, "2 wood, 8 stone")]
    public void A_net_cost_names_its_refund(int wood, int stone, string text) =>
        Assert.Equal(text, new Price(wood, stone).NetCost);

    /// <summary>
    /// The expected text writes the mark as "! " and swaps in what UiSkin.Warned produces. "No bed"
    /// is marked within its line, but "Nobody" merely starts with the same letters and must stay
    /// unmarked.
    /// </summary>
    [Theory]
    [InlineData("Fine. No bed. Cannot sleep\nNeeds a roof", "Fine. ! No bed. Cannot sleep\n! Needs a roof")]
    [InlineData("Nobody here.\n1 hungry", "Nobody here.\n! 1 hungry")]
    public void A_warning_is_marked_where_it_begins_or_else_on_the_last_line(string detail, string marked) =>
        Assert.Equal("Head\n" + marked.Replace("! ", UiSkin.Warned("")), CardText.Compose("Head", detail, true));
}
