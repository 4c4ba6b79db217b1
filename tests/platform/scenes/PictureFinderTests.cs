using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;

namespace Kestrune.Platform.Tests.Scenes;

/// <summary>Pictures three units a side, held by the middle of their feet, under a flat layer of higher order.</summary>
public class PictureFinderTests
{
    private static readonly Color32 Solid = new(90, 120, 60);

    // The middle of the bottom row is clear.
    private static readonly Sprite Tall = new(
        new Texture(3, 3, [Solid, default, Solid, Solid, Solid, Solid, Solid, Solid, Solid]), new(0.5f, 0), 1);

    private readonly TileMap _standing = new(9, 9, order: 5) { SortsPerTile = true, Anchor = new(0.5f, 0) };
    private readonly TileMap _over = new(9, 9, order: 6);

    public PictureFinderTests()
    {
        _standing[1, 1] = new(Tall);
        _standing[1, 3] = new(Tall);
        _standing[4, 1] = new(Tall) { Color = Color.White.WithAlpha(0.3f) };
        _standing[7, 6] = new(Tall);
        _over[7, 7] = new(Tall);
    }

    [Theory]
    [InlineData(0.8f, 3.5f, 1, 1)] // both are solid there: the one further south is in front
    [InlineData(1.5f, 5.5f, 1, 3)] // only the northern one reaches so high
    [InlineData(1.5f, 4.5f, 1, 3)]
    [InlineData(1.5f, 1.2f, -1, -1)] // through the gap at the foot of the southern one
    [InlineData(4.5f, 2.5f, -1, -1)] // a faint picture is looked through
    [InlineData(7.5f, 8.5f, 7, 7)] // the flat layer of higher order is in front
    public void The_picture_seen_is_the_solid_one_the_painter_draws_last(float x, float y, int cellX, int cellY)
    {
        var shown = PictureFinder.Front([_standing, _over], new Vector2(x, y), _ => true);

        Assert.Equal(cellX < 0 ? "nothing" : $"{cellX},{cellY}", shown is { } tile ? $"{tile.X},{tile.Y}" : "nothing");
    }

    [Fact]
    public void A_picture_that_does_not_count_is_looked_through()
    {
        var shown = PictureFinder.Front([_standing], new Vector2(0.8f, 3.5f), tile => tile.Y != 1);

        Assert.Equal((1, 3), shown is { } tile ? (tile.X, tile.Y) : default);
    }
}
