using System.Numerics;

namespace Kestrune.Game.View;

/// <summary>The size of a bar's back, and of its fill when full.</summary>
internal readonly record struct BarShape(Vector2 Back, Vector2 Fill);
