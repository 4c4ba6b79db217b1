using System.Numerics;
using Kestrune.Game.View;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>Picks out what lies under the pointer.</summary>
internal static class MapPicker
{
    extension(GameController game)
    {
        /// <summary>
        /// The cell of what the player sees at a screen point. A tree's crown, a rock or a tall building is drawn over
        /// the cells beyond its own, and there it is what the pointer means; elsewhere it means the cell under it. A
        /// flyer of ours is drawn over them all, so on its cell the pointer means it.
        /// </summary>
        public Tile TileAt(Vector2 screenPoint)
        {
            var point = game.Rig.ScreenToWorld(screenPoint);
            var under = point.Cell;
            return game.World.Units.Any(unit => unit.TileOf == under && Balance.Flies(unit) && TapPick.Selectable(unit))
                ? under
                : game.View.ThingAt(point) ?? under;
        }

        /// <summary>The cell under a screen point, whatever is drawn over it.</summary>
        public Tile CellUnder(Vector2 screenPoint) => game.Rig.ScreenToWorld(screenPoint).Cell;

        public Unit? DwarfAt(Tile cell) => TapPick.DwarfAt(game.World, cell, game.IsTouchDevice);

        /// <summary>What really stands on a cell, fog or no fog. Off the map that is nothing.</summary>
        public Structure StructureAt(Tile cell) =>
            game.World.InBounds(cell) ? game.World.StructureAt(cell) : default;

        /// <summary>Inspects the structure that covers a cell.</summary>
        public void OpenCard(Tile cell) => (game.Inspect, game.HasInspect) = (game.World.AnchorOf(cell), true);
    }
}
