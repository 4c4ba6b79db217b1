using Kestrune.Sim.Engine.Upkeep;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine.Upkeep;

public class RuinWatchTests
{
    /// <summary>
    /// Buildings are raised, razed, struck and mended at random, and now and then one is struck down where it stands,
    /// which changes no layout; each ruin is mended once it is seen, as a cleanup would take it away. Whether a ruin
    /// stands must be what a fresh look finds.
    /// </summary>
    [Theory]
    [InlineData(4u)]
    [InlineData(21u)]
    public void The_kept_word_that_no_ruin_stands_is_what_a_fresh_look_finds_after_every_change(uint seed)
    {
        var world = new World(16, 12);
        var shuffle = new LayoutShuffle(world, seed, LayoutShuffle.EverySide);
        var blows = new Rng(seed);
        var kept = new RuinWatch(world);

        for (int change = 1; change <= 400; change++)
        {
            if (change % 4 == 0) StrikeDown(world, blows);
            else shuffle.Change();
            bool fresh = new RuinWatch(world).AnyRuin();
            Assert.Equal(fresh, kept.AnyRuin());
            if (fresh) MendRuins(world);
        }
    }

    private static void StrikeDown(World world, Rng blows)
    {
        List<Tile> anchors = [.. world.Anchors];
        if (anchors.Count == 0) return;
        var anchor = anchors[blows.Next(anchors.Count)];
        world.HurtStructure(anchor, world.StructureAt(anchor).Hp);
    }

    private static void MendRuins(World world)
    {
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor).Hp <= 0) world.SetHitPoints(anchor, world.StructureAt(anchor).MaxHp);
        }
    }
}
