using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.Splash;

/// <summary>The wall of square tiles that hides the logo until they flip away.</summary>
internal sealed class SplashTiles
{
    private const int TargetColumns = 28;
    private const int SmallestTile = 8;

    private static readonly Color TileFace = Color.FromHex(0x221E29);
    private static readonly Color TileLip = Color.FromHex(0x2E2935);

    private readonly UiNode _wall;
    private readonly List<(UiNode Tile, int Step)> _tiles = [];

    public SplashTiles(UiNode parent)
    {
        _wall = new UiNode(parent, "Tiles");
        _wall.Stretch();
    }

    /// <summary>Covers a screen anew, overhanging its edges evenly.</summary>
    public void Layout(int width, int height)
    {
        foreach (var (tile, _) in _tiles) tile.Remove();
        _tiles.Clear();

        int side = Math.Max(SmallestTile, width / TargetColumns);
        int columns = (width + side - 1) / side, rows = (height + side - 1) / side;
        var first = new Vector2(side / 2 + (width - side * columns) / 2, side / 2 + (height - side * rows) / 2);
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                var tile = MakeTile(first + new Vector2(x, y) * side, side);
                _tiles.Add((tile, SplashTimeline.StepFor(x, y, columns, rows)));
            }
        }
    }

    public void Show(float t, bool skipped)
    {
        foreach (var (tile, step) in _tiles)
        {
            float flip = skipped ? 1 : SplashTimeline.FlipAt(step, t);
            (tile.Active, tile.Scale) = (flip < 1, new Vector2(1 - flip, 1));
        }
    }

    private UiImage MakeTile(Vector2 middle, int side)
    {
        var tile = new UiImage(_wall, "Tile") { Color = TileLip };
        tile.Place(Anchors.BottomLeft, Anchors.Centre, middle, new Vector2(side));
        new UiImage(tile, "Face") { Color = TileFace }.Stretch(left: 2, bottom: 1, right: 1, top: 2);
        return tile;
    }
}
