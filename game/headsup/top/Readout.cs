using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Top;

/// <summary>One stock in the top bar: its icon or else its name, and a figure that flashes when it changes.</summary>
internal sealed class Readout
{
    private const float IconSide = 26;
    private const float IconRoom = 30;
    private const float Height = 30;
    private const float Drop = 2;
    private const float LetterWidth = 11;
    private const float WordGap = 8;
    private const float FlashSeconds = 0.9f;
    private const int SmallestFigure = 14;

    private readonly UiText _figure;
    private readonly string _prefix;
    private int? _last;
    private float _flashAt = float.NegativeInfinity;
    private Color _flashInk;

    public Readout(UiNode panel, string word, Sprite? icon, float x, float figureWidth)
    {
        float iconRoom = icon is null ? 0 : IconRoom;
        if (icon is null) figureWidth += word.Length * LetterWidth + WordGap;
        _prefix = icon is null ? word + " " : "";

        Rt = new UiNode(panel, word + "Readout");
        Rt.Place(Anchors.TopLeft, x, -Drop, iconRoom + figureWidth, Height);
        if (icon is not null) WidgetKit.MakeIcon(Rt, "Icon", icon).Place(Anchors.MidLeft, 0, 0, IconSide, IconSide);

        _figure = WidgetKit.MakeText(Rt, "Value", UiScale.Body, TextAlign.MiddleLeft);
        (_figure.Wraps, _figure.BestFitMin) = (false, SmallestFigure);
        _figure.Stretch(left: iconRoom);
    }

    public UiNode Rt { get; }

    public void Write(string figure) => _figure.Text = _prefix + figure;

    /// <summary>Inks the figure green after a rise and red after a fall, fading back to its own ink.</summary>
    public void Follow(int value, Color ink, float now)
    {
        if (_last is { } last && last != value)
            (_flashAt, _flashInk) = (now, value > last ? UiSkin.InkGain : UiSkin.InkWarn);
        _last = value;
        _figure.Color = Color.Lerp(_flashInk, ink, (now - _flashAt) / FlashSeconds);
    }
}
