/*
 * Checks the actions a village can call for: the muster of the humans, the war drum of the goblins
 * and the trades of the market. Muster and drum are first noted as orders, which a second call
 * takes back; the muster is carried out when the phase ends. A trade takes effect at once. Tests
 * build a village of the race they need and read what it says after each command.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Races;

public class RaceActionTests
{
    [Fact]
    public void Peasants_are_mustered_while_the_food_lasts_and_go_back_to_work_at_dawn()
    {
        var village = new Village(Race.Humans);
        var peasants = village.Add(3, UnitKind.Worker, 10, 10);
        (peasants[0].Hp, peasants[0].Carrying, peasants[0].Carried) = (17, Resource.Wood, 10);
        // Food for two of the three peasants, so the last one stays a worker.
        village.World.Food = 2;

        village.Now(Command.Muster());
        village.EndPhase();
        Assert.Contains("2 peasants take up a spear for the night.", village.Said);
        Assert.Equal([UnitKind.Warrior, UnitKind.Warrior, UnitKind.Worker], peasants.Select(unit => unit.Kind));
        // The wounded peasant's 17 of 34 hit points become 35 as a warrior and 17 again at dawn.
        // The 10 wood he carried goes into the store.
        Assert.Equal((35, 0, Village.Plenty + 10), (peasants[0].Hp, village.World.Food, village.World.Wood));

        village.EndPhase();
        Assert.Equal((UnitKind.Worker, 17, 34), (peasants[0].Kind, peasants[0].Hp, peasants[0].MaxHp));
        village.Now(Command.Muster());
        Assert.Equal(["The muster can be called again in 1 day."], village.Said);
    }

    [Theory]
    [InlineData(Race.Humans, CommandKind.Muster, "The muster is called off.")]
    [InlineData(Race.Goblins, CommandKind.Drum, "The war drum is quiet tonight.")]
    [InlineData(Race.Dwarves, CommandKind.Muster, null)]
    [InlineData(Race.Humans, CommandKind.Drum, null)]
    public void A_second_call_undoes_the_first_and_other_races_are_ignored(Race race, CommandKind kind, string? said)
    {
        var village = new Village(race);
        // With a drum standing, a call that is ignored can be put down to the race and not to a
        // missing building.
        village.Place(StructureKind.WarDrum, 10, 10);

        village.Now(new Command { Kind = kind });
        Assert.Equal(said is not null, village.World.MusterOrdered || village.World.DrumOrdered);

        village.Now(new Command { Kind = kind });
        Assert.Equal(said, village.Said.SingleOrDefault());
        Assert.False(village.World.MusterOrdered || village.World.DrumOrdered);
    }

    /// <summary>
    /// Each row lacks one thing while the other two are in order, so the refusal names exactly that
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 15, "Build a war drum to beat it.")]
    [InlineData(true, 2, 15, "The drum can be beaten again in 2 days.")]
    [InlineData(true, 0, 14, "Not enough food to beat the drum (15).")]
    public void The_drum_needs_building_rest_and_food(bool built, int cooldown, int food, string refusal)
    {
        var village = new Village(Race.Goblins);
        village.Place(StructureKind.WarDrum, 10, 10, built);
        (village.World.DrumBeats, village.World.DrumCooldown, village.World.Food) = (1, cooldown, food);

        village.Now(Command.Drum());

        Assert.Equal([refusal], village.Said);
        Assert.False(village.World.DrumOrdered);
    }

    [Fact]
    public void The_market_pays_less_with_each_trade_until_dawn()
    {
        var village = new Village(Race.Humans);
        var trade = Command.Trade(Resource.Wood, Resource.Stone);
        village.Now(trade);
        Assert.Equal(["Build a market first."], village.Said);

        village.Place(StructureKind.Market, 10, 10);
        village.World.Wood = 79;
        // Seven trades at 10 wood each take 79 down to 9, and the eighth is refused. The stone
        // paid falls by one a trade, from 7, and stops at 2.
        for (int i = 0; i < 8; i++) village.Now(trade);
        Assert.Equal(["Not enough wood to trade."], village.Said);
        Assert.Equal((9, Village.Plenty + 7 + 6 + 5 + 4 + 3 + 2 + 2), (village.World.Wood, village.World.Stone));

        village.EndPhase();
        // The first call ends the day and this one the night; dawn brings the price back to 7.
        village.EndPhase();
        Assert.Equal(7, village.Sim.MarketQuote());
    }
}
