using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Lights;

/// <summary>The light that one building gives by night.</summary>
/// <param name="Radius">How far it reaches, in cells.</param>
/// <param name="YOffset">How far above the middle of the footprint it hangs.</param>
public readonly record struct LightSpec(Color Color, float Radius, float Intensity, float YOffset, bool Flicker);
