/*
 * Checks which enemies a soldier takes as its target, how far it follows them and when it lets
 * them go. Distances lie mostly along one row, so a test places soldier and enemy by their x
 * alone, runs a few ticks and compares TargetUnit with the enemy's id. PostedWarrior supplies a
 * warrior at (10, 10) with a given stance for the tests that measure from a post. The tests about
 * frozen soldiers instead wait for an arrival or for damage, which a stuck soldier would never
 * bring about.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Soldiers;

public class TargetingTests
{
    private readonly Village _village = new();

    /// <summary>
    /// Each stance has two rows, the last distance at which the ram is taken and the first at which
    /// it is not: 6 and 7 for Defend, 1 and 2 for Hold, 7 and 8 for Pursue.
    /// </summary>
    [Theory]
    [InlineData(SoldierStance.Defend, 6, true)]
    [InlineData(SoldierStance.Defend, 7, false)]
    [InlineData(SoldierStance.Hold, 1, true)]
    [InlineData(SoldierStance.Hold, 2, false)]
    [InlineData(SoldierStance.Pursue, 7, true)]
    [InlineData(SoldierStance.Pursue, 8, false)]
    public void The_stance_decides_how_far_from_its_post_a_soldier_looks(SoldierStance stance, int distance, bool takes)
    {
        var warrior = PostedWarrior(stance);
        var ram = _village.AddDummy(UnitKind.Ram, 10 + distance, 10);

        _village.Run(1);

        Assert.Equal(takes, warrior.TargetUnit == ram.Id);
    }

    /// <summary>
    /// A soldier follows further than it looks: on Defend it takes a ram up to 6 cells away but
    /// keeps one up to 9, and on Pursue the limits are 7 and 11.
    /// </summary>
    [Theory]
    [InlineData(SoldierStance.Defend, 9, true)]
    [InlineData(SoldierStance.Defend, 10, false)]
    [InlineData(SoldierStance.Hold, 2, false)]
    [InlineData(SoldierStance.Pursue, 11, true)]
    [InlineData(SoldierStance.Pursue, 12, false)]
    public void The_stance_decides_how_far_a_soldier_follows(SoldierStance stance, int distance, bool follows)
    {
        var warrior = PostedWarrior(stance);
        var ram = _village.AddDummy(UnitKind.Ram, 11, 10);
        // The ram starts next to the warrior so that it is already the target when it is moved
        // away; otherwise the test would measure looking, not following.
        _village.Run(2);

        _village.Root(ram, 10 + distance, 10);
        _village.Run(1);

        Assert.Equal(follows, warrior.TargetUnit == ram.Id);
    }

    /// <summary>
    /// The second row is the one to compare with: at x 8 a defending warrior leaves a ram alone,
    /// but takes it when the stance is Pursue, or takes a goblin in its place.
    /// </summary>
    [Theory]
    [InlineData(SoldierStance.Defend, UnitKind.Ram, 7, true)]
    [InlineData(SoldierStance.Defend, UnitKind.Ram, 8, false)]
    [InlineData(SoldierStance.Pursue, UnitKind.Ram, 8, true)]
    [InlineData(SoldierStance.Defend, UnitKind.Goblin, 8, true)]
    public void Unordered_it_leaves_the_defences_only_to_pursue_or_to_answer_an_attack(
        SoldierStance stance, UnitKind enemy, int x, bool takes)
    {
        var warrior = _village.Add(UnitKind.Warrior, 5, 2);
        warrior.Stance = stance;
        var foe = _village.AddDummy(enemy, x, 2);

        _village.Run(2);

        Assert.Equal(takes, warrior.TargetUnit == foe.Id);
    }

    [Fact]
    public void After_a_fight_a_soldier_walks_back_to_where_it_stood()
    {
        var warrior = _village.Add(UnitKind.Warrior, 3, 2);
        var ram = _village.AddDummy(UnitKind.Ram, 7, 2);
        ram.Hp = 1;

        _village.RunUntil(() => !ram.Alive);
        // The warrior has walked from x 3 to the cell beside the ram at x 7, so there are three
        // cells to go back.
        Assert.Equal(new Tile(6, 2), warrior.TileOf);
        _village.Run(50);

        Assert.Equal((new Tile(3, 2), UnitState.Idle), (warrior.TileOf, warrior.State));
    }

    [Fact]
    public void A_skirmisher_backs_away_while_it_reloads()
    {
        var crossbow = _village.Add(UnitKind.Crossbow, 10, 10);
        _village.Order(Command.SetStance([crossbow.Id], SoldierStance.Skirmish), Command.Stop([crossbow.Id]));
        var goblin = _village.AddDummy(UnitKind.Goblin, 11, 10);

        _village.Run(31);

        // Both halves are needed: the crossbow has backed two cells away, from x 10 to x 8, and
        // has still hit twice for 9 points each.
        Assert.Equal((new Tile(8, 10), goblin.MaxHp - 2 * 9), (crossbow.TileOf, goblin.Hp));
    }

    [Fact]
    public void A_soldier_on_the_way_to_its_post_is_not_frozen_by_an_enemy_beyond_its_leash()
    {
        var warrior = _village.Add(UnitKind.Warrior, 5, 10);
        _village.AddDummy(UnitKind.Ram, 7, 12);

        _village.Order(Command.Move([warrior.Id], new Tile(25, 10)));

        _village.RunUntil(() => warrior.TileOf == new Tile(25, 10));
    }

    [Fact]
    public void A_holding_soldier_sent_against_a_camp_is_not_frozen_by_an_enemy_out_of_reach()
    {
        var warrior = PostedWarrior(SoldierStance.Hold);
        var camp = _village.Place(StructureKind.Camp, 20, 9);
        // The ram is three cells from the warrior, beyond the single cell at which a holding
        // soldier takes a target, so it must not keep him from the camp.
        _village.AddDummy(UnitKind.Ram, 10, 13);

        _village.Order(Command.AttackTile([warrior.Id], camp));

        _village.RunUntil(() => _village.World.StructureAt(camp).Hp < Balance.CampHp);
    }

    [Fact]
    public void A_holding_shooter_is_not_frozen_by_an_attacker_that_it_cannot_hit()
    {
        var crossbow = _village.Add(UnitKind.Crossbow, 4, 2);
        crossbow.Stance = SoldierStance.Hold;
        _village.Add(UnitKind.Warrior, 11, 2).Stance = SoldierStance.Hold;
        var onTheSameHeight = _village.AddDummy(UnitKind.Goblin, 10, 2);
        _village.World.SetHeight(crossbow.TileOf, 1);
        _village.World.SetHeight(onTheSameHeight.TileOf, 1);
        _village.Run(2);

        // The ram comes only after the goblin has had two ticks alone with the crossbow, so a
        // shooter stuck on the goblin would leave the ram unhurt.
        var below = _village.AddDummy(UnitKind.Ram, 4, 4);
        _village.Run(2);

        Assert.True(below.Hp < below.MaxHp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_soldier_gives_up_beasts_beyond_the_water_and_goes_back_to_its_post(int wolves)
    {
        var warrior = _village.Add(UnitKind.Warrior, 7, 2);
        _village.Order(Command.Move([warrior.Id], new Tile(7, 2)));
        // The water fills column 10 from y 0 to 19, between the warrior at x 7 and the wolves at x
        // 11. With two wolves, giving up the first must not lead to an endless change between
        // them.
        _village.Paint(Terrain.Water, 10, 0, 10, 19);
        for (int y = 2; y < 2 + wolves; y++)
            _village.Root(_village.World.AddUnit(UnitKind.Wolf, Team.Wild, new Tile(11, y)), 11, y);

        _village.RunUntil(() => warrior.TargetUnit != 0);
        _village.RunUntil(() => warrior.TargetUnit == 0 && warrior.TileOf == new Tile(7, 2));
        int targets = 0;
        // The tick runs in the loop's step, after each reading, so the count starts with the state
        // in which the wait ended. One tick with a target is enough to fail the test, and half the
        // forgetting time keeps the loop within the span in which the wolves should stay
        // forgotten.
        for (int i = 0; i < Balance.UnreachableForgetTicks / 2; i++, _village.Run(1))
            targets += warrior.TargetUnit == 0 ? 0 : 1;

        Assert.Equal((0, new Tile(7, 2)), (targets, warrior.TileOf));
    }

    private Unit PostedWarrior(SoldierStance stance)
    {
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        _village.Order(Command.SetStance([warrior.Id], stance), Command.Stop([warrior.Id]));
        return warrior;
    }
}
