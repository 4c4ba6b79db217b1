/*
 * Pins the numbers that Rng draws from given seeds, and the cases in which it must leave its state
 * untouched.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class RngTests
{
    [Fact]
    public void The_sequence_that_saves_depend_on_stays_as_it_is()
    {
        Assert.Equal(270369u, new Rng(1).NextUInt());
        Assert.Equal(1359758873u, new Rng(0).NextUInt());
        // All three come from the first value, 270369: its remainder by 10 is 9, by 13 it is 8,
        // giving -6 + 8 = 2 as both ends of Range count, and by 3 it is 0, which is below 1.
        Assert.Equal((9, 2, true), (new Rng(1).Next(10), new Rng(1).Range(-6, 6), new Rng(1).Chance(1, 3)));

        // The third value has its top bit set, so a signed remainder would go wrong.
        var rng = new Rng(1);
        Assert.Equal((369, 689, 461), (rng.Next(1000), rng.Next(1000), rng.Next(1000)));
    }

    [Fact]
    public void A_draw_with_one_outcome_consumes_nothing()
    {
        var rng = new Rng(7);

        Assert.Equal((0, 0), (rng.Next(1), rng.Next(-5)));
        // A reversed range, or one with more outcomes than an int can count, gives its first
        // bound.
        Assert.Equal((4, 5, 0), (rng.Range(4, 4), rng.Range(5, 2), rng.Range(0, int.MaxValue)));
        Assert.Equal((true, false), (rng.Chance(1, 1), rng.Chance(0, 1)));
        Assert.Equal(7u, rng.State);
    }
}
