using System.Numerics;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp;

/// <summary>The HUD's canvas and its layers, scaled to the screen and kept away from its edges.</summary>
public sealed class HudScreen
{
    private const int SortingOrder = 100;
    private const float PhoneHeightMm = 110;
    private const float WidestFeed = 420;

    private readonly Screen _screen;
    private readonly UiPreferences _preferences;
    private readonly UiCanvas _canvas;
    private readonly UiNode[] _layers;
    private readonly UiNode _safeOutline;
    private readonly UiNode _borderOutline;

    public HudScreen(Services services, UiPreferences preferences)
    {
        (_screen, _preferences) = (services.Screen, preferences);
        _canvas = services.Ui.AddCanvas("Hud", SortingOrder);
        _layers = [.. Enum.GetValues<HudLayer>().Select(layer => new UiNode(_canvas, $"{layer}Layer"))];
        Layer(HudLayer.Tint).SeeThrough = true;
        _safeOutline = WidgetKit.MakeOutline(_canvas, "DebugSafeArea", new Color(0.3f, 1, 0.4f, 0.9f));
        _borderOutline = WidgetKit.MakeOutline(_canvas, "DebugBorder", new Color(1, 0.55f, 0.1f, 0.9f));
        ApplyScale();
    }

    /// <summary>Pixels per unit.</summary>
    public float Factor => _canvas.ScaleFactor;

    public float MmPerUnit => UiScale.MmPerUnit(Factor, _screen.Dpi);

    /// <summary>The whole screen, in units.</summary>
    public Vector2 FullSize => _screen.Size / Factor;

    /// <summary>How far the safe rectangle lies inside the screen, in units.</summary>
    public Border Inset { get; private set; }

    /// <summary>The safe rectangle, in units.</summary>
    public Vector2 Size => FullSize - new Vector2(Inset.Left + Inset.Right, Inset.Bottom + Inset.Top);

    public bool PhoneSized => FullSize.Y * MmPerUnit < PhoneHeightMm;

    /// <summary>The width of the column down the left that leaves the middle of the screen clear.</summary>
    public float FeedWidth => MathF.Min(WidestFeed, HudLayout.FeedWidth(FullSize.X, Inset));

    /// <summary>The parent for a panel. It fills the safe rectangle or the screen, as the layer does.</summary>
    public UiNode Layer(HudLayer layer) => _layers[(int)layer];

    /// <summary>Follows the screen's size and the player's choice of text size and border.</summary>
    public void ApplyScale()
    {
        _canvas.ScaleFactor = _preferences.FactorFor(_screen);
        var safe = SafeMargins();
        float borderMm = UiScale.BorderFor(_preferences.BorderWide);
        Inset = UiScale.BorderInsets(safe, MmPerUnit, borderMm, UiScale.CornerMm, HudLayout.Gap);

        for (int i = 0; i < _layers.Length; i++) _layers[i].Stretch(KeepsToSafeArea((HudLayer)i) ? Inset : default);
        PlaceOutlines(safe);
    }

    /// <summary>The panels and lone buttons that now show inside the safe rectangle.</summary>
    public IEnumerable<UiNode> ShownPanels() =>
        Enum.GetValues<HudLayer>().Where(KeepsToSafeArea).Select(Layer).SelectMany(PanelsIn);

    /// <summary>A check on the design: the share of the screen that the panels hide.</summary>
    public float MeasureCoverage(out bool centreClear)
    {
        Rect[] rects = [.. ShownPanels().Select(panel => panel.ScreenRect)];
        centreClear = HudLayout.CentreClear(rects, insets: default, _screen.Size);
        return HudLayout.Coverage(rects, insets: default, _screen.Size);
    }

    private static IEnumerable<UiNode> PanelsIn(UiNode node) =>
        !node.Active ? [] : node is UiImage ? [node] : node.Children.SelectMany(PanelsIn);

    private static bool KeepsToSafeArea(HudLayer layer) => layer is >= HudLayer.Feed and <= HudLayer.Updates;

    private Border SafeMargins()
    {
        var near = _screen.SafeArea.Min / Factor;
        var far = (_screen.Size - _screen.SafeArea.Max) / Factor;
        return new Border(near.X, near.Y, far.X, far.Y);
    }

    private void PlaceOutlines(Border safe)
    {
        const float Gap = HudLayout.Gap;
        _safeOutline.Active = _borderOutline.Active = _preferences.ShowBorderOutline;
        _safeOutline.Stretch(safe);
        _borderOutline.Stretch(Inset.Left + Gap, Inset.Bottom + Gap, Inset.Right + Gap, Inset.Top + Gap);
    }
}
