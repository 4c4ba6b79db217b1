using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>Measures buildings as they are drawn, which is seldom the size of their footprint.</summary>
/// <param name="layers">Where to look for a building's picture, in order.</param>
internal sealed class BuildingOutlines(World world, TileMap[] layers)
{
    /// <summary>Fainter pixels are a shadow or a glow.</summary>
    private const byte FaintestAlpha = 24;

    private readonly Dictionary<Sprite, float> _opaqueTops = [];

    public Rect DrawnBounds(Tile anchor)
    {
        foreach (var layer in layers)
        {
            if (layer[anchor.X, anchor.Y].Sprite is not { } sprite) continue;

            if (!_opaqueTops.TryGetValue(sprite, out float top)) top = _opaqueTops[sprite] = OpaqueTop(sprite);
            var visible = sprite.Bounds with { Height = sprite.Bounds.Height * top };
            return visible.Transformed(layer.ToWorld(anchor.X, anchor.Y));
        }

        ref readonly var building = ref world.StructureAt(anchor);
        return new Rect(anchor.X, anchor.Y, building.SizeW, building.SizeH);
    }

    /// <summary>The share of a sprite's height that its visible pixels reach.</summary>
    private static float OpaqueTop(Sprite sprite)
    {
        for (int y = (int)sprite.Rect.Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < sprite.Rect.Width; x++)
            {
                if (sprite.PixelAt(x, y).A > FaintestAlpha) return (y + 1) / sprite.Rect.Height;
            }
        }

        return 1f;
    }
}
