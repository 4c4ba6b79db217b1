using System.Numerics;

namespace Kestrune.Game.HeadsUp.Assists;

/// <summary>Where the camera looks, and half the height of what it sees, in cells.</summary>
public readonly record struct CameraView(Vector2 Centre, float Size);
