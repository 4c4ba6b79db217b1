using System.Runtime.CompilerServices;

namespace Kestrune.Platform.Resources;

/// <summary>The checksum that guards each chunk of a PNG.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(value => Divide((uint)value))];

    // Every sheet passes through here during start-up, too soon for the runtime to optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var (crc, remainders) = (uint.MaxValue, Remainders);
        foreach (var next in bytes) crc = remainders[(byte)(crc ^ next)] ^ (crc >> 8);
        return ~crc;
    }

    private static uint Divide(uint value)
    {
        for (var bit = 0; bit < 8; bit++) value = (value & 1) == 0 ? value >> 1 : Polynomial ^ (value >> 1);
        return value;
    }
}
