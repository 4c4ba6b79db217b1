/*
 * Words the status of a plan and the hints for making one, from the values passed in and the fixed
 * balance figures, without keeping any state. The hints take their verb from Press, so one
 * sentence serves both touch and mouse. PlaceHow joins several pieces, and each piece brings its
 * own leading space or full stop, so changing one means checking its neighbours.
 */
using Kestrune.Game.Control.Building;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Plan;

/// <summary>What the card says of a plan, and how it explains making one.</summary>
internal static class PlanText
{
    /// <param name="paid">How many of the walls the stocks pay for.</param>
    public static string WallStripLine(StructureKind kind, int walls, Price total, int paid, int blocked)
    {
        // The price of one wall shows only while nothing is planned or blocked; 0 walls with 2
        // blocked already gives the counts.
        if (walls == 0 && blocked == 0)
            return $"{(kind == StructureKind.StoneWall ? "Stone" : "Wood")} wall:{Amounts(Price.Of(kind))} each";

        // The paid part appears only when the stocks fall short: 5 walls with 3 paid add "3 paid",
        // and 5 with 5 paid add nothing.
        return Wording.Counted(walls, "wall") + Amounts(total)
            + (paid < walls ? $"{Wording.Dot}{paid} paid" : "")
            + (blocked > 0 ? $"{Wording.Dot}{blocked} blocked" : "");
    }

    /// <summary>The price of one building, and its size when it can be turned.</summary>
    public static string Each(StructureKind kind, bool rotated)
    {
        string size = $"{Balance.FootprintW(kind, rotated)} by {Balance.FootprintH(kind, rotated)}";
        return $"{Price.Of(kind).Cost} each{(Balance.Rotatable(kind) ? $", {size}" : "")}";
    }

    public static string RemoveHow(bool touch) => $"{RaceWords.Cap(Press(touch))} a structure to remove it";

    /// <summary>
    /// The ending after the closing brace is joined to whichever text the switch gives, so it
    /// follows all shapes.
    /// </summary>
    public static string ShapeHow(WallShape shape, bool touch) => shape switch
    {
        WallShape.Box => "Drag corner to corner",
        WallShape.Path => "Drag along the wall's way",
        _ => "Drag a straight wall",
    } + $"; {Press(touch)} a wall to drop it";

    public static string PlaceHow(Race race, StructureKind kind, bool rotated, bool touch)
    {
        // The punctuation belongs to each phrase, because the second verb follows straight after
        // it.
        string where = Balance.Multi(kind) ? "where its centre goes;" : "a cell to plan,";
        string how = $"{RaceWords.Cap(Press(touch))} {where} {Press(touch)} it again to drop it{Advice(race, kind)}";
        if (kind == StructureKind.Watchtower) how = "Cheap lookout. Sees far, burns fast. " + how;
        string lie = rotated ? "north-south" : "east-west";
        return Balance.Rotatable(kind) ? $"{how}. Lies {lie}; Rotate turns it" : how;
    }

    /// <summary>
    /// Each advice opens with a full stop and ends without one, since it follows "drop it" and
    /// PlaceHow may add ". Lies" after it.
    /// </summary>
    private static string Advice(Race race, StructureKind kind)
    {
        string worker = RaceWords.Unit(race, UnitKind.Worker);
        return kind switch
        {
            StructureKind.Gate or StructureKind.Tower => ". On a wall it replaces that section",
            StructureKind.Farm => $". Grass only; an idle {worker} farms it",
            StructureKind.Bridge =>
                $". On water: it spans bank to bank, up to {Balance.BridgeMaxSpan} cells, and costs that much per cell",
            StructureKind.FishingPier =>
                $". One end on the shore, one over deep water; an idle {worker} fishes from it by day",
            _ => "",
        };
    }

    /// <summary>
    /// Each amount starts with a space so that it can follow a word directly. A material that costs
    /// nothing is left out, and a free price gives an empty text.
    /// </summary>
    private static string Amounts(Price price) =>
        (price.Wood != 0 ? $" {price.Wood} wood" : "") + (price.Stone != 0 ? $" {price.Stone} stone" : "");

    private static string Press(bool touch) => touch ? "tap" : "click";
}
