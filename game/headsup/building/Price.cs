using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Building;

/// <summary>What something costs, how to say so, and how that compares with the player's stocks.</summary>
public readonly record struct Price(int Wood, int Stone, int Food = 0, int Bodies = 0)
{
    private const float TileMargins = 20;

    /// <summary>"6 wood, 2 stone". A price of nothing reads "0 wood".</summary>
    public string Cost => Stone == 0 ? $"{Wood} wood" : Wood == 0 ? $"{Stone} stone" : $"{Wood} wood, {Stone} stone";

    /// <summary>The cost of a plan that may give something back: "8 stone (refund 3 wood)".</summary>
    public string NetCost
    {
        get
        {
            Price paid = new(Math.Max(0, Wood), Math.Max(0, Stone)), back = new(paid.Wood - Wood, paid.Stone - Stone);
            return back == default ? paid.Cost : $"{paid.Cost} (refund {back.Cost})";
        }
    }

    /// <summary>The cost within a sentence: "2 wood and 8 stone".</summary>
    public string CostWords => (Wood, Stone) switch
    {
        ( > 0, > 0) => $"{Wood} wood and {Stone} stone",
        ( > 0, _) => $"{Wood} wood",
        (_, > 0) => $"{Stone} stone",
        _ => "nothing",
    };

    public static Price Of(StructureKind kind) => new(Balance.WoodCost(kind), Balance.StoneCost(kind));

    public static Price Of(UnitKind kind, Race race) => new(
        Balance.RecruitWood(kind, race),
        Balance.RecruitStone(kind, race),
        Balance.RecruitFood(kind, race),
        Balance.RecruitBodies(kind, race));

    public bool CoveredBy(World world) =>
        Wood <= world.Wood && Stone <= world.Stone && Food <= world.Food && Bodies <= world.Bodies;

    /// <summary>"needs 5 more wood and 1 more body"; null when the stocks cover the price.</summary>
    public string? Shortfall(World world)
    {
        if (CoveredBy(world)) return null;
        int bodies = Bodies - world.Bodies;
        (int Amount, string Word)[] lacks =
        [
            (Wood - world.Wood, "wood"), (Stone - world.Stone, "stone"), (Food - world.Food, "food"),
            (bodies, bodies == 1 ? "body" : "bodies"),
        ];
        var parts = lacks.Where(lack => lack.Amount > 0).Select(lack => $"{lack.Amount} more {lack.Word}");
        return "needs " + string.Join(" and ", parts);
    }

    /// <summary>Writes the price along the bottom of a tile, which widens to hold it.</summary>
    internal CostRow AddTo(Btn tile, WidgetKit kit)
    {
        tile.Cost = kit.MakeCostRow(tile.Rt, Wood, Stone, Food, Bodies);
        tile.Width = MathF.Max(tile.Width, tile.Cost.Rt.Size.X + TileMargins);
        return tile.Cost;
    }

    /// <summary>Writes in the warning ink each amount that its stock does not cover.</summary>
    internal static void MarkShortages(CostRow row, World world)
    {
        ReadOnlySpan<int> stocks = [world.Wood, world.Stone, world.Food, world.Bodies];
        for (int i = 0; i < row.Items.Count; i++)
        {
            var item = row.Items[i];
            item.Number.Color = stocks[(int)item.Kind] < item.Amount ? UiSkin.InkWarn : UiSkin.Ink;
        }
    }
}
