using Kestrune.Sim.Engine.Shared;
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

    private static Func<Structure, bool> Test(string listing) => listing switch
    {
        "storehouses" => structure => structure.IsBuilt(StructureKind.Storehouse),
        "our sites" => structure => structure.IsOurSite,
        "unbuilt" => structure => !structure.Built,
        _ => _ => true,
    };
}
