using Kestrune.Platform.Graphics;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>The rules that give text and touch targets the same physical size on every screen.</summary>
public static class UiScale
{
    // Font sizes, in units.
    public const int Display = 60;
    public const int Title = 34;
    public const int Heading = 26;
    public const int Body = 22;
    public const int Caption = 18;

    /// <summary>The smallest touch target, in units.</summary>
    public const float Tap = 63;

    /// <summary>The gap between panels, in units.</summary>
    public const float Gap = 8;

    /// <summary>The radius assumed for a screen's rounded corners.</summary>
    public const float CornerMm = 6;

    private const float CapPerEm = 0.716f;
    private const float BodyCapMm = 2;
    private const float LargeFactor = 1.25f;
    private const float MinWidth = 680;
    private const float MinWidthSquare = 560;
    private const float SquareAspect = 1.4f;
    private const float MinHeight = 380;
    private const float MaxHeight = 720;
    private const float BorderMm = 4;
    private const float BorderWideMm = 7;
    private const float FallbackDpi = 96;
    private const float MmPerInch = 25.4f;

    /// <summary>The millimetres per unit at which body text has its intended height.</summary>
    public static float UnitMm(bool large) => BodyCapMm * (large ? LargeFactor : 1) / (Body * CapPerEm);

    /// <summary>Pixels per unit: the intended size, unless the screen is too small, large or narrow for it.</summary>
    public static float Factor(float pixelWidth, float pixelHeight, float dpi, bool large)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) return 1;
        float height = Math.Clamp(Millimetres(pixelHeight, dpi) / UnitMm(large), MinHeight, MaxHeight);
        float narrowest = pixelWidth / pixelHeight < SquareAspect ? MinWidthSquare : MinWidth;
        return MathF.Min(pixelHeight / height, pixelWidth / narrowest);
    }

    public static float MmPerUnit(float factor, float dpi) => Millimetres(factor, dpi);

    /// <summary>The physical height of a capital letter.</summary>
    public static float CapMm(int fontSize, float factor, float dpi) => fontSize * CapPerEm * MmPerUnit(factor, dpi);

    /// <summary>The least border around the HUD, in millimetres.</summary>
    public static float BorderFor(bool wide) => wide ? BorderWideMm : BorderMm;

    /// <summary>
    /// Widens the safe margins until a panel that stands <paramref name="gap"/> units inside them keeps the border
    /// and clears the screen's rounded corners.
    /// </summary>
    public static Border BorderInsets(Border safe, float mmPerUnit, float borderMm, float cornerMm, float gap)
    {
        if (mmPerUnit <= 0) return safe;
        float border = MathF.Max(0, borderMm / mmPerUnit - gap);
        float bottom = MathF.Max(safe.Bottom, border), top = MathF.Max(safe.Top, border);
        return new Border(Side(safe.Left), bottom, Side(safe.Right), top);

        float Side(float margin) => CornerSide(MathF.Max(margin, border), bottom, top, gap, cornerMm / mmPerUnit);
    }

    /// <summary>A side margin, widened if need be to keep a panel's corner away from the screen's.</summary>
    public static float CornerSide(float side, float bottom, float top, float gap, float corner)
    {
        float vertical = MathF.Min(bottom, top) + gap;
        return vertical < corner ? MathF.Max(side, MathF.Sqrt(corner * corner - vertical * vertical) - gap) : side;
    }

    /// <summary>How far a panel's corner lies from the screen's.</summary>
    public static float CornerDistance(float side, float vertical, float gap) =>
        float.Hypot(side + gap, vertical + gap);

    private static float Millimetres(float pixels, float dpi) => pixels / (dpi > 0 ? dpi : FallbackDpi) * MmPerInch;
}
