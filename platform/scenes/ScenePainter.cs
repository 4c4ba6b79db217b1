/*
 * Paints a scene by merging two streams into the draw list. Flat layers come in the scene's order
 * and are drawn whole, while tiles of per-tile maps and the frame's sprites are gathered into one
 * list and drawn in the order of a sorted list of indices into it. That gathering must come before
 * the sorting, and both before the merge. The lists are kept as scratch space between calls, each
 * cleared before it is refilled.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>Turns a scene into quads: culls it to the camera's view and sorts it back to front.</summary>
internal sealed class ScenePainter
{
    // Corners land on this fraction of a pixel, where float sums are exact, so neighbouring tiles never leave a crack.
    private const float SubPixels = 16f;

    private readonly List<Placed> _flatTiles = [];
    private readonly List<Placed> _standing = [];
    private readonly List<Depth> _depths = [];

    public void Paint(Scene scene, DrawList list)
    {
        var (view, lens) = (scene.Camera.View, new Lens(scene.Camera, list));
        GatherStanding(scene, view);
        SortStanding();

        // Standing items of a lower order go before a flat layer, those of its own order after it.
        // With flat layers at 0 and 2 and standing items at 0 and 2, the turns are flat 0,
        // standing 0, flat 2, standing 2.
        var next = 0;
        foreach (var map in scene.TileMaps)
        {
            if (map.SortsPerTile) continue;
            while (next < _depths.Count && _depths[next].Order < map.Order) lens.Draw(_standing[_depths[next++].Index]);
            DrawFlat(map, view, lens);
        }

        while (next < _depths.Count) lens.Draw(_standing[_depths[next++].Index]);
    }

    private void DrawFlat(TileMap map, Rect view, in Lens lens)
    {
        _flatTiles.Clear();
        GatherTiles(map, view, _flatTiles);
        foreach (ref readonly var tile in CollectionsMarshal.AsSpan(_flatTiles)) lens.Draw(tile);
    }

    /// <summary>Gathers everything in view that sorts on its own.</summary>
    private void GatherStanding(Scene scene, Rect view)
    {
        _standing.Clear();
        foreach (var map in scene.TileMaps)
            if (map.SortsPerTile) GatherTiles(map, view, _standing);

        foreach (ref readonly var drawn in scene.Sprites)
        {
            // The sprite can't be null here, because Scene.Draw drops those without one.
            var (sprite, toWorld) = (drawn.Sprite!, drawn.ToWorld);
            if (sprite.Bounds.Transformed(toWorld).Overlaps(view))
                _standing.Add(new Placed(sprite, toWorld, drawn.Color, drawn.Order, toWorld.Translation.Y));
        }
    }

    private void SortStanding()
    {
        _depths.Clear();
        // The count before each add equals the item's place in the standing list. Tiles were
        // gathered first, so on a full tie a sprite lands in front of a tile.
        foreach (ref readonly var placed in CollectionsMarshal.AsSpan(_standing))
            _depths.Add(new Depth(placed.Order, placed.Y, _depths.Count));
        CollectionsMarshal.AsSpan(_depths).Sort();
    }

    /// <summary>Gathers the tiles that may reach into view, far rows first.</summary>
    private static void GatherTiles(TileMap map, Rect view, List<Placed> tiles)
    {
        // A picture spans its anchor plus the reach, so the view is widened by the reach and
        // shifted into cell coordinates. For a view from 10 to 20, reach -0.5 to 1.5 and anchor
        // 0.5, that gives 8 to 20.
        var anchors = Rect.Spanning(view.Min - map.Reach.Max - map.Anchor, view.Max - map.Reach.Min - map.Anchor);
        var cells = CellRange.Touching(anchors, map.Width, map.Height);
        for (var y = cells.Top; y >= cells.Bottom; y--)
        {
            var row = map.Row(y);
            for (var x = cells.Left; x <= cells.Right; x++)
                if (row[x].Sprite is { } sprite)
                    tiles.Add(new Placed(sprite, map.ToWorld(x, y), row[x].Color, map.Order, y + map.Anchor.Y));
        }
    }

    private readonly record struct Placed(Sprite Sprite, Matrix3x2 ToWorld, Color Color, int Order, float Y);

    /// <summary>Sorts back to front. The index settles ties, which makes the sort stable.</summary>
    private readonly record struct Depth(int Order, float Y, int Index) : IComparable<Depth>
    {
        /// <summary>
        /// The y comparison is reversed: y 5 sorts before y 3, so the lower one is painted over it.
        /// </summary>
        public int CompareTo(Depth other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Y != other.Y ? other.Y.CompareTo(Y)
            : Index.CompareTo(other.Index);
    }

    /// <summary>Projects placed sprites through the camera into a draw list.</summary>
    private readonly struct Lens(Camera camera, DrawList list)
    {
        private readonly Vector2 _worldOrigin = camera.WorldToScreen(Vector2.Zero);
        private readonly float _pixelsPerUnit = camera.PixelsPerUnit;

        public void Draw(in Placed placed)
        {
            var (sprite, toWorld, color, _, _) = placed;
            var bounds = sprite.Bounds;
            var origin = Project(bounds.Min, toWorld);
            // Edges are differences of corners already rounded, so adding them to the origin lands
            // on the same grid points a neighbour gets.
            var across = Project(new Vector2(bounds.XMax, bounds.Y), toWorld) - origin;
            var up = Project(new Vector2(bounds.X, bounds.YMax), toWorld) - origin;
            list.Add(sprite.Texture, sprite.Rect, origin, across, up, color);
        }

        private Vector2 Project(Vector2 corner, Matrix3x2 toWorld) =>
            Vector2.Round((Vector2.Transform(corner, toWorld) * _pixelsPerUnit + _worldOrigin) * SubPixels) / SubPixels;
    }
}
