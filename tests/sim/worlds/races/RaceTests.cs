/*
 * Checks the race catalogue and the words each race uses. RaceCatalog answers which buildings a
 * race has, what they train and when it is awake; RaceWords turns kinds and counts into text.
 * Several cases use values with no entry of their own to pin the fallbacks.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class RaceTests
{
    [Fact]
    public void Every_offered_race_has_a_hall_and_can_build_a_place_to_train_each_of_its_kinds()
    {
        Assert.All(RaceCatalog.Offered, race =>
        {
            var info = RaceCatalog.Of(race);
            Assert.Equal(race, info.Race);
            Assert.True(Balance.IsHall(info.Hall));
            // Goes full circle: Trainer names the building for a kind, and Builds must confirm
            // that the race can put it up, or the kind could never be recruited.
            Assert.All(
                [info.Worker, info.Scout, .. info.Soldiers],
                kind => Assert.True(RaceCatalog.Builds(race, RaceCatalog.Trainer(race, kind))));
        });
    }

    [Theory]
    [InlineData(Race.Goblins, StructureKind.Barracks, UnitKind.Warrior, UnitKind.Brute)]
    [InlineData(Race.Humans, StructureKind.Stable, UnitKind.Knight, null)]
    [InlineData(Race.Humans, StructureKind.Barracks, null, null)]
    [InlineData((Race)7, StructureKind.Range, UnitKind.Crossbow, null)]
    public void A_building_trains_up_to_two_kinds(Race race, StructureKind building, UnitKind? main, UnitKind? second)
    {
        Assert.Equal(main is not null, RaceCatalog.Trains(race, building, out var kind));
        // When there is nothing to train, the method returns false and the out value is
        // UnitKind.Goblin, so callers must look at the result before using the kind.
        Assert.Equal(main ?? UnitKind.Goblin, kind);
        Assert.Equal(second is not null, RaceCatalog.SecondKind(race, building, out kind));
        Assert.Equal(second ?? UnitKind.Goblin, kind);
    }

    [Theory]
    [InlineData(Race.Dwarves, Phase.Day)]
    [InlineData(Race.Undead, Phase.Night)]
    [InlineData(Race.NightTest, Phase.Night)]
    public void A_race_is_awake_in_its_own_phase_only(Race race, Phase awake) =>
        Assert.Equal([awake], Enum.GetValues<Phase>().Where(phase => RaceCatalog.Awake(race, phase)));

    /// <summary>
    /// A count of 0 takes the plural, "men" and "hedge singers" show that plurals are not just the
    /// enum name with an s, and a kind without a name falls back to its number.
    /// </summary>
    [Theory]
    [InlineData(Race.Humans, UnitKind.Warrior, 1, "1 man at arms")]
    [InlineData(Race.Humans, UnitKind.Warrior, 3, "3 men at arms")]
    [InlineData(Race.NightTest, UnitKind.Worker, 0, "0 workers")]
    [InlineData(Race.Elves, UnitKind.HedgeSinger, 2, "2 hedge singers")]
    [InlineData(Race.Goblins, UnitKind.GoblinArcher, 1, "1 goblin archer")]
    [InlineData(Race.Undead, (UnitKind)99, 2, "2 99s")]
    public void Units_are_counted_in_the_races_own_words(Race race, UnitKind kind, int count, string text) =>
        Assert.Equal(text, RaceWords.Count(race, kind, count));

    /// <summary>
    /// The article follows the first letter, and a plural such as "butts" takes none. Without a
    /// word of its own, the pit falls back to its enum name in lower case, unspaced.
    /// </summary>
    [Theory]
    [InlineData(Race.Humans, StructureKind.Home, "a cottage")]
    [InlineData(Race.Humans, StructureKind.StoneWall, "a stone wall")]
    [InlineData(Race.Humans, StructureKind.Range, "butts")]
    [InlineData(Race.Undead, StructureKind.Gate, "an iron gate")]
    [InlineData(Race.Dwarves, StructureKind.Orchard, "an orchard")]
    [InlineData(Race.Goblins, StructureKind.ShootingPit, "a shootingpit")]
    public void Buildings_take_the_races_word_or_the_common_one(Race race, StructureKind kind, string text) =>
        Assert.Equal(text, RaceWords.ABuilding(race, kind));

    [Fact]
    public void Odd_nouns_and_empty_texts_are_handled()
    {
        Assert.Equal("1 peasant", RaceWords.PeopleCount(Race.Humans, 1));
        Assert.Equal("2 folk", RaceWords.PeopleCount(Race.Humans, 2));
        // Dwarves have nowhere to train knights, which gives the word "none" and not an exception.
        Assert.Equal("none", RaceWords.TrainerName(Race.Dwarves, UnitKind.Knight));
        Assert.Equal(("Dwarves", "", "a "), (RaceWords.Cap("dwarves"), RaceWords.Cap(""), RaceWords.A("")));
    }
}
