/*
 * Checks that SeededRandom repeats its numbers for an equal seed and spreads them evenly, with a
 * new generator for each list of floats.
 */
namespace Kestrune.Platform.Tests;

public sealed class SeededRandomTests
{
    [Fact]
    public void A_seed_decides_the_numbers()
    {
        Assert.Equal(Floats(238), Floats(238));
        Assert.NotEqual(Floats(238), Floats(239));
    }

    [Fact]
    public void Numbers_spread_evenly_over_their_range()
    {
        var random = new SeededRandom(17);

        AssertEvenOverThree(Enumerable.Range(0, 3000).Select(_ => random.Next(3)));
        // A float of exactly 1 would land in a fourth bucket, 3, and fail the check of the keys.
        AssertEvenOverThree(Floats(17).Select(value => (int)MathF.Floor(value * 3)));
    }

    private static void AssertEvenOverThree(IEnumerable<int> numbers)
    {
        var counts = numbers.CountBy(number => number).ToDictionary();
        Assert.Equal([0, 1, 2], counts.Keys.Order());
        // 3000 numbers over three values make 1000 each, give or take a tenth.
        Assert.All(counts.Values, count => Assert.InRange(count, 900, 1100));
    }

    private static float[] Floats(int seed)
    {
        var random = new SeededRandom(seed);
        return [.. Enumerable.Range(0, 3000).Select(_ => random.NextFloat())];
    }
}
