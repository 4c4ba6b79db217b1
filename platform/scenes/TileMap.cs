using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>A layer of cells, one world unit each, that keeps its pictures from frame to frame.</summary>
public sealed class TileMap(int width, int height, int order)
{
    private readonly TilePicture[] _cells = new TilePicture[width * height];

    public string Name { get; init; } = "";
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Order { get; } = order;

    /// <summary>Where a sprite's pivot goes, measured from its cell's bottom-left corner.</summary>
    public Vector2 Anchor { get; init; } = Sprite.CenterPivot;

    /// <summary>
    /// Whether each tile sorts by its anchor's y among the sprites of the same order. If not, the layer is drawn in one
    /// go behind them.
    /// </summary>
    public bool SortsPerTile { get; init; }

    /// <summary>The furthest any picture has reached from its anchor, which says how far off screen to look.</summary>
    internal Rect Reach { get; private set; }

    public TilePicture this[int x, int y]
    {
        get => _cells[IndexOf(x, y)];
        set
        {
            ref var cell = ref _cells[IndexOf(x, y)];
            if (cell == value) return;
            cell = value;
            if (value.Sprite is { } sprite) Reach = Reach.Union(sprite.Bounds.Transformed(value.Transform));
        }
    }

    public void Clear(int x, int y) => _cells[IndexOf(x, y)] = default;

    /// <summary>Takes a point of the cell's sprite, in world units from its pivot, to the world.</summary>
    public Matrix3x2 ToWorld(int x, int y)
    {
        var transform = _cells[IndexOf(x, y)].Transform;
        transform.Translation += new Vector2(x, y) + Anchor;
        return transform;
    }

    internal ReadOnlySpan<TilePicture> Row(int y) => _cells.AsSpan(y * Width, Width);

    private int IndexOf(int x, int y)
    {
        // A row out of range fails by itself, but a column would wrap into the next row.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width);
        return y * Width + x;
    }
}
