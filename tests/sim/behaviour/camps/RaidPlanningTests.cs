/*
 * Checks what raider camps buy at dusk, whom they send and with what goal. Tests pitch camps,
 * often through PitchRichCamp, and call DuskOf to play the dusk of a given wave, counted from 0.
 * The raid then waits in World.PendingSpawns, with goal and camp in lists that run in the same
 * order, and its members set out over the following ticks.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Camps;

public class RaidPlanningTests
{
    private readonly Village _village = new();

    private World World => _village.World;

    /// <summary>
    /// After the first night the rows fit one raider, two more for a tent and one for a pit: wave 7
    /// with two tents and a pit sends 1 + 4 + 1 = 6. Wave 0 sends 2 where that sum gives 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, "Goblin")]
    [InlineData(0, 1, 1, "Goblin Goblin")]
    [InlineData(4, 1, 1, "Goblin Goblin Goblin GoblinArcher")]
    [InlineData(5, 1, 0, "Goblin Goblin Brute")]
    [InlineData(7, 1, 0, "Goblin Goblin Brute")]
    [InlineData(6, 2, 0, "Goblin Goblin Goblin Brute Brute")]
    [InlineData(7, 2, 1, "Goblin Goblin Brute Brute Ram GoblinArcher")]
    public void A_rich_camp_sends_what_its_buildings_and_the_night_allow(int wave, int tents, int pits, string raid)
    {
        PitchRichCamp(tents, pits);

        DuskOf(wave);

        Assert.Equal(raid, string.Join(' ', World.PendingSpawns.Order()));
    }

    /// <summary>
    /// The line runs between 5 and 6 loot, except on the first night, which steals even from an
    /// empty store. Empty strings do not mean that no raid was sent, as SentTo leaves out other
    /// goals.
    /// </summary>
    [Theory]
    [InlineData(2, 6, "Goblin Goblin Goblin Goblin Goblin", "")]
    [InlineData(2, 5, "", "")]
    [InlineData(0, 0, "Goblin Goblin", "")]
    [InlineData(8, 6, "Goblin Goblin", "Brute Brute")]
    [InlineData(8, 5, "", "Goblin Goblin Brute Brute")]
    public void Early_raids_steal_if_there_is_loot_and_late_ones_lay_siege(
        int wave, int loot, string thieves, string besiegers)
    {
        PitchRichCamp(tents: 2, pits: 1);
        (World.Wood, World.Stone, World.Food) = (loot, 0, 0);

        DuskOf(wave);

        Assert.Equal((thieves, besiegers), (SentTo(RaidGoal.Steal), SentTo(RaidGoal.Siege)));
    }

    /// <summary>
    /// From 17 to 18 food the camp can afford a third guard, who costs 6: it ends with 1 instead of
    /// 7. The palisade needs 30 wood, doubles the hit points and leaves the food alone.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 17, 2, 900, 6)]
    [InlineData(2, 0, 18, 3, 900, 1)]
    [InlineData(3, 29, 18, 3, 900, 7)]
    [InlineData(3, 30, 18, 3, 1800, 7)]
    public void A_camp_pays_for_guards_then_a_palisade_then_foragers_before_it_raids(
        int guards, int wood, int food, int guardsAfter, int hpAfter, int foodAfter)
    {
        var camp = _village.PitchCamp(24, 8, wood, food: food);
        for (int i = 0; i < guards; i++) _village.AddCrew(UnitKind.Goblin, 23, 8 + i);

        DuskOf(3);

        Assert.Equal((guardsAfter, 2), (Crew(UnitKind.Goblin), Crew(UnitKind.Forager)));
        Assert.Equal((hpAfter, foodAfter), (World.StructureAt(camp).Hp, _village.CampStock().Food));
        Assert.Equal([UnitKind.Goblin], World.PendingSpawns);
    }

    [Fact]
    public void On_the_first_night_only_the_first_camp_that_can_raids_as_the_preview_foretells()
    {
        _village.PitchCamp(24, 2, food: 5);
        _village.PitchCamp(2, 15, food: 8);
        // This camp is as rich as the second but comes after it, so it is held back and keeps its
        // food.
        _village.PitchCamp(24, 15, food: 8);
        Assert.Equal(
            [
                "Tonight from the east camp: about 0 raiders.",
                "Tonight from the north camp: about 1 raider.",
                "Tonight from the east camp: about 0 raiders.",
            ],
            _village.Sim.WavePreview().Split('\n'));

        DuskOf(0);

        Assert.Equal([1], World.PendingSpawnFrom);
        Assert.Equal([(2, 0, 0), (2, 0, 0), (2, 0, 11)], Enumerable.Range(0, 3).Select(_village.CampStock));
    }

    [Fact]
    public void Raiders_set_out_one_after_another_until_their_camp_burns()
    {
        var camp = PitchRichCamp(tents: 2, pits: 0);
        _village.PitchCamp(2, 12);
        DuskOf(3);

        Assert.Equal(1, _village.TicksUntil(() => Raiders() == 1));
        Assert.Equal(15, _village.TicksUntil(() => Raiders() == 2));

        _village.Burn(camp);
        // Raiders still waiting when the camp burns are dropped from the queue, so the count stays
        // at 2.
        _village.RunUntil(() => World.PendingSpawns.Count == 0);
        Assert.Equal(2, Raiders());

        int Raiders() => World.Units.Count(unit => unit.FromCamp == 0);
    }

    private Tile PitchRichCamp(int tents, int pits)
    {
        // Buildings can come before their camp because AddToCamp marks them for camp 1 without
        // looking it up. The camp pitched next must therefore be the first.
        _village.FurnishCamp(
            Enumerable.Repeat(StructureKind.WarTent, tents).Concat(Enumerable.Repeat(StructureKind.ShootingPit, pits)));
        return _village.PitchCamp(24, 8, wood: 40, stone: 40, food: 40);
    }

    private void DuskOf(int wave)
    {
        World.WaveIndex = wave;
        _village.EndPhase();
    }

    private string SentTo(RaidGoal goal) =>
        string.Join(' ', World.PendingSpawns.Where((_, i) => World.PendingSpawnGoal[i] == goal).Order());

    private int Crew(UnitKind kind) => World.Units.Count(unit => unit.Kind == kind && unit.HasPost);
}
