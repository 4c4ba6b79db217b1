/*
 * Checks the wording of orders: the phrase for a group of units, the line for a command or a
 * chained link, the names of structures, and the filter that picks which lines to list. Texts are
 * made from the world as it is when they are asked for, and from the race whose words are to be
 * used. The small world is filled by each case itself.
 */
using Kestrune.Game.Control.Orders;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.Control.Orders;

public sealed class OrderTextTests
{
    private readonly World _world = new(10, 10);

    /// <summary>
    /// One kind goes by its own word. Mixed kinds fall back to a wider one: a scout and a crossbow
    /// are soldiers, and workers with a crossbow are folk.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, "nobody")]
    [InlineData(Race.Dwarves, "2 scouts", UnitKind.Scout, UnitKind.Scout)]
    [InlineData(Race.Dwarves, "2 soldiers", UnitKind.Scout, UnitKind.Crossbow)]
    [InlineData(Race.Humans, "1 knight", UnitKind.Knight)]
    [InlineData(Race.Humans, "2 men at arms", UnitKind.Warrior, UnitKind.Warrior)]
    [InlineData(Race.Humans, "3 folk", UnitKind.Worker, UnitKind.Worker, UnitKind.Crossbow)]
    [InlineData(Race.Goblins, "2 fighters", UnitKind.Warrior, UnitKind.Crossbow)]
    [InlineData(Race.Undead, "2 ghouls", UnitKind.Ghoul, UnitKind.Ghoul)]
    [InlineData(Race.Undead, "2 dead", UnitKind.Worker, UnitKind.Wraith)]
    public void Units_go_by_the_narrowest_word_that_fits(Race race, string phrase, params UnitKind[] kinds)
    {
        // An id that no unit here has. It is added to each case and must not be counted, so the
        // case without kinds has only this id and reads as nobody.
        const int Gone = 99;
        Assert.Equal(phrase, OrderText.Units([.. kinds.Select(kind => Add(kind).Id), Gone], _world, race));
    }

    [Fact]
    public void A_line_tells_what_is_at_the_target_now()
    {
        var (gate, offMap, unit) = (new Tile(3, 4), new Tile(-1, 4), Add(UnitKind.Warrior));
        _world.PlaceStructure(gate, StructureKind.Gate, built: true);
        // The line names what a toggle would do now, so an open gate reads as Close. The
        // demolition off the map finds no structure to name and falls back to the plain word.
        _world.SetStructure(gate, _world.StructureAt(gate) with { GateOpen = true });
        unit.Orders.Add(Command.AttackTile([], gate));
        Command[] orders =
        [
            Command.ToggleGate(gate), Command.Demolish(gate), Command.Demolish(offMap), Command.Attack([unit.Id], 99),
            Command.Unchain(unit.Id, 0), Command.RegroupHome([unit.Id]),
        ];

        Assert.Equal(
            [
                "Close gate at 3,4", "Remove living gate at 3,4", "Remove structure at -1,4",
                "1 warden attack a target that is gone", "Drop link 1 from 1 warden", "Regroup 1 warden at their post",
            ],
            orders.Select(order => OrderText.Describe(order, _world, Race.Elves)));
        // Links are counted from 0 in code and from 1 in the text, as in Drop link 1 above. An
        // index past the last link gives an empty text and does not throw.
        Assert.Equal("then 1 warden march on the camp at 3,4", OrderText.DescribeLink(unit, 0, _world, Race.Elves));
        Assert.Equal("", OrderText.DescribeLink(unit, 1, _world, Race.Elves));
    }

    [Theory]
    [InlineData(UnitKind.GoblinArcher, Race.Goblins, "goblin archer")]
    [InlineData(UnitKind.GoblinScout, Race.Goblins, "goblin scout")]
    [InlineData(UnitKind.Crossbow, Race.Humans, "bowman")]
    public void A_target_and_a_recruit_go_by_the_word_of_their_own_race(UnitKind kind, Race race, string word)
    {
        // Two races meet in one line: the attacker is named in the words of the race passed in,
        // the target in those of its own. A recruit has no unit yet, so its word comes from the
        // race passed in.
        var (warden, foe) = (Add(UnitKind.Warrior), _world.AddUnit(kind, Team.Raiders, new Tile(3, 4), race));

        Assert.Equal(
            $"1 warden attack the {word} at 3,4",
            OrderText.Describe(Command.Attack([warden.Id], foe.Id), _world, Race.Elves));
        Assert.Equal($"Recruit {word}", OrderText.Describe(Command.Recruit(kind, default), _world, race));
    }

    /// <summary>
    /// The dwarves' words are asked for, yet the name tells that the building belongs to raiders or
    /// goblins.
    /// </summary>
    [Theory]
    [InlineData(StructureKind.Camp, "raider camp")]
    [InlineData(StructureKind.WarTent, "goblin war tent")]
    [InlineData(StructureKind.CampPlot, "goblin plot")]
    public void A_building_of_the_raiders_says_whose_it_is(StructureKind kind, string name) =>
        Assert.Equal(name, OrderText.Structure(kind, Race.Dwarves));

    [Fact]
    public void The_list_narrows_to_the_orders_of_the_selection()
    {
        Command[] pending = [Command.Stop([1]), Command.ToggleGate(default), Command.Stop([2, 3])];

        // The filter returns row numbers, not commands. An empty selection keeps all rows;
        // otherwise one shared unit is enough, as 3 is for the last row, and a gate order without
        // units drops out.
        Assert.Equal([0, 1, 2], OrderFilter.Shown(pending, []));
        Assert.Equal([2], OrderFilter.Shown(pending, [3, 4]));
    }

    /// <summary>
    /// The units all stand on the default tile in the dwarves' team, even where a case speaks for
    /// elves or undead, so the wording rests on the race argument and not on the team.
    /// </summary>
    private Unit Add(UnitKind kind) => _world.AddUnit(kind, Team.Dwarves, default);
}
