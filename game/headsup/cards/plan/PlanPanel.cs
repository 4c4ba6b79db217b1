/*
 * Turns the state of placing or removing into card content: removal comes first, then walls, then
 * all other buildings. The buttons are made once with the panel, and each call of Describe picks
 * those that apply and sets them by the plan, the stocks and any refusal. PlanText supplies most
 * of the wording, and the clicks go back to the game controller or its input.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Building;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Plan;

/// <summary>The card's face while structures are being placed or removed.</summary>
internal sealed class PlanPanel(GameController game, CardButtons buttons)
{
    private const float NarrowestShape = 75;
    private const float ShapePadding = 18;

    private readonly CardButton _confirm = buttons.Add("Confirm", "Confirm", 118, game.ConfirmPlan);
    private readonly CardButton _cancel = buttons.Add("CancelPlan", "Cancel", 108, game.Input.ClearModes).ViewOnly();
    private readonly CardButton _rotate = buttons.Add("Rotate", "Rotate", 108, game.Input.RotatePlacement);
    private readonly CardButton _done = buttons.Add("DoneRemove", "Done", 96, game.Input.ClearModes).ViewOnly();

    /// <summary>
    /// Walls compares a tile's index here with the number of the shape, so the values of WallShape
    /// must run from zero without gaps for the right tile to be marked.
    /// </summary>
    private readonly CardButton[] _shapes =
        Array.ConvertAll(Enum.GetValues<WallShape>(), shape => AddShape(game, buttons, shape));

    private bool Touch => game.IsTouchDevice;
    private Price Total => new(game.PlanCost.Wood, game.PlanCost.Stone);

    public CardContent Describe()
    {
        // An empty plan has no kind of its own to show, so the build mode stands in until
        // something is planned.
        var kind = game.Plan.Count == 0 ? game.BuildMode : game.PlanKind;
        return game.DemolishMode ? Removing()
            : kind is StructureKind.WoodWall or StructureKind.StoneWall ? Walls(kind)
            : Buildings(kind);
    }

    private CardContent Removing() => new("Removing", "Half of what a structure cost comes back.")
    {
        Buttons = [_done],
        Hint = PlanText.RemoveHow(Touch),
    };

    private CardContent Walls(StructureKind kind)
    {
        // Walls can be confirmed in part: with 3 of 8 paid for, Confirm is usable. Buildings asks
        // PlanAffordable instead.
        int paid = game.PlanAffordableCount;
        string head = PlanText.WallStripLine(kind, game.Plan.Count, Total, paid, game.PlanBlocked.Count);
        return new CardContent(head, game.ActiveRefusal ?? "")
        {
            Strip = true,
            Warning = game.ActiveRefusal is not null,
            Buttons = MainButtons(kind, payable: paid > 0),
            SecondRow = [.. _shapes.Select((tile, shape) => tile.Chosen(shape == (int)game.Shape))],
            Hint = PlanText.ShapeHow(game.Shape, Touch),
        };
    }

    private CardContent Buildings(StructureKind kind)
    {
        bool rotated = game.Rotated(kind);
        string? lack = Total.Shortfall(game.World), refusal = game.ActiveRefusal;
        // Before anything is planned the detail gives the price of one building; afterwards it
        // gives the total of the plan.
        var (head, detail) = game.Plan.Count == 0
            ? ($"Planning: {RaceNames.Noun(game.Race, kind)}", PlanText.Each(kind, rotated))
            : ($"{RaceNames.Buildings(game.Race, kind, game.Plan.Count)} planned", Total.NetCost);
        // A shortfall continues the price line and a refusal starts a new one. Both can show
        // together, and either one turns the card into a warning.
        if (lack is not null) detail += $". Not enough: {lack}";
        if (refusal is not null) detail += $"\n{refusal}";
        return new CardContent(head, detail)
        {
            Warning = (lack ?? refusal) is not null,
            Buttons = MainButtons(kind, payable: game.PlanAffordable),
            Hint = PlanText.PlaceHow(game.Race, kind, rotated, Touch),
        };
    }

    private List<CardButton> MainButtons(StructureKind kind, bool payable)
    {
        if (payable) _confirm.Btn.SetFace(ButtonRole.Go);
        else _confirm.Usable(false);

        // Cancel is last, so in a row set against the right edge it keeps its place while Confirm
        // comes and goes with the plan.
        List<CardButton> row = Balance.Rotatable(kind) ? [_rotate] : [];
        if (game.Plan.Count > 0) row.Add(_confirm);
        return [.. row, _cancel];
    }

    private static CardButton AddShape(GameController game, CardButtons buttons, WallShape shape)
    {
        string label = WallShapes.Label(shape);
        float width = WidgetKit.WidthFor(label, NarrowestShape, ShapePadding);
        // The click sets the shape captured for this tile, and the next Describe marks it as
        // chosen.
        return buttons.AddTile($"Shape{shape}", label, ShapeIcons.Of(shape), width, rows: 2, () => game.Shape = shape)
            .ViewOnly();
    }
}
