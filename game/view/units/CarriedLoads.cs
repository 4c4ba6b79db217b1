/*
 * Draws what a unit carries on top of its posed body. Draw takes a sprite and a hold point from
 * LoadOf, mirrors the point when the view faces west, and shifts it for the sheet's race. The
 * view's FlipX must be settled before the call, because the offset is read from it.
 */
using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>The bundle in a worker's arms, the basket in a fisher's, and the loot on a raider's back.</summary>
internal sealed class CarriedLoads(World world, ArtCatalog art, Brush brush)
{
    private const float DwarfFeetDrop = 0.0625f;
    private const float GoblinFeetRise = 0.03125f;

    // From the feet of a body that faces east.
    private static readonly Vector2 InArms = new(0.2f, 0.78f);
    private static readonly Vector2 AtHip = new(0.22f, 0.3f);
    private static readonly Vector2 OnBack = new(-0.15f, 0.7f);

    private readonly Sprite? _basket = art.FishBasket;
    private readonly Sprite? _loot = art.Loot;

    private readonly Dictionary<Resource, Sprite?> _bundles =
        Enum.GetValues<Resource>().ToDictionary(load => load, art.Bundle);

    public void Draw(UnitView view, BodySheet sheet, Vector2 root)
    {
        var (load, held) = LoadOf(view.Unit);
        // Subtracting the drop lowers a dwarf's load, from 0.78 to 0.7175 in the arms, while the
        // goblins' negative drop raises it to 0.81125.
        var offset = new Vector2(view.FlipX ? -held.X : held.X, held.Y - CarryDrop(sheet.Path));
        brush.Draw(new(load, root + offset, SortOrder.Overlay));
    }

    private static float CarryDrop(string sheet) =>
        sheet.StartsWith("dwarves/", StringComparison.Ordinal) ? DwarfFeetDrop
        : sheet.StartsWith("goblins/", StringComparison.Ordinal) || sheet == "scouts/gscout" ? -GoblinFeetRise
        : 0f;

    private (Sprite? Load, Vector2 Held) LoadOf(Unit unit)
    {
        var bundle = _bundles[unit.Carrying];
        // Kinds without a carry pose show a load only on raiders, with the resource's bundle
        // replacing missing loot art. The default has a null sprite.
        if (!SpriteClips.HasCarry(unit.Kind)) return unit.Team == Team.Raiders ? (_loot ?? bundle, OnBack) : default;
        if (unit.State != UnitState.Returning) return default;

        // Without basket art, a catch from the pier is carried as an ordinary food bundle.
        bool fish = _basket is not null && unit.BringsFoodFrom(StructureKind.FishingPier, world);
        return fish ? (_basket, AtHip) : (bundle, InArms);
    }
}
