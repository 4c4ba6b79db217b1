using System.Numerics;
using Kestrune.Game.View;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>Pans and zooms the camera, and keeps it over the map. A size is half the view's height, in cells.</summary>
public sealed class CameraRig
{
    public const float MinSize = 3;
    public const float TilesTallPc = 12;

    /// <summary>The width of a cell that a finger can hit.</summary>
    public const float TileMm = 9.2f;

    public const float MinTilesAcross = 16;

    private const float LeastMaxSize = 20;
    private const float MapMargin = 2;
    private const float MmPerInch = 25.4f;
    private const float RefitTolerance = 0.01f;
    private const float ZoomTolerance = 0.001f;
    private const float DriftRadiansPerSecond = 0.12f;

    private static readonly Vector2 DriftRadii = new(5, 3.5f);
    private static readonly Color Backdrop = new(0.08f, 0.1f, 0.08f);

    private readonly Screen _screen;
    private readonly bool _touch;
    private readonly Vector2 _mapSize;
    private readonly Vector2 _hall;
    private bool _userZoomed;

    public CameraRig(Services services, World world)
    {
        (Cam, _screen, _touch) = (services.Scene.Camera, services.Screen, services.Device.IsMobile);
        _mapSize = new Vector2(world.Width, world.Height);
        _hall = world.Hearth.Centre;
        MaxSize = MathF.Max(LeastMaxSize, world.Height / 2f + MapMargin);
        Cam.Background = Backdrop;
        Cam.HalfHeight = OpeningSize;
        CentreOn(_hall);
    }

    public Camera Cam { get; }
    public float MaxSize { get; }

    /// <summary>The player has zoomed, so the size no longer follows the screen.</summary>
    public bool Zoomed => _userZoomed;
    public float OpeningSize => _touch ? PhoneHalfHeight(_screen.Width, _screen.Height, _screen.Dpi) : TilesTallPc;

    public static float PhoneHalfHeight(float width, float height, float dpi)
    {
        if (width <= 0 || height <= 0 || dpi <= 0) return TilesTallPc;
        float cellsAcross = MathF.Max(MinTilesAcross, width / dpi * MmPerInch / TileMm);
        return cellsAcross / 2 * height / width;
    }

    public Vector2 ScreenToWorld(Vector2 point) => Cam.ScreenToWorld(point);

    /// <summary>Drags the map along by so many pixels.</summary>
    public void Pan(Vector2 pixels) => PanWorld(-pixels / Cam.PixelsPerUnit);

    public void PanWorld(Vector2 cells) => CentreOn(Cam.Position + cells);

    /// <summary>Goes as near to a point as the map's edges allow. A view wider than the map keeps it all in.</summary>
    public void CentreOn(Vector2 point)
    {
        var near = new Vector2(Cam.HalfWidth, Cam.HalfHeight);
        var far = _mapSize - near;
        Cam.Position = Vector2.Clamp(point, Vector2.Min(near, far), Vector2.Max(near, far));
    }

    /// <summary>Scales the size, keeping what lies under a screen point where it is.</summary>
    public void ZoomAt(float factor, Vector2 point)
    {
        _userZoomed = true;
        var held = ScreenToWorld(point);
        Cam.HalfHeight = Math.Clamp(Cam.HalfHeight * factor, MinSize, MaxSize);
        PanWorld(held - ScreenToWorld(point));
    }

    public void SetView(Vector2 centre, float size)
    {
        size = Math.Clamp(size, MinSize, MaxSize);
        _userZoomed |= MathF.Abs(size - Cam.HalfHeight) > ZoomTolerance;
        Cam.HalfHeight = size;
        CentreOn(centre);
    }

    /// <summary>Puts the camera back as a player left it in another scene.</summary>
    public void Resume(Vector2 centre, float size, bool zoomed)
    {
        (Cam.HalfHeight, _userZoomed) = (Math.Clamp(size, MinSize, MaxSize), zoomed);
        CentreOn(centre);
    }

    /// <summary>The slow circle around the hall behind the title.</summary>
    public void Drift(float seconds)
    {
        var (sin, cos) = MathF.SinCos(DriftRadiansPerSecond * seconds);
        CentreOn(_hall + DriftRadii * new Vector2(cos, sin));
    }

    /// <summary>The opening size follows the screen as it turns or is resized, until the player zooms.</summary>
    internal void LateUpdate()
    {
        if (_userZoomed || MathF.Abs(Cam.HalfHeight - OpeningSize) <= RefitTolerance) return;
        Cam.HalfHeight = OpeningSize;
        CentreOn(Cam.Position);
    }
}
