using System.Numerics;

namespace Kestrune.Game.Control.Input;

/// <summary>Two fingers zoom the camera by their spread and pan it by their midpoint.</summary>
internal sealed class Pinch(CameraRig rig)
{
    private const float LeastSpread = 1f;

    private float _spread;
    private Vector2 _centre;

    public void Follow(Vector2 first, Vector2 second)
    {
        var (spread, centre) = (Vector2.Distance(first, second), (first + second) / 2f);
        if (_spread > 0f)
        {
            if (spread > LeastSpread) rig.ZoomAt(_spread / spread, centre);
            rig.Pan(centre - _centre);
        }

        (_spread, _centre) = (spread, centre);
    }

    public void End() => _spread = 0f;
}
