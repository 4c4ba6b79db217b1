/*
 * Finds fallen towers by comparing frames: a watchtower that was damaged at the last Draw and is
 * now gone gets rubble on its anchor cell. This needs a Draw every frame, as no event reports the
 * fall.
 */
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Overlays;

/// <summary>A watchtower that falls damaged leaves rubble for a while. One taken down whole leaves none.</summary>
internal sealed class WatchtowerRubble(World world, ArtCatalog art, Brush brush)
{
    private const int RubbleSeconds = 30;

    private readonly Sprite? _picture = art.WatchtowerRubble;
    private readonly List<Tile> _damagedLastFrame = [];
    private readonly Dictionary<Tile, int> _rubbleUntil = [];

    public void Draw()
    {
        NoteTheFallen();
        foreach (var (cell, until) in _rubbleUntil)
        {
            // Rubble goes when its time is up or when something stands on the cell again. A
            // Dictionary allows Remove during foreach, but adding a key here would break the loop.
            if (world.Tick >= until || world.StructureAt(cell).Exists) _rubbleUntil.Remove(cell);
            else brush.Draw(new(_picture, cell.At(0.5f, 0f), SortOrder.World));
        }
    }

    private void NoteTheFallen()
    {
        // Last frame's list must be read before it is cleared and filled anew. A tower repaired to
        // full health drops out of it.
        foreach (var cell in _damagedLastFrame)
        {
            if (!world.StructureAt(cell).Exists)
                _rubbleUntil[cell] = world.Tick + RubbleSeconds * Balance.TicksPerSecond;
        }

        _damagedLastFrame.Clear();
        foreach (var anchor in world.Anchors)
        {
            ref readonly var building = ref world.StructureAt(anchor);
            if (building is { Kind: StructureKind.Watchtower, Built: true } && building.Hp < building.MaxHp)
                _damagedLastFrame.Add(anchor);
        }
    }
}
