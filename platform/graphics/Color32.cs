/*
 * Packs a colour into four bytes for pixel storage; widening to Color and casting back returns the
 * same bytes.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Platform.Graphics;

/// <summary>One pixel: four bytes in RGBA order, with straight alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static explicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamps before the cast, since a byte cannot hold results outside 0 to 255. Halves round to
    /// even: 0.5 gives 127.5, stored as 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
