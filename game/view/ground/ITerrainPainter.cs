using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>One art mode's way of painting the land.</summary>
internal interface ITerrainPainter
{
    /// <summary>What a cell shows depends on its eight neighbours, and on nothing further off.</summary>
    void Paint(Tile cell);
}
