using System.Numerics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>Picks out what lies under the pointer.</summary>
internal static class MapPicker
{
    extension(GameController game)
    {
        public Tile TileAt(Vector2 screenPoint)
        {
            var point = game.Rig.ScreenToWorld(screenPoint);
            return new Tile((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        }

        public Unit? DwarfAt(Tile cell) => TapPick.DwarfAt(game.World, cell, game.IsTouchDevice);

        /// <summary>What really stands on a cell, fog or no fog. Off the map that is nothing.</summary>
        public Structure StructureAt(Tile cell) =>
            game.World.InBounds(cell) ? game.World.StructureAt(cell) : default;

        /// <summary>Inspects the structure that covers a cell.</summary>
        public void OpenCard(Tile cell) => (game.Inspect, game.HasInspect) = (game.World.AnchorOf(cell), true);
    }
}
