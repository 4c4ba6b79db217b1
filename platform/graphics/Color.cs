namespace Kestrune.Platform.Graphics;

/// <summary>A colour with straight alpha, each channel nominally from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    /// <summary>The opaque colour written as 0xRRGGBB.</summary>
    public static Color FromHex(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same colour with its alpha multiplied by <paramref name="factor"/>.</summary>
    public Color Faded(float factor) => this with { A = A * factor };

    /// <summary>The same alpha with red, green and blue multiplied by <paramref name="factor"/>.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>Blends all four channels; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
