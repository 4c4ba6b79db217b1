namespace Kestrune.Sim.Worlds;

/// <summary>The FNV-1a hash, taken over whole 32-bit values instead of bytes.</summary>
internal static class Fnv
{
    public const uint Start = 0x811C9DC5;

    private const uint Prime = 16777619;

    public static uint Mix(uint hash, int value) => unchecked((hash ^ (uint)value) * Prime);
}
