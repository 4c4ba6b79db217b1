/*
 * Walks the world's anchors once a frame and hands each finished building to the signs, the
 * training bars and the props in turn. Without an art catalogue the props and the rubble are left
 * null and skipped, while the other two fall back on plainer drawing.
 */
using Kestrune.Game.Control;
using Kestrune.Game.View.Art;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Overlays;

/// <summary>Everything that is laid over the finished buildings each frame.</summary>
internal sealed class StructureOverlays(GameController game, ArtCatalog? art, Brush brush)
{
    private readonly World _world = game.World;
    private readonly BuildingSigns _signs = new(game.Sim, sheets: art is not null, brush, game.Services.Time);
    private readonly TrainingBars _training = new(game.Sim, game.Fog, art, brush);
    private readonly BuildingProps? _props = art is null ? null : new(game.World, game.Fog, art, brush);
    private readonly WatchtowerRubble? _rubble = art is null ? null : new(game.World, art, brush);

    public void Draw()
    {
        foreach (var anchor in _world.Anchors)
        {
            ref readonly var building = ref _world.StructureAt(anchor);
            if (!building.Built) continue;

            _signs.Draw(anchor, building);
            _training.Draw(anchor, building);
            _props?.Draw(anchor, building);
        }

        // Called once, outside the loop, because the rubble scans all anchors itself and also
        // covers cells where no building is left.
        _rubble?.Draw();
    }
}
