using System.Numerics;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>An upright scroll in the middle of a darkened screen that takes every press. Hidden at first.</summary>
internal sealed class ModalCard
{
    private readonly WidgetKit _kit;
    private readonly UiImage _backdrop;

    public ModalCard(WidgetKit kit, UiNode layer, string name, float darkness)
    {
        _kit = kit;
        _backdrop = WidgetKit.MakeImage(layer, name, Color.Black.WithAlpha(darkness), blocks: true);
        _backdrop.Stretch();
        Rt = kit.MakeSurface(_backdrop, "Card", Surface.ScrollV, blocks: true);
        Shown = false;
    }

    public UiImage Rt { get; }

    public bool Shown { get => _backdrop.Active; set => _backdrop.Active = value; }

    /// <summary>The largest size at which the card and its overhanging art keep a gap inside a room.</summary>
    public Vector2 Largest(Vector2 room) => room - 2 * (_kit.ScrollOut + new Vector2(HudLayout.Gap));

    public void Centre(float width, float height, Vector2 shift = default) =>
        Rt.Place(Anchors.Centre, shift.X, shift.Y, width, height);
}
