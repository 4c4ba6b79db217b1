/*
 * Draws a node as a plain fill, one stretched sprite or nine sprite pieces. The parameterless
 * choice of sprite and colour comes from the properties; the shared Paint then fades the colour,
 * settles the target area and picks the way to draw. The area is snapped first, because the
 * slicing below measures its margins inward from those edges. Nothing is cached, so a changed
 * property shows at the next paint.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Ui;

/// <summary>A tinted sprite, or a plain rectangle when it has none.</summary>
public class UiImage(UiNode parent, string name) : UiGraphic(parent, name)
{
    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>The units that one pixel of a sliced sprite's border spans.</summary>
    public float UnitsPerPixel { get; set; } = 1;

    internal override void Paint(DrawList list, in Placement placement) => Paint(list, placement, Sprite, Color);

    /// <summary>
    /// Sprite and colour are arguments, so a subclass can draw with others than its own properties.
    /// </summary>
    private protected void Paint(DrawList list, in Placement placement, Sprite? sprite, Color color)
    {
        if (placement.Rect.IsEmpty) return;
        color = color.Faded(placement.Alpha);
        var area = Placement.Snapped(sprite is not null && Fit == ImageFit.KeepAspect
            ? Fitted(sprite.Rect.Size, placement.Rect)
            : placement.Rect);

        if (sprite is null) list.Fill(area, color);
        else if (Fit == ImageFit.Sliced) PaintSlices(list, sprite, area, placement.Scale * UnitsPerPixel, color);
        else list.Add(sprite.Texture, sprite.Rect, area, color);
    }

    private static Rect Fitted(Vector2 shape, Rect room)
    {
        // The tighter side decides: a 64 by 32 sprite in a 100 by 100 room is scaled by 1.5625 to
        // 100 by 50, centred.
        var size = shape * MathF.Min(room.Width / shape.X, room.Height / shape.Y);
        return new Rect(room.Center - size / 2, size);
    }

    private static void PaintSlices(DrawList list, Sprite sprite, Rect area, Vector2 zoom, Color color)
    {
        var (cell, border) = (sprite.Rect, sprite.Border);
        // Four cut lines per axis bound three pieces. The same cuts in screen pixels follow below,
        // so corners keep their scaled size while the middle stretches.
        ReadOnlySpan<float> u = [cell.X, cell.X + border.Left, cell.XMax - border.Right, cell.XMax];
        ReadOnlySpan<float> v = [cell.Y, cell.Y + border.Bottom, cell.YMax - border.Top, cell.YMax];
        var (left, right) = Margins(border.Left * zoom.X, border.Right * zoom.X, area.Width);
        var (bottom, top) = Margins(border.Bottom * zoom.Y, border.Top * zoom.Y, area.Height);
        ReadOnlySpan<float> x = [area.X, area.X + left, area.XMax - right, area.XMax];
        ReadOnlySpan<float> y = [area.Y, area.Y + bottom, area.YMax - top, area.YMax];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                list.Add(sprite.Texture, Slice(u, v, column, row), Slice(x, y, column, row), color);
        }
    }

    /// <summary>Two opposite margins in whole pixels, shrunk alike when there is no room for both.</summary>
    private static (float First, float Second) Margins(float first, float second, float room)
    {
        // Margins of 30 and 30 in a room of 40 shrink by two thirds to 20 each.
        float shrink = first + second > room ? room / (first + second) : 1;
        float snapped = Placement.Snapped(first * shrink);
        // Both margins could round up, so the second gets at most what the first leaves; otherwise
        // the middle piece would turn inside out.
        return (snapped, MathF.Min(Placement.Snapped(second * shrink), room - snapped));
    }

    private static Rect Slice(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        Rect.FromEdges(x[column], y[row], x[column + 1], y[row + 1]);
}
