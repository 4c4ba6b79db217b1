using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;

namespace Kestrune.Game.View;

/// <summary>Draws the plain shapes and small signs that every mark and overlay is made of, for one frame.</summary>
internal sealed class Brush(Scene scene, MarkArt marks)
{
    private const float DiamondTurn = 45f;

    private static readonly Color BarBack = Color.Black.WithAlpha(0.7f);

    public MarkArt Marks => marks;

    public void Draw(in SceneSprite sprite) => scene.Draw(sprite);

    public void Stamp(Sprite? sprite, Vector2 at, float scale, int order, Color color) =>
        Stamp(sprite, at, new Vector2(scale), order, color);

    public void Stamp(Sprite? sprite, Vector2 at, Vector2 scale, int order, Color color, float degrees = 0f) =>
        Draw(new(sprite, at, order) { Scale = scale, Color = color, Rotation = degrees });

    public void Box(Vector2 centre, Vector2 size, int order, Color color) =>
        Stamp(TileArt.White, centre, size, order, color);

    public void Diamond(Vector2 centre, float side, int order, Color color) =>
        Stamp(marks.Tile, centre, new(side), order, color, DiamondTurn);

    /// <summary>A picture whose length lies along a heading.</summary>
    public void Streak(Sprite sprite, Vector2 centre, Vector2 heading, Vector2 size, int order, Color color) =>
        Stamp(sprite, centre, size, order, color, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)));

    /// <summary>The last two digits of a number, each at most <paramref name="spread"/> from the centre.</summary>
    public void TwoDigits(
        IReadOnlyList<Sprite> digits, int number, Vector2 centre, float spread, float size, int order, Color color)
    {
        var offset = new Vector2(MathF.Min(spread, digits[0].Bounds.Width * size / 2f), 0f);
        Stamp(digits[number / 10 % 10], centre - offset, size, order, color);
        Stamp(digits[number % 10], centre + offset, size, order, color);
    }

    /// <summary>A bar on a dark back, filled from its left end. The fill takes the next order up.</summary>
    public void Bar(Vector2 centre, BarShape shape, float fraction, int order, Color color)
    {
        float width = shape.Fill.X * Math.Clamp(fraction, 0f, 1f);
        Box(centre, shape.Back, order, BarBack);
        Box(centre + new Vector2((width - shape.Fill.X) / 2f, 0f), shape.Fill with { X = width }, order + 1, color);
    }
}
