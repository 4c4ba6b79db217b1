using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Lays the fog over the map: one texel to a cell, which stretching blurs into soft edges.</summary>
internal sealed class FogPass(Scene scene, World world, FogView fog, Brush brush)
{
    /// <summary>Further than any picture reaches beyond its cell.</summary>
    private const float Overhang = 6;

    private readonly Sprite _veil =
        new(new Texture(world.Width, world.Height), pivot: Vector2.Zero, pixelsPerUnit: 1) { Name = "fog" };

    private int? _paintedVersion;

    public void Render()
    {
        if (!fog.Enabled) return;
        if (_paintedVersion != world.Vision.Version) Paint();
        scene.Draw(new(_veil, Vector2.Zero, SortOrder.Fog));
        HideOverhang();
    }

    /// <summary>Trees at the map's edge would peep out from under the fog.</summary>
    private void HideOverhang()
    {
        float span = world.Width + 2 * Overhang;
        Cover(new Rect(-Overhang, -Overhang, span, Overhang));
        Cover(new Rect(-Overhang, world.Height, span, Overhang));
        Cover(new Rect(-Overhang, 0, Overhang, world.Height));
        Cover(new Rect(world.Width, 0, Overhang, world.Height));
    }

    private void Cover(Rect strip) => brush.Box(strip.Center, strip.Size, SortOrder.Fog, scene.Camera.Background);

    private void Paint()
    {
        _paintedVersion = world.Vision.Version;
        var texels = _veil.Texture.Edit();
        foreach (Tile cell in world.Bounds)
            texels[world.IndexOf(cell)] = (Color32)FogView.Tint(world.Vision.StateAt(FogView.Viewer, cell.X, cell.Y));
    }
}
