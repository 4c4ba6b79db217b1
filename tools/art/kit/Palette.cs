/*
 * Holds fixed, opaque colours as 0xAARRGGBB values, and extension methods that derive further
 * tones from them. Lit and Shaded both hand over to Mix, which blends channel by channel, while
 * Faded touches opacity alone. Nothing here changes state: each method returns a new colour, so
 * calls can be chained.
 */
namespace Kestrune.Art.Kit;

/// <summary>The game's colours. Sunlight is warm and comes from the upper left; shade is cool.</summary>
internal static class Palette
{
    public static readonly SKColor Ink = new(0xFF2A2230);
    public static readonly SKColor Sunlight = new(0xFFFFF4CF);
    public static readonly SKColor Shade = new(0xFF262848);

    public static readonly SKColor Grass = new(0xFF7FA65A);
    public static readonly SKColor Leaf = new(0xFF4F8F45);
    public static readonly SKColor Pine = new(0xFF2F6E52);
    public static readonly SKColor Earth = new(0xFF9A7650);
    public static readonly SKColor Sand = new(0xFFE0CB94);
    public static readonly SKColor Water = new(0xFF4590B4);
    public static readonly SKColor Foam = new(0xFFE4F5F0);

    public static readonly SKColor Wood = new(0xFFA9733F);
    public static readonly SKColor DarkWood = new(0xFF6B4630);
    public static readonly SKColor Straw = new(0xFFE0B95C);
    public static readonly SKColor Stone = new(0xFFA3A3A8);
    public static readonly SKColor Slate = new(0xFF5C657C);
    public static readonly SKColor Steel = new(0xFFC3CEDA);
    public static readonly SKColor Gold = new(0xFFF3C13F);
    public static readonly SKColor Leather = new(0xFF8A5535);
    public static readonly SKColor Linen = new(0xFFF0E4C8);
    public static readonly SKColor Bone = new(0xFFE6E0CC);
    public static readonly SKColor Skin = new(0xFFF0BB92);

    public static readonly SKColor Red = new(0xFFC8453B);
    public static readonly SKColor Flame = new(0xFFF58B2E);
    public static readonly SKColor Blue = new(0xFF3F6FC4);
    public static readonly SKColor Teal = new(0xFF3FB5A0);
    public static readonly SKColor Violet = new(0xFF7C56A8);

    /// <summary>
    /// Sunlight first takes on the colour's own alpha, so a translucent glaze is warmed without
    /// growing more solid. Stone, with red 163, gets red 186 at the default quarter.
    /// </summary>
    public static SKColor Lit(this SKColor colour, float amount = 0.25f) =>
        colour.Mix(Sunlight.WithAlpha(colour.Alpha), amount);

    /// <summary>
    /// Opacity stays as it was, as in Lit. An amount of zero or less gives the colour back, because
    /// Mix clamps it.
    /// </summary>
    public static SKColor Shaded(this SKColor colour, float amount = 0.25f) =>
        colour.Mix(Shade.WithAlpha(colour.Alpha), amount);

    /// <summary>The colour with its opacity scaled.</summary>
    public static SKColor Faded(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)MathF.Round(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>
    /// Alpha is blended like the other channels, so mixing with a translucent colour makes the
    /// result translucent too.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        // Clamping keeps the result between a and b, so the cast to byte can't overflow.
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(amount, 0, 1)));

        return new SKColor(
            Channel(from.Red, to.Red), Channel(from.Green, to.Green),
            Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));
    }
}
