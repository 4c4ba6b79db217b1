using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Building;

/// <summary>Finds a building's icon: the race's own picture of it, a common icon, or else the code-drawn art.</summary>
internal sealed class BuildingIcons(Race race, WidgetKit kit, IconTrim trim)
{
    public Sprite? Of(StructureKind kind) =>
        Own(kind)
        ?? Named("icon_" + Lower(kind))
        ?? Named("ic_" + Lower(kind))
        ?? TileArt.Structure(kind, built: true, gateOpen: false, farmStage: 1);

    private Sprite? Own(StructureKind kind)
    {
        var cell = Named(RaceArt.Cell(race, GenericCell(kind)));
        return kind is StructureKind.WoodWall or StructureKind.Gate ? trim.Tight(cell) : trim.Trimmed(cell);
    }

    private Sprite? Named(string? name) => name is null ? null : kit.Art(name);

    private static string? GenericCell(StructureKind kind) => kind switch
    {
        StructureKind.WoodWall => "wall_wood_EW",
        StructureKind.Gate => "gate_wood_EW_closed",
        StructureKind.WarDrum => "drum_built",
        StructureKind.FungusCellar => "cellar_built",
        StructureKind.TunnelMouth => "mouth_built",

        // Only the Humans build these, so the common icons are already theirs.
        StructureKind.DrillYard or StructureKind.Butts or StructureKind.Market or StructureKind.Stable => null,
        _ => Lower(kind) + "_built",
    };

    private static string Lower(StructureKind kind) => kind.ToString().ToLowerInvariant();
}
