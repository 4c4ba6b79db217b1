using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform;

/// <summary>The drawable area in real pixels, the one space shared by pointer, interface and camera.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;
    public float Dpi { get; private set; }

    /// <summary>The part not hidden by notches or system bars.</summary>
    public Rect SafeArea { get; private set; }

    public Vector2 Size => new(Width, Height);
    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>For the host. A window without area keeps its last size, so that nothing divides by zero.</summary>
    public void Resize(int width, int height, float dpi, Rect? safeArea = null)
    {
        if (width <= 0 || height <= 0) return;
        (Width, Height, Dpi) = (width, height, dpi);
        SafeArea = safeArea ?? Bounds;
    }
}
