using Kestrune.Sim.Behaviour.Soldiers;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Soldiers;

public class HostileStructuresTests
{
    /// <summary>
    /// The gap map keeps, for each cell asked about, how near the nearest hostile building lies, and the search
    /// gives up at once where that is out of reach. After camps and dens rise and fall, a kept search must find
    /// what a fresh one finds, from wherever it is asked and however far it may look.
    /// </summary>
    [Fact]
    public void A_search_that_kept_its_gaps_finds_what_a_fresh_one_finds_after_every_change()
    {
        var village = new Village();
        var kept = HostileStructuresOf(village.World);
        var shuffle = new LayoutShuffle(village.World, seed: 5, LayoutShuffle.EverySide);
        var random = new Random(5);

        for (int change = 0; change < 300; change++)
        {
            shuffle.Change();
            var fresh = HostileStructuresOf(village.World);
            for (int ask = 0; ask < 8; ask++)
            {
                var from = new Tile(random.Next(village.World.Width), random.Next(village.World.Height));
                int radius = random.Next(12);
                Assert.Equal(Find(fresh, from, radius), Find(kept, from, radius));
            }
        }
    }

    private static HostileStructures HostileStructuresOf(World world) =>
        new(world, new DefendedArea(world), new CampLedger(world));

    private static Tile? Find(HostileStructures hostile, Tile from, int radius) =>
        hostile.FindNearestHostileStructure(from, radius, defendedOnly: false, capped: false, out var found)
            ? found
            : null;
}
