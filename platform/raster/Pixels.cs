using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Raster;

/// <summary>
/// Arithmetic on pixels packed as RGBA with alpha multiplied in. Every second channel is worked on at once, each with a
/// spare byte above it to multiply into. Rows go a whole vector at a time, so each needs <see cref="Slack"/> beyond it.
/// </summary>
internal static class Pixels
{
    /// <summary>The weight that stands for one.</summary>
    public const uint Whole = 256;

    private const uint EvenChannels = 0x00FF00FF;
    private const uint AlphaChannel = 0xFF000000;

    public static int Slack => Vector<uint>.Count;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Premultiplied(Color32 color)
    {
        var packed = Unsafe.BitCast<Color32, uint>(color);
        if (color.A == byte.MaxValue) return packed;
        return Lerp(0, packed, color.A) & ~AlphaChannel | packed & AlphaChannel;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Lerp(uint from, uint to, uint weight)
    {
        var even = (from & EvenChannels) * (Whole - weight) + (to & EvenChannels) * weight;
        var odd = (from >> 8 & EvenChannels) * (Whole - weight) + (to >> 8 & EvenChannels) * weight;
        return even >> 8 & EvenChannels | odd & ~EvenChannels;
    }

    public static void Lerp(ReadOnlySpan<uint> from, ReadOnlySpan<uint> to, uint weight, Span<uint> result, int count)
    {
        var (keep, take) = (new Vector<ushort>((ushort)(Whole - weight)), new Vector<ushort>((ushort)weight));
        for (var i = 0; i < count; i += Slack)
        {
            var (a, b) = (new Vector<uint>(from[i..]), new Vector<uint>(to[i..]));
            Join(Even(a) * keep + Even(b) * take >> 8, Odd(a) * keep + Odd(b) * take >> 8).CopyTo(result[i..]);
        }
    }

    /// <summary>Lays a row over another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Cover(ReadOnlySpan<uint> source, in Tint tint, Span<uint> target, int count)
    {
        for (var i = 0; i < count; i += Slack)
        {
            var top = new Vector<uint>(source[i..]) & FirstLanes(count - i);
            top = Join(Even(top) * tint.Even >> 8, Odd(top) * tint.Odd >> 8);

            // Alpha 255 must hide everything, so its top bit is added to make it a whole weight.
            var showing = new Vector<uint>(Whole) - (top >> 24) - (top >> 31);
            var weight = Vector.AsVectorUInt16(showing | showing << 16);
            var below = new Vector<uint>(target[i..]);
            (top + Join(Even(below) * weight >> 8, Odd(below) * weight >> 8)).CopyTo(target[i..]);
        }
    }

    /// <summary>Multiplies a row by twice a row of light.</summary>
    public static void Illuminate(ReadOnlySpan<uint> halfLight, Span<uint> target, int count)
    {
        var brightest = new Vector<ushort>(byte.MaxValue);
        for (var i = 0; i < count; i += Slack)
        {
            var (light, unlit) = (new Vector<uint>(halfLight[i..]), new Vector<uint>(target[i..]));
            var even = Vector.Min(Even(unlit) * Even(light) >> 7, brightest);
            var odd = Vector.Min(Odd(unlit) * Odd(light) >> 7, brightest);
            Vector.ConditionalSelect(FirstLanes(count - i), Join(even, odd), unlit).CopyTo(target[i..]);
        }
    }

    private static Vector<uint> FirstLanes(int count) =>
        Vector.AsVectorUInt32(Vector.LessThan(Vector<int>.Indices, new Vector<int>(count)));

    private static Vector<ushort> Even(Vector<uint> pixels) => Vector.AsVectorUInt16(pixels) << 8 >> 8;

    private static Vector<ushort> Odd(Vector<uint> pixels) => Vector.AsVectorUInt16(pixels) >> 8;

    private static Vector<uint> Join(Vector<ushort> even, Vector<ushort> odd) => Vector.AsVectorUInt32(even | odd << 8);

    /// <summary>A colour as the weights that tint red and blue, and green and alpha.</summary>
    public readonly struct Tint(Color color)
    {
        public Vector<ushort> Even { get; } = Pair(color.R, color.B, color.A);
        public Vector<ushort> Odd { get; } = Pair(color.G, 1f, color.A);

        private static Vector<ushort> Pair(float low, float high, float alpha) =>
            Vector.AsVectorUInt16(new Vector<uint>(Weight(low, alpha) | Weight(high, alpha) << 16));

        private static uint Weight(float channel, float alpha) =>
            (uint)(Math.Clamp(channel, 0f, 1f) * Math.Clamp(alpha, 0f, 1f) * Whole + 0.5f);
    }
}
