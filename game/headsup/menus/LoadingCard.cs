using System.Numerics;
using Kestrune.Game.HeadsUp.Updating;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>The card that stands in for the title's buttons while a saved match is played again behind it.</summary>
internal sealed class LoadingCard
{
    public const string Words = "Loading the saved match";

    private const float TextHeight = 30;
    private const float BarHeight = 12;
    private const float Height = Pad + TextHeight + Gap + BarHeight + Pad;

    private readonly UiText _text;
    private readonly ProgressBar _bar;

    public LoadingCard(WidgetKit kit, UiNode parent)
    {
        Rt = kit.MakeSurface(parent, "Loading", Surface.Card, blocks: true);
        _text = WidgetKit.MakeText(Rt, "Text", UiScale.Body, TextAlign.MiddleCentre);
        _text.Text = Words;
        _bar = new ProgressBar(Rt);
    }

    public UiImage Rt { get; }

    /// <summary>Shows the card with its bar this full, or hides it for null.</summary>
    public void Show(float? progress)
    {
        Rt.Active = progress is not null;
        if (progress is { } fraction) _bar.SetFill(fraction);
    }

    /// <summary>Hangs it centred below this depth of the column, and returns its height.</summary>
    public float Hang(float top, float width)
    {
        Rt.Place(Anchors.Centre, Anchors.TopCentre, new Vector2(0, top), new Vector2(width, Height));
        float inner = width - 2 * Pad;
        _text.Place(Anchors.TopCentre, 0, -Pad, inner, TextHeight);
        _bar.Rt.Place(Anchors.TopCentre, 0, -(Pad + TextHeight + Gap), inner, BarHeight);
        return Height;
    }
}
