using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Raster;

/// <summary>A part of a texture at the size it is shown. A negative side mirrors it.</summary>
internal readonly record struct Piece(Texture Texture, Rect Source, Vector2 Size)
{
    public static Piece Of(in Quad quad) => new(quad.Texture ?? Texture.White, quad.Source, quad.Across + quad.Up);
}
