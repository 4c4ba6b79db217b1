using System.Runtime.InteropServices;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>
/// This frame's light. The world, never the interface, is multiplied by the global light plus every point light, a sum
/// that levels off above daylight. Each frame starts unlit: white, with no point lights.
/// </summary>
public sealed class Lighting
{
    private readonly List<PointLight> _points = [];

    public Color Global { get; set; } = Color.White;

    public ReadOnlySpan<PointLight> Points => CollectionsMarshal.AsSpan(_points);

    internal bool IsNeutral => Global == Color.White && _points.Count == 0;

    public void Add(PointLight light) => _points.Add(light);

    internal void Reset()
    {
        Global = Color.White;
        _points.Clear();
    }
}
