using System.Numerics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Adds tile maps the size of a world to a scene.</summary>
internal sealed class Layers(Scene scene, World world)
{
    /// <summary>For code-drawn tiles, which are held by their centres.</summary>
    public TileMap Centred(string name, int order) => scene.Add(new(world.Width, world.Height, order) { Name = name });

    /// <summary>For sheet cells that lie on the ground. They are held by the middle of their bottom edge.</summary>
    public TileMap Flat(string name, int order) =>
        scene.Add(new(world.Width, world.Height, order) { Name = name, Anchor = Foot(0) });

    /// <summary>For sheet cells that stand among the units, each hiding what is behind it.</summary>
    /// <param name="tieBreak">Puts the layer in front of whatever else stands in the same row.</param>
    public TileMap Standing(string name, float tieBreak = 0) => scene.Add(
        new(world.Width, world.Height, SortOrder.World) { Name = name, Anchor = Foot(-tieBreak), SortsPerTile = true });

    private static Vector2 Foot(float y) => new(0.5f, y);
}
