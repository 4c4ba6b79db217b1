using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>What one cell of a tile map shows. Without a sprite the cell is empty.</summary>
public readonly record struct TilePicture(Sprite? Sprite)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Moves, scales or turns the sprite about the cell's anchor. It does not change how it sorts.</summary>
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;
}
