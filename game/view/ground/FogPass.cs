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
        var (size, backdrop) = (new Vector2(world.Width, world.Height), scene.Camera.Background);
        var reach = (size + new Vector2(Overhang)) / 2;
        for (int side = -1; side <= 1; side += 2)
        {
            brush.Box(size / 2 + new Vector2(side * reach.X, 0), size with { X = Overhang }, SortOrder.Fog, backdrop);
            brush.Box(size / 2 + new Vector2(0, side * reach.Y), new(4 * reach.X, Overhang), SortOrder.Fog, backdrop);
        }
    }

    private void Paint()
    {
        _paintedVersion = world.Vision.Version;
        var texels = _veil.Texture.Edit();
        foreach (Tile cell in world.Bounds)
            texels[world.IndexOf(cell)] = (Color32)FogView.Tint(world.Vision.StateAt(FogView.Viewer, cell.X, cell.Y));
    }
}
