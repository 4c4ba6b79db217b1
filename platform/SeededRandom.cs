namespace Kestrune.Platform;

/// <summary>A small generator (SplitMix64) that gives the same numbers for a seed on every machine.</summary>
public sealed class SeededRandom(int seed)
{
    private const int FloatBits = 24;

    private ulong _state = (uint)seed;

    /// <summary>A uniform integer from 0 up to, but not including, <paramref name="bound"/>.</summary>
    public int Next(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bound);
        return (int)Math.BigMul(NextBits(), (ulong)bound, out _);
    }

    /// <summary>A uniform value from 0 up to, but not including, 1.</summary>
    public float NextFloat() => (NextBits() >> (64 - FloatBits)) / (float)(1 << FloatBits);

    private ulong NextBits()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
