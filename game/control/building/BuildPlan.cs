/*
 * Keeps the laid-out anchors, prices them against the stocks and turns them. Costs are asked of
 * the simulation again on each read, so they follow the current stocks and ground without any
 * cache to refresh. The anchors share one kind and one rotation, and the rotation lives in the
 * preferences, so turning the kind means checking the whole plan again.
 */
using Kestrune.Game.View;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Building;

/// <summary>The buildings that the player has laid out but not yet ordered, all of one kind.</summary>
internal sealed class BuildPlan(Simulation sim, FogView fog, GamePreferences preferences, Messages messages)
{
    public List<Tile> Anchors { get; } = [];
    public StructureKind Kind { get; set; }

    /// <summary>The kind that the next tap places; None outside build mode.</summary>
    public StructureKind Placing { get; set; }

    public bool InHand => Placing != StructureKind.None || Anchors.Count > 0;
    /// <summary>
    /// The kind being placed wins over the kind already planned, and the two can differ until a new
    /// stroke begins.
    /// </summary>
    public StructureKind RotateKind => Placing != StructureKind.None ? Placing : Kind;

    public (int Wood, int Stone) Cost
    {
        get
        {
            var (wood, stone) = (0, 0);
            foreach (var anchor in Anchors)
            {
                sim.BuildCost(anchor, Kind, out int moreWood, out int moreStone);
                (wood, stone) = (wood + moreWood, stone + moreStone);
            }

            return (wood, stone);
        }
    }

    public bool Affordable => Cost is var (wood, stone) && wood <= sim.World.Wood && stone <= sim.World.Stone;

    /// <summary>How many of the anchors, from the first, the stocks pay for.</summary>
    public int AffordableCount
    {
        // Pays in list order and stops at the first anchor that overdraws either stock. With 100
        // wood and three anchors at 40 wood each, 60 and then 20 are left, the third gives -20,
        // and the result is 2.
        get
        {
            var (woodLeft, stoneLeft) = (sim.World.Wood, sim.World.Stone);
            for (int i = 0; i < Anchors.Count; i++)
            {
                sim.BuildCost(Anchors[i], Kind, out int wood, out int stone);
                (woodLeft, stoneLeft) = (woodLeft - wood, stoneLeft - stone);
                if (woodLeft < 0 || stoneLeft < 0) return i;
            }

            return Anchors.Count;
        }
    }

    public void ToggleRotation()
    {
        var kind = RotateKind;
        if (!Balance.Rotatable(kind)) return;
        bool rotated = BuildRotation.Flip(kind, preferences.Rotated(kind));
        preferences.SetRotated(kind, rotated);
        // Turning a kind other than the planned one leaves the laid anchors as they are.
        if (kind == Kind) Refit(rotated);
    }

    private void Refit(bool rotated)
    {
        // The anchors are copied first because the same list is emptied and refilled in place.
        Tile[] laid = [.. Anchors];
        Anchors.Clear();
        foreach (var anchor in laid)
        {
            // Each anchor is tested only against those already kept, so where two clash after the
            // turn, the one laid earlier stays.
            bool clashes = Anchors.Exists(kept => BuildRotation.Overlap(kept, anchor, Kind, rotated));
            if (!clashes && fog.CanBuildAsSeen(anchor, Kind, rotated)) Anchors.Add(anchor);
        }

        int dropped = laid.Length - Anchors.Count;
        if (dropped > 0) messages.Warn($"Turned: {dropped} {(dropped == 1 ? "plan" : "plans")} no longer fit.");
    }
}
