/*
 * Checks how soldiers attack buildings, unasked or ordered, and how dusk breaks up a long march.
 * Most tests use a small Village with a warrior or two placed by hand and read its target tile,
 * position and messages after some ticks. Foes with 1 hit point or a vast number of them decide
 * beforehand whether a fight can end, so that the choice of target is what is tested. One test
 * runs a Simulation directly on a large generated map.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Soldiers;

public class AssaultTests
{
    private readonly Village _village = new();

    /// <summary>
    /// Four at most go, so a fifth stays behind even with no defenders. The odds are no plain
    /// ratio: 3 go against 2 and 5 against 3, but 2 against 1 and 4 against 3 hold back.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(5, 0, 4)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 2, 3)]
    [InlineData(4, 3, 0)]
    [InlineData(5, 3, 4)]
    public void Soldiers_attack_a_building_unasked_only_at_good_odds_and_four_at_most(
        int soldiers, int defenders, int attackers)
    {
        _village.Place(StructureKind.Watchtower, 17, 2);
        _village.Place(StructureKind.WarTent, 10, 4);
        var warriors = _village.Add(soldiers, UnitKind.Warrior, 7, 3);
        // Puts the last warrior nearer to the tent than the group; with one soldier, it is that
        // one.
        warriors[^1].PlaceAt(new Tile(8, 5));
        for (int i = 0; i < defenders; i++) _village.AddDummy(UnitKind.Ram, 14, 4 + i);
        // The tent and rams were put straight into the world, so sight is brought up to date
        // before the soldiers judge the odds.
        _village.World.Vision.Refresh();

        _village.Run(3);

        Assert.Equal(attackers, warriors.Count(warrior => warrior.HasTargetTile));
        // Soldiers who hold back say so once between them, and those who attack say nothing.
        Assert.Equal(attackers == 0 ? [Simulation.TooFewLine] : [], _village.Said);
    }

    [Fact]
    public void A_soldier_that_found_nothing_to_attack_takes_up_a_camp_pitched_beside_it_later()
    {
        _village.Place(StructureKind.Watchtower, 17, 2);
        var warrior = _village.Add(UnitKind.Warrior, 7, 3);
        // These ticks let the warrior look round and find nothing. The tent comes afterwards, so
        // the test fails if that first result is kept for good.
        _village.Run(3);
        Assert.False(warrior.HasTargetTile);

        var tent = _village.Place(StructureKind.WarTent, 10, 4);
        _village.World.Vision.Refresh();
        _village.Run(3);

        Assert.Equal((true, tent), (warrior.HasTargetTile, warrior.TargetTile));
    }

    [Fact]
    public void An_attacker_deals_with_whoever_comes_near_then_razes_the_building_and_stands_down()
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        var den = _village.Place(StructureKind.Den, 20, 10);
        // Three rows off the straight way to the den. With 1 hit point it falls quickly and the
        // warrior can go on.
        var ram = _village.AddDummy(UnitKind.Ram, 15, 13);
        ram.Hp = 1;

        _village.Order(Command.AttackTile([warrior.Id], den));
        _village.RunUntil(() => !_village.World.StructureAt(den).Exists);
        // The den is gone at this point, and the warrior clears its target in the tick after.
        _village.Run(1);

        Assert.Equal((false, false), (ram.Alive, warrior.HasTargetTile));
    }

    [Theory]
    [InlineData(UnitKind.Bear, 20, 13)]
    [InlineData(UnitKind.Forager, 21, 10)]
    public void An_attacker_turns_from_a_foe_it_cannot_get_at_to_the_camp(UnitKind kind, int x, int y)
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        var camp = _village.PitchCamp(20, 9);
        // Water across the whole width puts the bear in sight but out of reach. The forager is on
        // the warrior's side, so water is not what keeps it from being caught.
        _village.Paint(Terrain.Water, 0, 12, 29, 12);
        _village.DigDen(UnitKind.Bear, 20, 15);
        var foe = kind == UnitKind.Bear ? _village.AddBeast(x, y) : _village.AddCrew(kind, x, y);
        (foe.Hp, foe.Cooldown) = (1_000_000, 1_000_000);
        // With a million hit points and as long a cooldown, the foe neither dies nor strikes
        // during the test, so a warrior that stayed on it would not get to the camp.
        _village.Root(foe, x, y);

        _village.Order(Command.AttackTile([warrior.Id], camp));
        // The first damage to the camp is proof enough that the warrior turned to it.
        _village.RunUntil(() => _village.World.StructureAt(camp).Hp < Balance.CampHp);
    }

    /// <summary>Beside a camp a bear watches from beyond the forest: warriors ordered onto it stood all day.</summary>
    [Fact]
    public void Warriors_sent_across_a_large_map_strike_the_camp_that_a_bear_looks_on_from_beyond_the_forest()
    {
        var sim = new Simulation(25, GameSettings.Default.WithSize(MapSize.Large));
        var camp = new Tile(0, 25);
        int[] warriors = [.. sim.World.Units.Where(unit => unit.Kind == UnitKind.Warrior).Select(unit => unit.Id)];

        // No Village is in between here, so the test itself gives the command its side and
        // sequence number. The loop below ends at the first damage to the camp or at dusk.
        sim.Step([Command.AttackTile(warriors, camp) with { Side = sim.LocalSide!.Id, Seq = 1 }]);
        while (sim.World.Phase == Phase.Day && sim.World.StructureAt(camp).Hp == Balance.CampHp) sim.Step();

        // Still being day means that the camp was struck in time. The count guards against a map
        // that starts without the two warriors.
        Assert.Equal((2, Phase.Day), (warriors.Length, sim.World.Phase));
    }

    [Theory]
    [InlineData(StructureKind.Den, "No way through to the den.")]
    [InlineData(StructureKind.WarTent, "No way through to the camp.")]
    public void An_attack_with_no_way_through_is_given_up(StructureKind kind, string report)
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        // The water fills column 15 from top to bottom, so the target beyond it cannot be reached
        // on foot.
        _village.Paint(Terrain.Water, 15, 0, 15, 19);

        _village.Order(Command.AttackTile([warrior.Id], _village.Place(kind, 20, 10)));
        _village.Run(50);

        // Over 50 ticks the report comes once, which shows that the order is dropped and not tried
        // again.
        Assert.Equal([report], _village.Said);
    }

    /// <summary>
    /// Ten tiles still to go are walked on into the night; with eleven the soldier stays where dusk
    /// found it.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void Dusk_halts_a_long_march_until_dawn(int goalX, bool camps)
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        var goal = new Tile(goalX, 10);
        _village.Order(Command.Move([warrior.Id], goal));

        _village.EndPhase();
        _village.Run(200);
        Assert.Equal(camps ? new Tile(10, 10) : goal, warrior.TileOf);

        // Ends the night. The halted march goes on from the old order, as no new one is given.
        _village.EndPhase();
        _village.RunUntil(() => warrior.TileOf == goal);
    }

    [Fact]
    public void A_camped_soldier_fights_what_comes_near_and_goes_back_to_its_camp()
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        // Eighteen tiles is too far to finish after dusk, so the warrior camps at (10, 10).
        _village.Order(Command.Move([warrior.Id], new Tile(28, 10)));
        _village.EndPhase();
        var ram = _village.AddDummy(UnitKind.Ram, 10, 14);
        ram.Hp = 1;

        _village.Run(100);

        // It left its tile to kill the ram 4 rows away, then went back to the camp and not on
        // towards its goal.
        Assert.Equal((false, new Tile(10, 10)), (ram.Alive, warrior.TileOf));
    }
}
