using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;

namespace Kestrune.Game.View;

/// <summary>Draws the plain shapes and small signs that every mark and overlay is made of, for one frame.</summary>
internal sealed class Brush(Scene scene)
{
    private const float DiamondTurn = 45f;

    private static readonly Color BarBack = Color.Black.WithAlpha(0.7f);

    public void Draw(in SceneSprite sprite) => scene.Draw(sprite);

    public void Stamp(Sprite? sprite, Vector2 at, float scale, int order, Color color) =>
        Draw(new(sprite, at, order) { Scale = new(scale), Color = color });

    /// <summary>One of the code-drawn signs, which serve in both art modes.</summary>
    public void Sign(string key, Vector2 centre, float size, int order, Color color) =>
        Stamp(TileArt.Get(key), centre, size, order, color);

    public void Digit(int digit, Vector2 centre, float size, int order, Color color) =>
        Stamp(TileArt.Digit(digit), centre, size, order, color);

    /// <summary>The last two digits of a number, each <paramref name="spread"/> from the centre.</summary>
    public void TwoDigits(int number, Vector2 centre, float spread, float size, int order, Color color)
    {
        Digit(number / 10 % 10, centre - new Vector2(spread, 0f), size, order, color);
        Digit(number % 10, centre + new Vector2(spread, 0f), size, order, color);
    }

    public void Square(Vector2 centre, float side, int order, Color color) => Box(centre, new(side), order, color);

    public void Box(Vector2 centre, Vector2 size, int order, Color color, float degrees = 0f) =>
        Draw(new(TileArt.White, centre, order) { Scale = size, Color = color, Rotation = degrees });

    public void Diamond(Vector2 centre, float side, int order, Color color) =>
        Box(centre, new(side), order, color, DiamondTurn);

    /// <summary>A box whose length lies along a heading.</summary>
    public void Streak(Vector2 centre, Vector2 heading, Vector2 size, int order, Color color) =>
        Box(centre, size, order, color, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)));

    public void Ring(Vector2 centre, Vector2 size, int order, Color color) =>
        Draw(new(TileArt.Ring, centre, order) { Scale = size, Color = color });

    /// <summary>A bar on a dark back, filled from its left end. The fill takes the next order up.</summary>
    public void Bar(Vector2 centre, BarShape shape, float fraction, int order, Color color)
    {
        float width = shape.Fill.X * Math.Clamp(fraction, 0f, 1f);
        Box(centre, shape.Back, order, BarBack);
        Box(centre + new Vector2((width - shape.Fill.X) / 2f, 0f), shape.Fill with { X = width }, order + 1, color);
    }
}
