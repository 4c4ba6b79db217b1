using Kestrune.Game.Control.Building;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input.Placing;

/// <summary>Fits the kind being built under the pointer: adds it to the plan, or says why it cannot go there.</summary>
internal sealed class Placer(GameController game)
{
    private const string OverlapsPlan = "It would overlap another plan.";
    private const string NothingThere = "Nothing can be built there.";

    private StructureKind Kind => game.BuildMode;
    private bool Rotated => game.Rotated(Kind);

    /// <summary>The anchor that centres the building on a cell.</summary>
    public Tile AnchorFor(Tile cell) => BuildRotation.AnchorForTap(cell, Kind, Rotated);

    public CellRect Lot(Tile anchor) => WorldGrid.Lot(anchor, Kind, Rotated);

    public bool CanBuild(Tile anchor) => game.Fog.CanBuildAsSeen(anchor, Kind, Rotated);

    public bool CanAfford(Tile anchor)
    {
        game.Sim.BuildCost(anchor, Kind, out int wood, out int stone);
        return game.World.Wood >= wood && game.World.Stone >= stone;
    }

    /// <summary>The anchor of the planned building that covers a cell.</summary>
    public Tile? PlannedAnchorAt(Tile cell)
    {
        if (game.PlanKind != Kind) return null;
        int index = BuildRotation.PlanIndexAt(game.Plan, cell, Kind, Rotated);
        return index < 0 ? null : game.Plan[index];
    }

    /// <summary>Plans a building around a cell where one can stand.</summary>
    public void Place(Tile cell)
    {
        if (game.PlanKind != Kind)
        {
            game.Plan.Clear();
            game.PlanKind = Kind;
        }

        var anchor = AnchorFor(cell);
        if (game.Plan.Exists(planned => BuildRotation.Overlap(planned, anchor, Kind, Rotated)))
        {
            game.Refuse(anchor, OverlapsPlan);
            return;
        }

        game.ClearRefusal();
        game.Plan.Add(anchor);
    }

    public void RefuseAt(Tile cell)
    {
        var anchor = AnchorFor(cell);
        game.Refuse(anchor, game.Fog.BuildRefusalAsSeen(anchor, Kind, Rotated) ?? NothingThere);
    }
}
