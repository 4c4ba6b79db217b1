using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>One art mode's way of painting the land.</summary>
internal interface ITerrainPainter
{
    /// <summary>The layers of things that stand on the land, such as trees and rocks, which a pointer can pick.</summary>
    TileMap[] Things { get; }

    /// <summary>What a cell shows depends on its eight neighbours, and on nothing further off.</summary>
    void Paint(Tile cell);
}
