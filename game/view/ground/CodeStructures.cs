/*
 * Draws every structure into a single tile map, so both layer lists name that same map. Paint
 * keeps no record of what it drew and writes the anchor's tile afresh on each call, with its look
 * taken wholly from the structure passed in.
 */
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Paints each structure as one code-drawn tile, which reddens as it is damaged.</summary>
internal sealed class CodeStructures(Layers layers) : IStructurePainter
{
    private static readonly Color Unbuilt = Color.White.WithAlpha(0.7f);
    private static readonly Color Wrecked = new(0.45f, 0.3f, 0.3f);

    private readonly TileMap _structures = layers.Centred("Structures", SortOrder.CodeStructures);

    public TileMap[] Buildings => [_structures];
    public TileMap[] Things => [_structures];

    public void Paint(Tile anchor, in Structure structure)
    {
        var sprite =
            TileArt.Structure(structure.Kind, structure.Built, structure.GateOpen, Simulation.FarmStage(structure));
        // A structure without hit points counts as whole, which avoids dividing by zero. The cast
        // keeps the fraction: 30 of 120 gives 0.25, a quarter of the way from the wrecked colour
        // to white.
        float health = structure.MaxHp < 1 ? 1 : (float)structure.Hp / structure.MaxHp;
        _structures[anchor.X, anchor.Y] = new(sprite)
        {
            Transform = Footprints.Centred(structure),
            Color = structure.Built ? Color.Lerp(Wrecked, Color.White, health) : Unbuilt,
        };
    }

    public void Clear(Tile cell) => _structures.Clear(cell.X, cell.Y);
}
