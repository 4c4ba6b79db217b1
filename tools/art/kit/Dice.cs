namespace Kestrune.Art.Kit;

/// <summary>Chance that falls the same way on every run, seeded by a name.</summary>
internal sealed class Dice(string seed)
{
    private uint _state = seed.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u);

    /// <summary>A number from <paramref name="low"/> up to, but not including, <paramref name="high"/>.</summary>
    public float Between(float low, float high)
    {
        _state += 0x9E3779B9u;
        return low + (high - low) * Scramble(_state);
    }

    public bool Chance(float odds) => Between(0, 1) < odds;

    public T Pick<T>(params T[] choices) => choices[(int)Between(0, choices.Length)];

    /// <summary>Turns any number into an unrelated fraction below one.</summary>
    public static float Scramble(uint bits)
    {
        bits = (bits ^ (bits >> 16)) * 0x7FEB352Du;
        bits = (bits ^ (bits >> 15)) * 0x846CA68Bu;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }
}
