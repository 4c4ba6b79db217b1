using System.Numerics;

namespace Kestrune.Platform.Scenes;

/// <summary>A cell of a tile map, as one that shows a picture.</summary>
public readonly record struct ShownTile(TileMap Map, int X, int Y);

/// <summary>
/// Finds the tile whose picture is seen at a point of the world: of those whose pixels are solid there, the one the
/// painter draws last.
/// </summary>
public static class PictureFinder
{
    /// <summary>Fainter pixels are a shadow, a glow or an edge, and the eye looks through them.</summary>
    public const float SolidAlpha = 0.5f;

    /// <param name="maps">Where to look, in the order of the scene's own list.</param>
    /// <param name="counts">Which tiles the eye stops at; it looks through the others.</param>
    public static ShownTile? Front(ReadOnlySpan<TileMap> maps, Vector2 point, Func<ShownTile, bool> counts)
    {
        ShownTile? front = null;
        var frontDepth = default(DrawnDepth);
        for (int index = 0; index < maps.Length; index++)
        {
            var map = maps[index];
            var reach = map.Reach;
            var anchors = Graphics.Rect.Spanning(point - reach.Max - map.Anchor, point - reach.Min - map.Anchor);
            var cells = CellRange.Touching(anchors, map.Width, map.Height);
            for (int y = cells.Bottom; y <= cells.Top; y++)
            {
                for (int x = cells.Left; x <= cells.Right; x++)
                {
                    if (!SolidAt(map, x, y, point) || !counts(new ShownTile(map, x, y))) continue;
                    var depth = DrawnDepth.Of(map, index, x, y);
                    if (front is not null && depth.CompareTo(frontDepth) <= 0) continue;
                    (front, frontDepth) = (new ShownTile(map, x, y), depth);
                }
            }
        }

        return front;
    }

    /// <summary>Whether the cell's picture covers the point with a solid pixel.</summary>
    public static bool SolidAt(TileMap map, int x, int y, Vector2 point)
    {
        var tile = map[x, y];
        if (tile.Sprite is not { } sprite || !Matrix3x2.Invert(map.ToWorld(x, y), out var toSprite)) return false;

        var local = Vector2.Transform(point, toSprite);
        var bounds = sprite.Bounds;
        if (!bounds.Contains(local)) return false;

        var pixel = (local - bounds.Min) * sprite.PixelsPerUnit;
        int px = Math.Min((int)pixel.X, (int)sprite.Rect.Width - 1);
        int py = Math.Min((int)pixel.Y, (int)sprite.Rect.Height - 1);
        return sprite.PixelAt(px, py).A / 255f * tile.Color.A >= SolidAlpha;
    }

    /// <summary>
    /// The painter's order, later in front: by order; at one order the flat layers, in their turn, under what stands;
    /// what stands by its foot, further south in front; and within a layer the rows from the north, each from the west.
    /// </summary>
    private readonly record struct DrawnDepth(int Order, bool Standing, float South, int Layer, int Row, int Column)
        : IComparable<DrawnDepth>
    {
        public static DrawnDepth Of(TileMap map, int layer, int x, int y) =>
            new(map.Order, map.SortsPerTile, map.SortsPerTile ? -(y + map.Anchor.Y) : 0, layer, -y, x);

        public int CompareTo(DrawnDepth other) =>
            (Order, Standing, South, Layer, Row, Column).CompareTo(
                (other.Order, other.Standing, other.South, other.Layer, other.Row, other.Column));
    }
}
