namespace Kestrune.Sim.Worlds;

/// <summary>The only source of chance: a 32-bit xorshift. A draw with one possible outcome consumes nothing.</summary>
public sealed class Rng(uint seed)
{
    // Xorshift would stay at zero for ever.
    private const uint StandInForZero = 0x9E3779B9;

    public uint State { get; private set; } = seed == 0 ? StandInForZero : seed;

    public uint NextUInt()
    {
        uint x = State;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return State = x;
    }

    public int Next(int maxExclusive) => maxExclusive < 2 ? 0 : (int)(NextUInt() % (uint)maxExclusive);

    public int Range(int min, int maxInclusive) => unchecked(min + Next(maxInclusive - min + 1));

    public bool Chance(int numerator, int denominator) => Next(denominator) < numerator;
}
