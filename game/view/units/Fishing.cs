using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>A worker at a pier casts a net, hauls it in and lands the catch, over and over.</summary>
/// <param name="standIn">The fisher for races whose own worker cannot fish.</param>
internal sealed class Fishing(World world, ArtCatalog art, BodySheet? standIn, Brush brush)
{
    /// <summary>Poses the view and draws its net. False when the unit is not fishing.</summary>
    public bool Animate(UnitView view, BodySheet own, Vector2 root)
    {
        var unit = view.Unit;
        if (!FisherAtWork(unit) || (own.Plays(SpriteClips.CastNet) ? own : standIn) is not { } sheet)
        {
            view.FishStart = null;
            return false;
        }

        view.FishStart ??= world.Tick;
        var (body, net) = SpriteClips.FishingFrame(world.Tick - view.FishStart.Value);
        view.Show(sheet.Cell(body));
        view.RestartClip();
        view.FlipX = WaterColumn(unit) < unit.TileOf.X;
        brush.Draw(new(art.Cell(SpriteClips.NetSheet, net), root, SortOrder.Overlay) { FlipX = view.FlipX });
        return true;
    }

    private bool FisherAtWork(Unit unit) =>
        unit is { Alive: true, Kind: UnitKind.Worker, State: UnitState.Gathering }
        && world.Phase == Phase.Day
        && unit.Tends(StructureKind.FishingPier, world)
        && world.StructureAt(unit.FarmTile).Built
        && world.Distance(unit.TileOf, unit.FarmTile) <= 1;

    private int WaterColumn(Unit fisher)
    {
        foreach (var cell in world.Footprint(fisher.FarmTile))
        {
            if (world.InBounds(cell) && TerrainRules.Deep(world.TerrainAt(cell))) return cell.X;
        }

        return fisher.TileOf.X;
    }
}
