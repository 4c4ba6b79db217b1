using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Ui;

/// <summary>Where a node lands on the screen, in pixels, and what it inherits from the nodes above it.</summary>
/// <param name="Scale">Pixels per unit.</param>
internal readonly record struct Placement(Rect Rect, Vector2 Scale, Rect Clip, float Alpha)
{
    public Rect Visible => Rect.Intersect(Clip);

    /// <summary>The space that the children of the node placed here are laid out in.</summary>
    public Placement Inside(UiNode node) => this with
    {
        Rect = new Rect(Rect.Min + node.ChildShift * Scale, Rect.Size),
        Clip = node.Mask is { } padding ? Clip.Intersect(Snapped(Padded(padding))) : Clip,
    };

    public Placement Of(UiNode child)
    {
        var anchor = Vector2.Lerp(child.AnchorMin, child.AnchorMax, child.Pivot);
        var pivot = Rect.Min + Rect.Size * anchor + child.Position * Scale;
        var size = (Rect.Size * (child.AnchorMax - child.AnchorMin) + child.Size * Scale) * child.Scale;
        var rect = new Rect(pivot - size * child.Pivot, size);
        return new Placement(rect, Scale * child.Scale, Clip, Alpha * child.Alpha);
    }

    /// <summary>The rectangle with each edge on the nearest whole pixel, so neighbours meet without a seam.</summary>
    public static Rect Snapped(Rect rect) =>
        Rect.FromEdges(Snapped(rect.X), Snapped(rect.Y), Snapped(rect.XMax), Snapped(rect.YMax));

    public static float Snapped(float pixels) => MathF.Floor(pixels + 0.5f);

    private Rect Padded(Border padding) => Rect.FromEdges(
        Rect.X + padding.Left * Scale.X,
        Rect.Y + padding.Bottom * Scale.Y,
        Rect.XMax - padding.Right * Scale.X,
        Rect.YMax - padding.Top * Scale.Y);
}
