/*
 * Draws the splash wordmark and animates three effects on top of it, all children of the logo
 * image. Layout must run before Show, and again when the screen size changes, because it sets the
 * logo's size and the grid unit that Show divides by. Show keeps no clock of its own: it takes a
 * time, asks SplashTimeline for the state of each effect and applies it.
 */
using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Resources;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.Splash;

/// <summary>The maker's wordmark, with the shine that crosses it, the glow of its second word and its embers.</summary>
internal sealed class SplashLogo
{
    private const string LogoResource = "Branding/tarsk_studios_logo";
    private const string StudiosResource = LogoResource + "_studios";
    private const string MaskResource = LogoResource + "_mask";

    private const float ShareOfWidth = 0.62f;
    /// <summary>
    /// The height decides only on screens wider than about 3.9 times their height, where 2.4
    /// heights come to less than 0.62 of the width.
    /// </summary>
    private const float WidestInHeights = 2.4f;
    private const float FallbackAspect = 0.12f;
    private const float UnitsAcross = 200;
    private const float SmallestUnit = 2;

    private static readonly Color SweepColour = Color.White.WithAlpha(0.8f);
    private static readonly Color PulseColour = Color.FromHex(0xFFB04A);
    private static readonly Color EmberBright = Color.FromHex(0xFE7C0D);
    private static readonly Color EmberDark = Color.FromHex(0xB5470A);

    private readonly UiImage _logo;
    private readonly UiImage _pulse;
    /// <summary>
    /// The masked window that moves over the shine, while the shine image itself stays stretched
    /// over the logo.
    /// </summary>
    private readonly UiNode _sweep;
    private readonly UiImage[] _embers = new UiImage[SplashTimeline.EmberCount];

    /// <summary>The pixels between the places that the shine and the embers may take.</summary>
    private float _unit;

    public SplashLogo(UiNode parent, ResourceLibrary resources)
    {
        bool expected = ArtCatalog.SheetsAvailable(resources);
        _logo = new UiImage(parent, "Logo") { Sprite = resources.LoadSprite(LogoResource, expected) };
        _pulse = new UiImage(_logo, "Pulse") { Sprite = resources.LoadSprite(StudiosResource, expected) };
        _pulse.Stretch();
        _sweep = new UiNode(_logo, "Sweep");
        _sweep.Stretch();
        var shine = resources.LoadSprite(MaskResource, expected);
        new UiImage(_sweep, "Shine") { Sprite = shine, Color = SweepColour }.Stretch();
        for (int i = 0; i < _embers.Length; i++) _embers[i] = new UiImage(_logo, "Ember");
    }

    public void Layout(int screenWidth, int screenHeight)
    {
        // On a screen of 1920 by 1080 the smaller limit is 1190.4, so the logo is 1190 wide and
        // the unit 1190 / 200, rounded to 6. Without a sprite the height would be 0.12 of that, or
        // 143.
        float width = MathF.Round(MathF.Min(ShareOfWidth * screenWidth, WidestInHeights * screenHeight));
        float aspect = _logo.Sprite is { Rect: var cell } ? cell.Height / cell.Width : FallbackAspect;
        _logo.Size = new Vector2(width, MathF.Round(width * aspect));
        _unit = MathF.Max(SmallestUnit, MathF.Round(width / UnitsAcross));
    }

    /// <param name="still">Leaves the bare wordmark.</param>
    public void Show(float t, bool still)
    {
        ShowShine(still ? null : SplashTimeline.SweepAt(t));
        _pulse.Color = PulseColour.WithAlpha(still ? 0 : SplashTimeline.PulseAt(t));
        // Reads back the alpha just set, so the colour must be assigned first.
        _pulse.Active = _pulse.Color.A > 0;
        for (int i = 0; i < _embers.Length; i++) ShowEmber(i, still ? null : SplashTimeline.EmberAt(i, t));
    }

    private void ShowShine(float? leftEdge)
    {
        _sweep.Active = leftEdge is not null;
        if (leftEdge is not { } share) return;
        // The band's width is snapped apart from its left edge, so it stays the same size as it
        // moves.
        float width = _logo.Size.X, left = Snap(width * share), right = left + Snap(width * SplashTimeline.SweepBand);
        // The mask is given as insets from the logo's sides. They are held at zero while the band
        // hangs over an edge, as when a share below zero puts its left side outside the logo.
        _sweep.Mask = new Border(MathF.Max(0, left), 0, MathF.Max(0, width - right), 0);
    }

    private void ShowEmber(int index, (Vector2 Place, float Alpha)? lit)
    {
        var ember = _embers[index];
        ember.Active = lit is not null;
        if (lit is not var (place, alpha)) return;
        // The place is a share of the logo's size, measured from its bottom left, and the ember is
        // a square of one unit.
        ember.Place(Anchors.BottomLeft, Snap(_logo.Size.X * place.X), Snap(_logo.Size.Y * place.Y), _unit, _unit);
        ember.Color = (index % 2 == 0 ? EmberBright : EmberDark).WithAlpha(alpha);
    }

    /// <summary>
    /// Rounds to whole units, so movement goes in visible steps: with a unit of 6, 100 pixels
    /// become 17 units, or 102.
    /// </summary>
    private float Snap(float pixels) => MathF.Round(pixels / _unit) * _unit;
}
