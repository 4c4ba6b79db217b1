using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>A button of the HUD: its face and label, and perhaps an icon and a cost.</summary>
public sealed class Btn
{
    /// <summary>The alpha of a label that is of no use just now. Any fainter and it is hard to read.</summary>
    public const float DisabledInkAlpha = 0.7f;

    private const float DimmedCostIconAlpha = 0.45f;
    private const float LabelMarginX = 10;
    private const float LabelMarginY = 4;
    private const float LabelRoom = 24;
    private const float CreamTolerance = 0.02f;
    private const float AlphaTolerance = 0.01f;

    private readonly UiSkin _skin;

    internal Btn(UiSkin skin, UiNode parent, string name, string label, Action onClick)
    {
        _skin = skin;
        Rt = new UiButton(parent, name, onClick)
        {
            PressedSprite = skin.Pressed,
            PressedTint = skin.Pressed is null ? Color.White.Shaded(0.62f) : Color.White,
            HoverTint = skin.Pressed is null ? Color.White.WithAlpha(0.92f) : Color.White,
        };
        Label = WidgetKit.MakeText(Rt, "Label", UiScale.Body, TextAlign.MiddleCentre);
        Label.Stretch(LabelMarginX, LabelMarginY, LabelMarginX, LabelMarginY);
        Label.Text = label;
        Label.BestFitMin = UiScale.Caption;
        Width = WidgetKit.WidthFor(label, UiScale.Tap, LabelRoom);
        SetFace(ButtonRole.Idle);
    }

    /// <summary>The button's rectangle, which is also its background image.</summary>
    public UiButton Rt { get; }

    public UiText Label { get; }
    public UiImage? Icon { get; set; }
    public CostRow? Cost { get; set; }

    /// <summary>The width in units that the layouts give the button when they can.</summary>
    public float Width { get; set; }

    /// <summary>The width of the buttons after this one that must stay on its line.</summary>
    public float KeepsBeside { get; set; }

    /// <summary>The button wears the tab faces from the next <see cref="SetFace"/> on.</summary>
    public bool Tab { get; set; }

    public Face? CurrentFace { get; private set; }

    /// <summary>The one way to colour a button. Its label follows, so that it stays readable on the new face.</summary>
    public void SetFace(ButtonRole role)
    {
        var face = FaceFor(role);
        if (face == CurrentFace) return;
        CurrentFace = face;
        if (!UiSkin.Apply(Rt, _skin.FaceSprite(face))) (Rt.Sprite, Rt.Color) = (null, UiSkin.PlainColor(face));
        Label.Color = LabelColorOn(face, Label.Color);
        Label.Bold = UiSkin.LabelInk(face) == UiSkin.Cream;
    }

    /// <summary>Draws the button as chosen, or as idle.</summary>
    public void SetChosen(bool chosen) => SetFace(chosen ? ButtonRole.Active : ButtonRole.Idle);

    /// <summary>Greys a button whose action would be refused. It can still be read, and pressed to learn why.</summary>
    public void SetUsable(bool usable)
    {
        SetFace(usable ? ButtonRole.Idle : ButtonRole.Off);
        Label.Color = usable ? UiSkin.Ink : UiSkin.InkDim;
    }

    /// <summary>Draws the button as locked, while orders are closed.</summary>
    public void Dim()
    {
        SetFace(ButtonRole.Locked);
        Fade(DisabledInkAlpha, DimmedCostIconAlpha);
    }

    /// <summary>Undoes <see cref="Dim"/>, leaving the idle face.</summary>
    public void Undim()
    {
        SetFace(ButtonRole.Idle);
        Fade(1, 1);
    }

    private void Fade(float alpha, float costIconAlpha)
    {
        Label.Color = UiSkin.Ink.WithAlpha(alpha);
        Icon?.Color = Color.White.WithAlpha(alpha);
        for (int i = 0; i < Cost?.Items.Count; i++)
        {
            Cost.Items[i].Icon?.Color = Color.White.WithAlpha(costIconAlpha);
            Cost.Items[i].Number.Color = Label.Color;
        }
    }

    private Face FaceFor(ButtonRole role) => role switch
    {
        ButtonRole.Go => Face.Confirm,
        ButtonRole.Danger => Face.Danger,
        ButtonRole.Active => Tab ? Face.TabOn : Face.Highlight,
        _ when Tab => Face.TabOff,
        ButtonRole.Off or ButtonRole.Locked => Face.Disabled,
        _ => Face.Normal,
    };

    // A label that was given a colour of its own keeps it from one light face to the next.
    private static Color LabelColorOn(Face face, Color old)
    {
        if (face == Face.Disabled) return UiSkin.Ink.WithAlpha(DisabledInkAlpha);
        var ink = UiSkin.LabelInk(face);
        if (MathF.Abs(old.A - DisabledInkAlpha) <= AlphaTolerance) return ink;
        return ink == UiSkin.Cream || IsCream(old) ? ink.WithAlpha(old.A) : old;
    }

    private static bool IsCream(Color color) =>
        MathF.Abs(color.R - UiSkin.Cream.R) <= CreamTolerance
        && MathF.Abs(color.G - UiSkin.Cream.G) <= CreamTolerance
        && MathF.Abs(color.B - UiSkin.Cream.B) <= CreamTolerance;
}
