using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Training;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

public class AnchorListingTests
{
    /// <summary>The tests that the rules list anchors by: a kind built, a stage, or anything at all.</summary>
    public static TheoryData<string> Listings => ["storehouses", "our sites", "unbuilt", "all"];

    [Theory]
    [MemberData(nameof(Listings))]
    public void A_kept_listing_names_the_anchors_that_a_fresh_one_would_after_every_change(string listing)
    {
        var village = new Village();
        var kept = new AnchorListing(village.World, Test(listing));
        var shuffle = new LayoutShuffle(village.World, (uint)listing.Length, LayoutShuffle.EverySide);

        for (int change = 0; change < 400; change++)
        {
            shuffle.Change();
            Assert.Equal(new AnchorListing(village.World, Test(listing)).Anchors(), kept.Anchors());
        }
    }

    /// <summary>
    /// A queue that runs out leaves the list as it is, so the list of buildings training may still name a building
    /// that no longer trains, which the drill passes over; but it must never miss one that does.
    /// </summary>
    [Theory]
    [InlineData(2u)]
    [InlineData(9u)]
    public void The_kept_list_of_buildings_training_misses_none_that_a_fresh_one_names_after_every_change(uint seed)
    {
        var world = new Village().World;
        var kept = new AnchorListing(world, Drill.Training);
        var shuffle = new LayoutShuffle(world, seed, LayoutShuffle.EverySide);

        for (int change = 0; change < 400; change++)
        {
            shuffle.Change();
            var training = kept.Anchors(world.QueuesBegun).Where(anchor => Drill.Training(world.StructureAt(anchor)));
            Assert.Equal(new AnchorListing(world, Drill.Training).Anchors(world.QueuesBegun), training);
        }
    }

    private static Func<Structure, bool> Test(string listing) => listing switch
    {
        "storehouses" => structure => structure.IsBuilt(StructureKind.Storehouse),
        "our sites" => structure => structure.IsOurSite,
        "unbuilt" => structure => !structure.Built,
        _ => _ => true,
    };
}
