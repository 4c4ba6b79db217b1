using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input.Placing;

/// <summary>The circumstances of a press on the map, and what they make it mean.</summary>
internal readonly record struct PlacementTap(
    bool OrderUnder, bool SiteUnder, bool HasSelection, bool Building, bool Demolishing, bool UnitUnder,
    bool Demolishable, bool CanBuild)
{
    /// <summary>Walls are drawn in strokes; everything else is placed by a single press.</summary>
    public static bool PaintsOnDrag(StructureKind kind) => kind is StructureKind.WoodWall or StructureKind.StoneWall;

    public TapAction Decide()
    {
        if (OrderUnder) return TapAction.Order;
        if (!Building && !Demolishing)
            return SiteUnder && !UnitUnder && !HasSelection ? TapAction.SelectSite : TapAction.Nothing;
        if (UnitUnder) return TapAction.Select;
        if (Demolishing) return Demolishable ? TapAction.Demolish : TapAction.LeaveMode;
        return CanBuild ? TapAction.Plan : TapAction.Refuse;
    }
}
