/*
 * Tests a planned building against terrain, level ground and standing structures, and answers with
 * the first sentence that refuses it, or null. Refusal turns away unplannable kinds and anchors
 * off the map, then hands piers, bridges, larger lots and single cells each to a check of their
 * own. Buildings in the way are sought through one Survey, so those under the caller's fog go
 * unnoticed; with no fog test, as when Planning carries out an order, they all count. Nothing here
 * changes the world.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Building;

/// <summary>Says why a plan may not be laid somewhere.</summary>
internal sealed class Placement(World world, Bridges bridges)
{
    public const string NotLevel = "The ground is not level there.";
    public const string GateNeedsOpenGround = "A gate needs open ground on both sides.";

    private const string OffTheMap = "It would reach off the map.";
    private const string Overlaps = "It would cover another building.";
    private const string NeedsGrass = "A field needs grass.";

    /// <summary>The sentence that refuses a plan anchored at a cell, or null when it may be laid.</summary>
    public string? Refusal(Tile anchor, StructureKind kind, bool rotated, Func<Tile, bool>? hidden = null)
    {
        if (IsNeverPlanned(kind) || !world.InBounds(anchor)) return "Nothing can be built there.";
        var survey = new Survey(world, hidden);
        // The arms are tried in order. Piers and bridges come first, because water would fail the
        // later ground checks. A farm anchored on forest is told it needs grass, not that trees
        // stand there.
        return kind switch
        {
            StructureKind.FishingPier => PierRefusal(WorldGrid.Lot(anchor, kind, rotated), survey),
            StructureKind.Bridge => bridges.Refusal(anchor, span: null, survey),
            _ when LacksGrass(anchor, kind) => NeedsGrass,
            _ when IsCarcass(anchor) => "A carcass lies there. The meat comes first.",
            _ when Balance.Multi(kind) => LotRefusal(anchor, kind, rotated, survey),
            _ => CellRefusal(anchor, kind, survey),
        };
    }

    private static bool IsNeverPlanned(StructureKind kind) =>
        kind is StructureKind.None or StructureKind.Camp or StructureKind.Den || Balance.IsHall(kind);

    private string? CellRefusal(Tile cell, StructureKind kind, Survey survey)
    {
        // A wall that this kind replaces would itself count as a building in the way, so both
        // checks are skipped. Level ground and a gate's way through are still required.
        if (!Walls.Replaces(world.StructureAt(cell), kind))
        {
            if (GroundRefusal(cell) is { } ground) return ground.OnCell;
            if (survey.ShowsStructure(cell)) return "A building stands there.";
        }

        if (!world.Level(cell, kind)) return NotLevel;
        return kind == StructureKind.Gate && !GateHasAWay(cell, survey) ? GateNeedsOpenGround : null;
    }

    private string? LotRefusal(Tile anchor, StructureKind kind, bool rotated, Survey survey)
    {
        var lot = WorldGrid.Lot(anchor, kind, rotated);
        // Refusal has checked only the anchor's bounds, so each cell is checked here before its
        // terrain is read.
        foreach (var cell in lot)
        {
            if (!world.InBounds(cell)) return OffTheMap;
            if (GroundRefusal(cell) is { } ground) return ground.OnLot;
            if (survey.ShowsStructure(cell)) return Overlaps;
        }

        if (!world.Level(anchor, kind, rotated)) return NotLevel;
        // This second pass lets trees, water or a building on any cell be named ahead of a carcass
        // or missing grass beyond the anchor.
        foreach (var cell in lot)
        {
            if (IsCarcass(cell)) return "A carcass lies where it would go. The meat comes first.";
            if (LacksGrass(cell, kind)) return NeedsGrass;
        }

        return null;
    }

    private string? PierRefusal(CellRect lot, Survey survey)
    {
        int deep = 0, shore = 0;
        foreach (var cell in lot)
        {
            if (!world.InBounds(cell)) return OffTheMap;
            if (survey.ShowsStructure(cell)) return Overlaps;
            if (TerrainRules.Deep(world.TerrainAt(cell))) deep++;
            else if (TerrainRules.Land(world.TerrainAt(cell)) && !IsCarcass(cell)) shore++;
        }

        // Exactly one cell of each sort passes: two deep cells give (2, 0) and are refused, as is
        // (1, 0), where a carcass keeps the land end from counting as shore.
        return (deep, shore) is (1, 1) ? null : "A pier needs one end on the shore and one over deep water.";
    }

    /// <summary>What is said of ground that takes no building, to a plan of one cell and to a larger one.</summary>
    private (string OnCell, string OnLot)? GroundRefusal(Tile cell) => world.TerrainAt(cell) switch
    {
        Terrain.Forest => ("Trees stand there. Fell them first.", "Trees stand where it would go. Fell them first."),
        Terrain.Rock => ("Rock stands there.", "Rock stands where it would go."),
        Terrain.Mountain => ("A mountain stands there.", "Mountains stand where it would go."),
        Terrain.Cliff => (NotLevel, NotLevel),
        Terrain.Water or Terrain.Ocean => (
            "Water lies there. Only a bridge or a pier stands in water.",
            "Water lies where it would go. Only a bridge or a pier stands in water."),
        Terrain.Ford => (
            "A ford lies there. Nothing is built in a ford.",
            "A ford lies where it would go. Nothing is built in a ford."),
        _ => null,
    };

    /// <summary>
    /// Both cells of the same axis must look open; one open cell on each axis is not a way through.
    /// </summary>
    private static bool GateHasAWay(Tile gate, Survey survey) =>
        (survey.LooksOpen(gate.Offset(-1, 0)) && survey.LooksOpen(gate.Offset(1, 0)))
        || (survey.LooksOpen(gate.Offset(0, -1)) && survey.LooksOpen(gate.Offset(0, 1)));

    private bool LacksGrass(Tile cell, StructureKind kind) =>
        kind == StructureKind.Farm && world.TerrainAt(cell) != Terrain.Grass;

    private bool IsCarcass(Tile cell) => world.TerrainAt(cell) == Terrain.Carcass;
}
