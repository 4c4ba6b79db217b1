using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Overlays;

/// <summary>Signs of life from the sheets: the catch on a pier, and the fire in a raider camp.</summary>
internal sealed class BuildingProps(World world, FogView fog, ArtCatalog art, Brush brush)
{
    /// <summary>How far inland a basket stands from the middle of the pier's land cell.</summary>
    private const float BasketInland = 0.38f;

    internal static readonly ClipSpec FireClip = new("fx_camp_fire", frames: 6, fps: 8, loop: true);

    private readonly Sprite? _basket = art.FishBasket;

    public void Draw(Tile anchor, in Structure building)
    {
        if (building is { Kind: StructureKind.FishingPier, Stock: > 0 }) DrawBasket(anchor);
        else if (building.IsCamp && world.SpawnPoints.Contains(anchor) && fog.InSight(anchor, building))
            DrawFire(anchor.At(building.SizeW / 2f, 0.35f));
    }

    private void DrawBasket(Tile pier)
    {
        var (land, water) = (pier, pier);
        foreach (var cell in world.Footprint(pier))
        {
            if (TerrainRules.Deep(world.TerrainAt(cell))) water = cell;
            else land = cell;
        }

        var inland = new Vector2(Math.Sign(land.X - water.X), Math.Sign(land.Y - water.Y));
        brush.Draw(new(_basket, land.At(0.5f, 0.12f) + BasketInland * inland, SortOrder.World));
    }

    private void DrawFire(Vector2 at)
    {
        string cell = SpriteClips.Cell(FireClip, SpriteClips.Frame(world.Tick, 0, FireClip));
        brush.Draw(new(art.Named(cell), at, SortOrder.Overlay));
    }
}
