using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Lays the fog over the map: one texel to a cell, which stretching blurs into soft edges.</summary>
internal sealed class FogPass(Scene scene, World world, FogView fog)
{
    private readonly Sprite _veil =
        new(new Texture(world.Width, world.Height), pivot: Vector2.Zero, pixelsPerUnit: 1) { Name = "fog" };

    private int? _paintedVersion;

    public void Render()
    {
        if (!fog.Enabled) return;
        if (_paintedVersion != world.Vision.Version) Paint();
        scene.Draw(new(_veil, Vector2.Zero, SortOrder.Fog));
    }

    private void Paint()
    {
        _paintedVersion = world.Vision.Version;
        var texels = _veil.Texture.Edit();
        foreach (Tile cell in world.Bounds)
            texels[world.IndexOf(cell)] = (Color32)FogView.Tint(world.Vision.StateAt(FogView.Viewer, cell.X, cell.Y));
    }
}
