/*
 * Checks what a raider camp stakes out at dawn, when it keeps a scout and what inspecting it
 * tells. Tests pitch and furnish a camp, call DawnAfter to play the dawn that follows a given
 * night, and then read the stock, the units and what was said. Planned buildings are found through
 * Sites.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Sim.Tests.Behaviour.Camps;

public class CampGrowthTests
{
    private readonly Village _village = new();

    /// <summary>
    /// Cells that are part of a larger structure are skipped, so a plan counts once however many
    /// tiles it covers.
    /// </summary>
    private IEnumerable<Tile> Sites => _village.World.Bounds.Where(
        cell => !_village.World.IsPart(cell) && _village.World.StructureAt(cell).Plan);

    /// <summary>
    /// Food below 12 asks for a plot first. A loot pile comes at 32 wood with none standing and at
    /// 72 with one, but not at 120 with two; otherwise a war tent is next. The shooting pit waits
    /// for night 2 and the second war tent for night 6. With 27 wood the tent cannot be paid.
    /// </summary>
    [Theory]
    [InlineData(CampPlot, 1, 40, 11)]
    [InlineData(LootPile, 1, 32, 12)]
    [InlineData(WarTent, 1, 31, 12)]
    [InlineData(WarTent, 1, 71, 12, LootPile)]
    [InlineData(LootPile, 1, 72, 12, LootPile)]
    [InlineData(WarTent, 1, 120, 12, LootPile, LootPile)]
    [InlineData(CampPlot, 1, 31, 0, WarTent, CampPlot)]
    [InlineData(ShootingPit, 2, 31, 0, WarTent, CampPlot)]
    [InlineData(None, 5, 31, 0, WarTent, CampPlot, CampPlot, ShootingPit)]
    [InlineData(WarTent, 6, 31, 0, WarTent, CampPlot, CampPlot, ShootingPit)]
    [InlineData(None, 6, 31, 0, WarTent, WarTent, CampPlot, CampPlot, ShootingPit)]
    [InlineData(None, 1, 27, 12)]
    public void At_dawn_a_camp_stakes_out_what_it_needs_most_if_it_can_pay(
        StructureKind next, int nights, int wood, int food, params StructureKind[] standing)
    {
        _village.PitchCamp(24, 8, wood, stone: 6, food);
        _village.FurnishCamp(standing);

        _village.DawnAfter(nights);

        Assert.Equal(next, Sites.Select(site => _village.World.StructureAt(site).Kind).SingleOrDefault());
        Assert.Equal(wood - Balance.CampBuildWood(next), _village.CampStock().Wood);
    }

    [Fact]
    public void A_camp_builds_one_thing_at_a_time_away_from_the_hall_and_under_nobody()
    {
        _village.PitchCamp(9, 2, wood: 31);
        _village.AddDummy(UnitKind.Goblin, 13, 1);

        _village.DawnAfter(1);
        // The first site is still unbuilt at this second dawn, so no other may be added.
        _village.DawnAfter(2);

        Assert.Equal([new Tile(13, 2)], Sites);
        Assert.Single(_village.Said, "The east camp stakes out a goblin plot.");
    }

    [Theory]
    [InlineData(true, 4, 1)]
    [InlineData(true, 3, 0)]
    [InlineData(true, 12, 1)]
    [InlineData(false, 12, 0)]
    public void A_camp_with_a_war_tent_keeps_one_scout(bool tentBuilt, int food, int scouts)
    {
        _village.PitchCamp(24, 8, wood: 12, food: food);
        _village.AddToCamp(WarTent, 20, 15, tentBuilt);
        // An unfinished site keeps the camp from staking out another, so the wood spent is the
        // scout's alone: 12 - 6. What is left, 6 wood and 8 food, would pay for a second scout,
        // yet none comes.
        _village.AddToCamp(LootPile, 24, 15, built: false);

        _village.DawnAfter(1);
        _village.DawnAfter(2);

        Assert.Equal(scouts, _village.World.Units.Count(unit => unit is { Kind: UnitKind.GoblinScout, HasPost: true }));
        Assert.Equal((12 - 6 * scouts, 0, food - 4 * scouts), _village.CampStock());
    }

    [Fact]
    public void Inspecting_a_camp_or_its_buildings_tells_its_strength_while_it_stands()
    {
        const string Strength =
            "north camp: wood 1, stone 2, food 3, guards 1, foragers 0, palisade, 2 war tents, shooting pit";
        var camp = _village.PitchCamp(12, 12, wood: 1, stone: 2, food: 3);
        _village.PitchCamp(26, 2);
        ref readonly var palisaded = ref _village.World.StructureAt(camp);
        // Doubling the maximum hit points is what the report calls a palisade.
        _village.World.SetHitPoints(camp, palisaded.Hp, 2 * palisaded.MaxHp);
        _village.AddCrew(UnitKind.Goblin, 11, 12);
        _village.FurnishCamp(WarTent, WarTent, ShootingPit);
        var site = _village.AddToCamp(LootPile, 17, 12, built: false);

        Assert.Equal(Strength, _village.Sim.CampInfo(camp.Offset(2, 2)));
        Assert.Equal($"loot pile (building) of the {Strength}", _village.Sim.CampInfo(site));
        Assert.Equal("", _village.Sim.CampInfo(Village.Hall));

        _village.Burn(camp);
        Assert.Equal("loot pile", _village.Sim.CampInfo(site));
    }
}
