using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>Which of the player's units a pointer can pick.</summary>
internal static class TapPick
{
    public static bool Selectable(Unit unit) => unit.IsOurs && unit.InTheOpen;

    /// <summary>The first unit on a cell. A finger is blunt, so failing that it takes one from a cell beside.</summary>
    public static Unit? DwarfAt(World world, Tile cell, bool touch)
    {
        Unit? beside = null;
        foreach (var unit in world.Units)
        {
            if (!Selectable(unit)) continue;
            if (unit.TileOf == cell) return unit;
            if (touch && unit.TileOf.Manhattan(cell) == 1) beside ??= unit;
        }

        return beside;
    }
}
