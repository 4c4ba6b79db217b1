using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>
/// The HUD's inks and its painted skin. A missing piece becomes a plain panel that is as light or as dark as the
/// piece, so the same inks read on both.
/// </summary>
/// <param name="load">Finds a sprite by its resource path.</param>
public sealed class UiSkin(Func<string, Sprite?> load)
{
    /// <summary>The units that a skin pixel spans at <see cref="SpritePpu"/>. Finer art spans fewer.</summary>
    public const float UnitsPerPixel = 2;

    public const float RibbonUnitsPerPixel = 1;
    public const float SpritePpu = 64;

    /// <summary>The alpha of a dark surface that lies over the map.</summary>
    public const float DarkAlpha = 0.86f;

    public static readonly Color Ink = Color.FromHex(0x1F1720);
    public static readonly Color InkDim = Color.FromHex(0x4E382C);
    public static readonly Color InkWarn = Color.FromHex(0x802020);
    public static readonly Color WarnMark = Color.FromHex(0xA83232);
    public static readonly Color InkGain = Color.FromHex(0x2F4A24);
    public static readonly Color InkGold = Color.FromHex(0x603A08);
    public static readonly Color Cream = Color.FromHex(0xFFF4E0);
    public static readonly Color CreamGold = Color.FromHex(0xF8E080);
    public static readonly Color Parchment = Color.FromHex(0xD9B878);
    public static readonly Color DarkCard = Color.FromHex(0x4A2C1C);

    private static readonly Color PlainPanel = Color.FromHex(0xF0E2BE);

    private readonly Dictionary<string, Sprite?> _pieces = [];

    public bool Available => SurfaceSprite(Surface.Card) is not null && FaceSprite(Face.Normal) is not null;

    public Sprite? Pressed => Piece("btn_pressed");
    public Sprite? Ribbon => Piece("ribbon");

    /// <summary>A piece of the skin by name. It is looked for once: one that is missing stays missing.</summary>
    public Sprite? Piece(string name) =>
        _pieces.TryGetValue(name, out var piece) ? piece : _pieces[name] = load("ui/scroll/" + name);

    public Sprite? SurfaceSprite(Surface surface) => Piece(LookOf(surface).Piece);

    public Sprite? FaceSprite(Face face) => Piece(LookOf(face).Piece);

    public static Color PlainColor(Surface surface) => LookOf(surface).Plain;

    public static Color PlainColor(Face face) => LookOf(face).Plain;

    public static Color LabelInk(Face face) => face is Face.Confirm or Face.Danger or Face.TabOn ? Cream : Ink;

    /// <summary>Dresses an image in a piece, nine-sliced by its border. False when either is missing.</summary>
    public static bool Apply(UiImage? image, Sprite? piece, float alpha = 1, float unitsPerPixel = UnitsPerPixel)
    {
        if (image is null || piece is null) return false;
        image.Sprite = piece;
        image.Fit = ImageFit.Sliced;
        image.UnitsPerPixel = PixelSpan(piece, unitsPerPixel);
        image.Color = Color.White.WithAlpha(alpha);
        return true;
    }

    public static Border BorderUnits(Sprite? piece, float unitsPerPixel = UnitsPerPixel)
    {
        if (piece is null) return default;
        var (left, bottom, right, top) = piece.Border;
        float span = PixelSpan(piece, unitsPerPixel);
        return new Border(left * span, bottom * span, right * span, top * span);
    }

    /// <summary>The text behind a bold warning mark.</summary>
    public static string Warned(string text) => $"<b><color=#{Hex(WarnMark)}>!</color></b> {text}";

    /// <summary>The six digits that name a colour in a tag.</summary>
    public static string Hex(Color color)
    {
        var (red, green, blue, _) = (Color32)color;
        return $"{red:X2}{green:X2}{blue:X2}";
    }

    /// <summary>The contrast ratio of two colours, from 1 to 21. Body text wants 4.5 or more.</summary>
    public static float Contrast(Color a, Color b)
    {
        float first = Luminance(a) + 0.05f, second = Luminance(b) + 0.05f;
        return MathF.Max(first, second) / MathF.Min(first, second);
    }

    /// <summary>The relative luminance of an sRGB colour.</summary>
    public static float Luminance(Color color)
    {
        return 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

        static float Linear(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static float PixelSpan(Sprite piece, float unitsPerPixel) =>
        unitsPerPixel * SpritePpu / piece.PixelsPerUnit;

    private static (string Piece, Color Plain) LookOf(Surface surface) => surface switch
    {
        Surface.ScrollV => ("scroll_v", PlainPanel),
        Surface.ScrollH => ("scroll_h", PlainPanel),
        Surface.Dark => ("card_dark", DarkCard),
        Surface.Tooltip => ("tooltip", PlainPanel),
        _ => ("card", PlainPanel),
    };

    private static (string Piece, Color Plain) LookOf(Face face) => face switch
    {
        Face.Highlight => ("btn_highlight", Color.FromHex(0xF6C445)),
        Face.Disabled => ("btn_disabled", Color.FromHex(0xD6D0C2)),
        Face.Confirm => ("btn_confirm", Color.FromHex(0x35662F)),
        Face.Danger => ("btn_danger", Color.FromHex(0x96302A)),
        Face.TabOff => ("tab_off", Parchment),
        Face.TabOn => ("tab_on", DarkCard),
        _ => ("btn_normal", Parchment),
    };
}
