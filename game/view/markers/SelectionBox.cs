/*
 * Keeps the dragged rectangle in world units and draws it as a faint fill with four thin boxes for
 * edges. Show is called with screen corners, and Hide clears the area so that Draw does nothing.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;

namespace Kestrune.Game.View.Markers;

/// <summary>The rectangle dragged out to select units.</summary>
internal sealed class SelectionBox(Brush brush, Camera camera)
{
    private const float EdgePixels = 2.5f;

    private static readonly Color FillColor = Color.White.WithAlpha(0.08f);
    private static readonly Color EdgeColor = Color.White.WithAlpha(0.85f);

    private Rect? _area;

    /// <summary>
    /// The corners are turned into world points here, so if the camera moves, the box stays on the
    /// same ground until Show is called again.
    /// </summary>
    public void Show(Vector2 screenCorner, Vector2 oppositeCorner) =>
        _area = Rect.Spanning(camera.ScreenToWorld(screenCorner), camera.ScreenToWorld(oppositeCorner));

    public void Hide() => _area = null;

    public void Draw()
    {
        if (_area is not { } area) return;

        // Worked out on each Draw so that the edges keep their width on screen at any zoom: at 50
        // pixels per unit it is 0.05.
        float thickness = EdgePixels / camera.PixelsPerUnit;
        // Edges are centred on the border, so each is longer by one thickness, half at either end,
        // to fill the corners.
        var across = new Vector2(area.Width + thickness, thickness);
        var upright = new Vector2(thickness, area.Height + thickness);
        brush.Box(area.Center, area.Size, MarkOrder.SelectionFill, FillColor);
        Edge(area.Center with { Y = area.Y }, across);
        Edge(area.Center with { Y = area.YMax }, across);
        Edge(area.Center with { X = area.X }, upright);
        Edge(area.Center with { X = area.XMax }, upright);
    }

    private void Edge(Vector2 centre, Vector2 size) => brush.Box(centre, size, MarkOrder.SelectionEdge, EdgeColor);
}
