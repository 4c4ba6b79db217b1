using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>An orthographic view of the world that fills the screen. Both have y up.</summary>
public sealed class Camera(Screen screen)
{
    /// <summary>The world point at the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>World units from the middle of the screen to its top: the zoom.</summary>
    public float HalfHeight { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    public float Aspect => (float)screen.Width / screen.Height;
    public float HalfWidth => HalfHeight * Aspect;
    public float PixelsPerUnit => screen.Height / (2f * HalfHeight);

    /// <summary>The part of the world on screen.</summary>
    public Rect View => new(Position.X - HalfWidth, Position.Y - HalfHeight, 2f * HalfWidth, 2f * HalfHeight);

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) * PixelsPerUnit + screen.Size / 2f;

    public Vector2 ScreenToWorld(Vector2 point) => (point - screen.Size / 2f) / PixelsPerUnit + Position;
}
