using System.Numerics;
using System.Runtime.InteropServices;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>Turns a scene into quads: culls it to the camera's view and sorts it back to front.</summary>
internal sealed class ScenePainter
{
    // Corners land on this fraction of a pixel, where float sums are exact, so neighbouring tiles never leave a crack.
    private const float SubPixels = 16f;

    private readonly List<Placed> _placed = [];
    private readonly List<Depth> _depths = [];

    public void Paint(Scene scene, DrawList list)
    {
        var view = scene.Camera.View;
        GatherSorted(scene, view);

        var lens = new Lens(scene.Camera, list);
        var next = 0;
        foreach (var map in scene.TileMaps)
        {
            if (map.SortsPerTile) continue;
            for (; next < _depths.Count && _depths[next].Order < map.Order; next++) lens.Draw(SortedAt(next));
            VisitTiles(map, view, lens);
        }

        for (; next < _depths.Count; next++) lens.Draw(SortedAt(next));
    }

    private ref readonly Placed SortedAt(int rank) => ref CollectionsMarshal.AsSpan(_placed)[_depths[rank].Index];

    private void GatherSorted(Scene scene, Rect view)
    {
        _placed.Clear();
        _depths.Clear();
        foreach (var map in scene.TileMaps)
            if (map.SortsPerTile) VisitTiles(map, view, lens: null);

        foreach (ref readonly var sprite in scene.Sprites)
        {
            var placed = new Placed(sprite.Sprite!, sprite.ToWorld, sprite.Color);
            if (placed.Sprite.Bounds.Transformed(placed.ToWorld).Overlaps(view))
                Gather(placed, sprite.Order, placed.ToWorld.Translation.Y);
        }

        CollectionsMarshal.AsSpan(_depths).Sort();
    }

    /// <summary>Draws the tiles that may reach into view, far rows first; without a lens, gathers them to sort.</summary>
    private void VisitTiles(TileMap map, Rect view, Lens? lens)
    {
        var anchors = Rect.Spanning(view.Min - map.Reach.Max - map.Anchor, view.Max - map.Reach.Min - map.Anchor);
        var cells = CellRange.Touching(anchors, map.Width, map.Height);
        for (var y = cells.Top; y >= cells.Bottom; y--)
        {
            var row = map.Row(y);
            for (var x = cells.Left; x <= cells.Right; x++)
            {
                if (row[x].Sprite is not { } sprite) continue;
                var placed = new Placed(sprite, map.ToWorld(x, y), row[x].Color);
                if (lens is { } direct) direct.Draw(placed);
                else Gather(placed, map.Order, y + map.Anchor.Y);
            }
        }
    }

    private void Gather(in Placed placed, int order, float y)
    {
        _depths.Add(new Depth(order, y, _placed.Count));
        _placed.Add(placed);
    }

    private readonly record struct Placed(Sprite Sprite, Matrix3x2 ToWorld, Color Color);

    /// <summary>Sorts back to front. The index settles ties, which makes the sort stable.</summary>
    private readonly record struct Depth(int Order, float Y, int Index) : IComparable<Depth>
    {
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
            var (sprite, toWorld, color) = placed;
            var bounds = sprite.Bounds;
            var origin = Project(bounds.Min, toWorld);
            var across = Project(new Vector2(bounds.XMax, bounds.Y), toWorld) - origin;
            var up = Project(new Vector2(bounds.X, bounds.YMax), toWorld) - origin;
            list.Add(sprite.Texture, sprite.Rect, origin, across, up, color);
        }

        private Vector2 Project(Vector2 corner, Matrix3x2 toWorld) =>
            Vector2.Round((Vector2.Transform(corner, toWorld) * _pixelsPerUnit + _worldOrigin) * SubPixels) / SubPixels;
    }
}
