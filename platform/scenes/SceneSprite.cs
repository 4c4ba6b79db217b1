using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>A sprite placed in the world for one frame. It is mirrored, scaled and turned about its pivot.</summary>
/// <param name="Position">Where the pivot goes. Within one order, the lower y is in front.</param>
/// <param name="Order">Higher orders are drawn over lower ones.</param>
public readonly record struct SceneSprite(Sprite? Sprite, Vector2 Position, int Order)
{
    public Color Color { get; init; } = Color.White;
    public Vector2 Scale { get; init; } = Vector2.One;
    public bool FlipX { get; init; }

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>The space that the other properties are given in, for sprites that move as a group.</summary>
    public Matrix3x2 Parent { get; init; } = Matrix3x2.Identity;

    internal Matrix3x2 ToWorld
    {
        get
        {
            var local = Matrix3x2.CreateScale(FlipX ? -Scale.X : Scale.X, Scale.Y);
            if (Rotation != 0f) local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            local.Translation = Position;
            return local * Parent;
        }
    }
}
