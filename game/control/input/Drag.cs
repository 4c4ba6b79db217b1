using System.Numerics;

namespace Kestrune.Game.Control.Input;

/// <summary>How far a pointer may wander before a press becomes a drag.</summary>
internal static class Drag
{
    public const float Pixels = 10f;

    public static bool Between(Vector2 from, Vector2 to) => Vector2.DistanceSquared(from, to) > Pixels * Pixels;
}
