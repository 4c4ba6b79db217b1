/*
 * Checks what goblin, undead, ratfolk and elven villages do on their own: robbing camps, raising
 * the fallen, breeding and mending hedges. A test builds its own Village for one race, sets
 * phases, stocks or hit points straight on the world, then lets the simulation advance with Run,
 * RunUntil or EndPhase. The outcome is read from World and from the lines collected in Said. Setup
 * has to be complete before the first advance, because the rules under test act on what stands
 * there at that tick or dusk.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Races;

/// <summary>What a race's people do without being told.</summary>
public class RaceGiftTests
{
    /// <summary>
    /// Stocks run wood, stone, food. A tie goes to the earlier one: 5, 5, 2 loses wood and 3, 9, 9
    /// loses stone. A load holds 6 at most, so 9 stone yields 6, while a camp with 1 food loses
    /// just that.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 2, "5 wood")]
    [InlineData(3, 9, 9, "6 stone")]
    [InlineData(0, 0, 1, "1 food")]
    public void A_scavenger_robs_a_camp_of_what_it_has_most(int wood, int stone, int food, string loot)
    {
        var village = new Village(Race.Goblins);
        village.World.Phase = Phase.Night;
        village.PitchCamp(24, 8, wood, stone, food);
        var scavenger = village.Add(UnitKind.Worker, 10, 8);

        village.RunUntil(() => scavenger.Loot);
        Assert.Equal([$"A scavenger stole {loot} from the east camp."], village.Said);

        // Loot drops once the goods are handed in, so the stores can then be compared. What the
        // camp lost must equal what the village gained above its starting Plenty; for 3, 9, 9 both
        // sides are (0, 6, 0).
        village.RunUntil(() => !scavenger.Loot);
        var (world, left) = (village.World, village.CampStock());
        Assert.Equal(
            (wood - left.Wood, stone - left.Stone, food - left.Food),
            (world.Wood - Village.Plenty, world.Stone - Village.Plenty, world.Food - Village.Plenty));
    }

    [Theory]
    [InlineData(Phase.Night, 6, true)]
    [InlineData(Phase.Night, 5, false)]
    [InlineData(Phase.Day, 6, false)]
    public void Every_other_scavenger_goes_robbing_and_only_by_night_to_an_unguarded_camp(
        Phase phase, int raiderGap, bool goes)
    {
        var village = new Village(Race.Goblins);
        village.World.Phase = phase;
        village.PitchCamp(24, 8, wood: 20);
        var scavengers = village.Add(3, UnitKind.Worker, 10, 8);
        // The camp is at (24, 8). A goblin on row 16 leaves it unguarded, while one on row 15 is
        // close enough to keep the scavengers at home.
        village.AddDummy(UnitKind.Goblin, 25, 10 + raiderGap);

        village.Run(20);

        // The middle one of the three stays at work even when the others go, so the rows that
        // expect no robbery come out as three times false.
        Assert.Equal([goes, false, goes], scavengers.Select(scavenger => scavenger.Stealing));
    }

    [Theory]
    [InlineData(11, 3, false, 1, 0)]
    [InlineData(12, 3, false, 0, 1)]
    [InlineData(12, 15, false, 1, 0)]
    [InlineData(11, 15, false, 0, 1)]
    [InlineData(11, 3, true, 0, 0)]
    public void Enemies_slain_near_the_barrow_or_a_bone_yard_will_rise_and_the_rest_are_bodies(
        int x, int y, bool departed, int fallen, int bodies)
    {
        var village = new Village(Race.Undead);
        // The yard reaches farther than the barrow's edge: a raider on row 15 at x 12, twelve
        // columns off, will rise, and at x 11 it is a plain body. On row 3 the barrow decides, and
        // there x 11 is inside and x 12 outside.
        village.Place(StructureKind.BoneYard, 24, 15);
        // With no hit points left the raider is dealt with in the next tick. One that is also Gone
        // has departed and adds to neither count.
        var raider = village.AddRaider(UnitKind.Goblin, x, y);
        (raider.Hp, raider.Gone) = (0, departed);

        village.Run(1);

        Assert.Equal((fallen, Balance.StartBodies + bodies), (village.World.Fallen, village.World.Bodies));
    }

    /// <summary>
    /// Two limits apply. At most 4 of the 6 fallen rise in one dusk, and 6 workers leave room for
    /// one more, 8 for none.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "4 of the fallen rise as skeletons.")]
    [InlineData(6, 1, "One of the fallen rises as a skeleton.")]
    [InlineData(8, 0, "Night falls.")]
    public void A_few_of_the_fallen_rise_at_dusk_while_there_is_room(int housed, int risen, string said)
    {
        var village = new Village(Race.Undead);
        village.Add(housed, UnitKind.Worker, 10, 5);
        (village.World.Fallen, village.World.Bodies) = (6, 0);

        village.EndPhase();

        // Reading the first line also covers the empty case: with nobody risen, the ordinary
        // nightfall line leads.
        Assert.Equal(said, village.Said[0]);
        Assert.Equal(risen, village.World.Units.Count(unit => unit is { Kind: UnitKind.Warrior, Race: Race.Undead }));
        // Dusk empties Fallen whatever the room. Those who could not rise become bodies, so 4
        // risen out of 6 leave 2.
        Assert.Equal((0, 6 - risen), (village.World.Fallen, village.World.Bodies));
    }

    /// <summary>
    /// Each mother breeds one swarmling. With 4 workers and 2 mothers there is a single place left,
    /// so the second mother goes without; idle mothers breed nothing even with room to spare.
    /// </summary>
    [Theory]
    [InlineData(UnitState.Huddled, 0, 2)]
    [InlineData(UnitState.Huddled, 4, 1)]
    [InlineData(UnitState.Idle, 0, 0)]
    public void Burrow_mothers_at_rest_breed_at_dusk_while_there_is_room(UnitState state, int others, int bred)
    {
        var village = new Village(Race.Ratfolk);
        village.Add(others, UnitKind.Worker, 10, 5);
        foreach (var mother in village.Add(2, UnitKind.BurrowMother, 5, 5)) mother.State = state;

        village.EndPhase();

        Assert.Equal(bred, village.Said.Count(said => said == "The Burrow Mother bred a swarmling."));
        Assert.Equal(bred, village.World.Units.Count(unit => unit is { Kind: UnitKind.Warrior, Race: Race.Ratfolk }));
    }

    [Theory]
    [InlineData(Race.Elves, StructureKind.WoodWall, 4)]
    [InlineData(Race.Elves, StructureKind.Gate, 4)]
    [InlineData(Race.Elves, StructureKind.StoneWall, 0)]
    [InlineData(Race.Dwarves, StructureKind.WoodWall, 0)]
    public void Hedges_heal_by_themselves(Race race, StructureKind kind, int healed)
    {
        var village = new Village(race);
        var wall = village.Place(kind, 10, 10);
        // Damage comes first, since a wall at full strength would have nothing to regain.
        village.World.SetHitPoints(wall, 100);

        // One full healing interval gives one gain, so an elven wood wall or gate goes from 100 to
        // 104.
        village.Run(Balance.HedgeHealTicks);

        Assert.Equal(100 + healed, village.World.StructureAt(wall).Hp);
    }

    [Fact]
    public void A_singer_standing_still_grows_the_hedges_around_it()
    {
        var village = new Village(Race.Elves);
        // Reach counts the larger of the two offsets, not the steps walked: (13, 13) is 3 away on
        // both axes and grows, (14, 10) is 4 away on one axis and does not.
        var near = village.Place(StructureKind.WoodWall, 13, 13, built: false);
        var far = village.Place(StructureKind.WoodWall, 14, 10, built: false);
        var singer = village.Add(UnitKind.HedgeSinger, 10, 10);
        singer.HoldOrders = true;

        // Ten ticks at rest add one progress each. The 30 ticks on the march must add nothing to
        // either site, so the near one stays at 10 and the far one at 0.
        village.Run(10);
        village.Order(Command.Move([singer.Id], new Tile(20, 12)));
        village.Run(30);

        Assert.Equal((10, 0), (village.World.StructureAt(near).Progress, village.World.StructureAt(far).Progress));
    }
}
