/*
 * Puts a bordered image behind a title and fits it to the title's text. The constructor makes the
 * image a sibling of the title, so the title must already have a parent. Layout copies the title's
 * anchors and position, so call it after the title is placed.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Widgets;

/// <summary>The dark band behind a card's title.</summary>
public sealed class Ribbon
{
    private const float LeastMiddle = 6;
    private const float TextMargin = 10;

    private readonly UiText _title;
    private readonly Border _border;

    internal Ribbon(UiText title, Sprite piece)
    {
        _title = title;
        _border = UiSkin.BorderUnits(piece, UiSkin.RibbonUnitsPerPixel);
        Rt = new UiImage(title.Parent!, title.Name + "Ribbon");
        Rt.MoveBehind(title);
        UiSkin.Apply(Rt, piece, unitsPerPixel: UiSkin.RibbonUnitsPerPixel);
        (title.Color, title.Bold) = (UiSkin.Cream, true);
    }

    public UiImage Rt { get; }

    /// <summary>Fits the ribbon around its title, wherever that now stands and whatever it now says.</summary>
    public void Layout(float maxWidth)
    {
        float titleHeight = _title.Extent.Y;
        // Leaves the sprite's top and bottom borders at least 6 units between them, and the
        // letters 10 units of spare height.
        float wanted = MathF.Max(_border.Bottom + _border.Top + LeastMiddle, _title.FontSize + TextMargin);
        float height = MathF.Min(titleHeight, wanted);
        float width = _border.Left + WidgetKit.TextWidthEstimate(_title.Text, _title.FontSize) + _border.Right;

        (Rt.AnchorMin, Rt.AnchorMax, Rt.Pivot) = (_title.AnchorMin, _title.AnchorMax, _title.Pivot);
        // Keeps the two centres level when the heights differ: a 44 high ribbon on a 60 high title
        // with its pivot at the top moves down by 8.
        Rt.Position = _title.Position + new Vector2(0, (height - titleHeight) * (_title.Pivot.Y - 0.5f));
        Rt.Size = new Vector2(MathF.Min(maxWidth, width), height);
    }
}
