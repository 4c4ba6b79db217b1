/*
 * Checks the reach, damage and spacing of blows, the pace of units, and how soldiers and raiders
 * deal with walls and gates. Tests put units on known tiles and give commands through
 * Village.Order, which also plays a tick, so a first blow or step can be read right after it.
 * Damage is read through Wounds, often on a ram that serves as a target.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Fighting;

public class CombatTests
{
    private readonly Village _village = new();

    /// <summary>
    /// A crossbow reaches 5 tiles on level ground and 7 from a height of 2. A warrior reaches 1,
    /// and height does not help him.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Warrior, 1, 0, 14)]
    [InlineData(UnitKind.Warrior, 2, 2, 0)]
    [InlineData(UnitKind.Crossbow, 5, 0, 9)]
    [InlineData(UnitKind.Crossbow, 6, 0, 0)]
    [InlineData(UnitKind.Crossbow, 7, 2, 9)]
    [InlineData(UnitKind.Crossbow, 8, 2, 0)]
    public void A_blow_lands_within_reach_which_height_lengthens_for_shooters(
        UnitKind kind, int distance, int height, int damage)
    {
        var soldier = _village.Add(kind, 10, 10);
        var ram = _village.AddDummy(UnitKind.Ram, 10 + distance, 10);
        _village.World.SetHeight(soldier.TileOf, height);

        _village.Order(Command.Attack([soldier.Id], ram.Id));

        Assert.Equal(damage, Wounds(ram));
        bool[] ranged = damage == 0 ? [] : [kind == UnitKind.Crossbow];
        Assert.Equal(ranged, _village.Sim.Hits.Select(hit => hit.Ranged));
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 30)]
    public void Hunger_spaces_the_blows(bool hungry, int ticks)
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        var ram = _village.AddDummy(UnitKind.Ram, 11, 10);
        warrior.Hungry = hungry;

        _village.Order(Command.Attack([warrior.Id], ram.Id));

        // The first blow of 14 fell during the order, so this counts the ticks to the second, 14 +
        // 14 = 28.
        Assert.Equal(ticks, _village.TicksUntil(() => Wounds(ram) == 28));
    }

    [Theory]
    [InlineData(Terrain.Grass, false, 26)]
    [InlineData(Terrain.Grass, true, 17)]
    [InlineData(Terrain.Ford, false, 13)]
    public void Hunger_and_fords_slow_the_pace(Terrain ground, bool hungry, int pace)
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        // The column ahead is painted, not the tile he stands on, so the ground he is heading into
        // sets the pace: a ford halves 26 to 13.
        _village.Paint(ground, 11, 0, 11, 19);
        warrior.Hungry = hungry;

        _village.Order(Command.Move([warrior.Id], new Tile(15, 10)));

        Assert.Equal(new Tile(10, 10).CentreX + pace, warrior.X);
    }

    [Fact]
    public void A_soldier_whose_path_is_walled_off_finds_another()
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        _village.Order(Command.Move([warrior.Id], new Tile(16, 10)));
        // The wall goes up after the order, across a path already chosen. Waiting for either tile
        // below catches a soldier who walks through it.
        var wall = _village.Place(StructureKind.WoodWall, 13, 10);

        _village.RunUntil(() => warrior.TileOf == wall || warrior.TileOf == new Tile(16, 10));

        Assert.NotEqual(wall, warrior.TileOf);
    }

    [Theory]
    [InlineData(Terrain.Grass, 17 + 22)]
    [InlineData(Terrain.Stump, 17)]
    public void A_knight_charges_once_after_a_clear_run(Terrain onTheWay, int firstBlow)
    {
        var knight = _village.Add(UnitKind.Knight, 10, 10);
        var ram = _village.AddDummy(UnitKind.Ram, 18, 10);
        // One column of stumps across the way is enough to spoil the run-up.
        _village.Paint(onTheWay, 15, 0, 15, 19);

        _village.Order(Command.Attack([knight.Id], ram.Id));
        _village.RunUntil(() => Wounds(ram) > 0);
        // Leaves time for one more blow, a plain 17: on grass 39 + 17 = 56, over stumps 17 + 17 =
        // 34.
        _village.Run(20);

        Assert.Equal(firstBlow + 17, Wounds(ram));
        Assert.Equal(onTheWay == Terrain.Grass, _village.Said.Contains("A knight's charge strikes home."));
    }

    [Fact]
    public void Ranks_shield_the_warrior_and_steady_the_crossbow()
    {
        Unit warrior = _village.Add(UnitKind.Warrior, 10, 10), crossbow = _village.Add(UnitKind.Crossbow, 9, 10);
        _village.Order(Command.Move(Village.Ids(warrior, crossbow), new Tile(15, 10)));
        // Gives the two time to arrive and stand in ranks before the goblin appears.
        _village.Run(100);

        _village.AddDummy(UnitKind.Goblin, warrior.TileOf.X + 1, warrior.TileOf.Y).Cooldown = 0;
        _village.RunUntil(() => crossbow.Cooldown > 0);

        // The goblin's 6 lose 1 to the ranks. The crossbow's 30 ticks shrink to 22 in whole
        // numbers, read in the tick of the shot.
        Assert.Equal((6 - 1, 30 * 3 / 4), (Wounds(warrior), crossbow.Cooldown));
    }

    [Theory]
    [InlineData(UnitKind.Warrior, false)]
    [InlineData(UnitKind.Crossbow, true)]
    public void Only_a_shooter_can_strike_a_flier(UnitKind kind, bool strikes)
    {
        var soldier = _village.Add(kind, 10, 10);
        // The bat is on the next tile, so reach cannot be why the warrior fails and loses his
        // target.
        var bat = _village.AddDummy(UnitKind.Scout, 11, 10, Race.Undead);

        _village.Order(Command.Attack([soldier.Id], bat.Id));

        Assert.Equal((strikes, strikes), (Wounds(bat) > 0, soldier.TargetUnit == bat.Id));
    }

    [Fact]
    public void A_raider_breaks_the_wall_between_it_and_its_victim()
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        _village.WallIn(10, 10);
        var goblin = _village.World.AddUnit(UnitKind.Goblin, Team.Raiders, new Tile(12, 10));

        _village.Run(1);

        // It keeps the warrior as its target while its blow takes 5 off the wall between them.
        Assert.Equal((warrior.Id, 220 - 5), (goblin.TargetUnit, _village.World.StructureAt(11, 10).Hp));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void By_night_only_an_order_takes_a_soldier_through_a_gate(bool night, bool ordered, bool getsOut)
    {
        var warrior = _village.Add(UnitKind.Warrior, 4, 2);
        _village.WallIn(4, 2);
        _village.Place(StructureKind.Gate, 5, 2);
        var ram = _village.AddDummy(UnitKind.Ram, 7, 3);

        _village.Order(ordered ? [Command.Attack([warrior.Id], ram.Id)] : []);
        // Night falls after the order is given, and the order still holds. Without one, the
        // soldier targets the ram but stays behind the gate.
        if (night) _village.EndPhase();
        _village.Run(100);

        Assert.Equal((ram.Id, getsOut), (warrior.TargetUnit, Wounds(ram) > 0));
    }

    private static int Wounds(Unit unit) => unit.MaxHp - unit.Hp;
}
