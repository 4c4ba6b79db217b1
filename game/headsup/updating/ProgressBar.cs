using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Updating;

/// <summary>A bar that fills from the left. Its back is dark, because it lies on parchment.</summary>
internal sealed class ProgressBar
{
    private static readonly Color BarFill = new(0.45f, 0.78f, 0.45f, 1);

    private readonly UiImage _fill;

    public ProgressBar(UiNode parent)
    {
        Rt = WidgetKit.MakeImage(parent, "BarBack", UiSkin.DarkCard, blocks: false);
        _fill = WidgetKit.MakeImage(Rt, "Fill", BarFill, blocks: false);
        _fill.Stretch();
    }

    public UiImage Rt { get; }

    public void SetFill(float fraction) => _fill.AnchorMax = new(Math.Clamp(fraction, 0, 1), 1);
}
