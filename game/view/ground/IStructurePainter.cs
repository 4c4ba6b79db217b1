using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>One art mode's way of painting what is built. Asked for every cell after every tick.</summary>
internal interface IStructurePainter
{
    /// <summary>The layers that hold the pictures of walls and buildings.</summary>
    TileMap[] Buildings { get; }

    /// <summary>Every layer that draws a structure at its anchor.</summary>
    TileMap[] Things { get; }

    void Paint(Tile anchor, in Structure structure);

    void Clear(Tile cell);
}
