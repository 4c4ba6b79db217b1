/*
 * Builds one chip for each listed kind in the constructor and from then on only relabels and
 * places them. For turns the counts of a selection into the chips to show, and Place lines those
 * up in the scroll view, which stays inactive until it gets at least one. A press on a chip or on
 * its "x" goes to Narrow, which rewrites the game's selection list in place.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Selection;

/// <summary>A chip for each kind in a mixed selection, which keeps only that kind. Its "x" drops the kind.</summary>
internal sealed class KindChips
{
    private const float NarrowestChip = 120;
    /// <summary>
    /// Added to the chip's width and used again as the label's right inset, so that the words never
    /// run under the "x".
    /// </summary>
    private const float DropWidth = 0.7f * HudLayout.Tap;
    private const float LabelMarginY = 4;
    private const int LargestCount = 99;

    private readonly GameController _game;
    private readonly Dictionary<UnitKind, CardButton> _chips;

    public KindChips(GameController game, CardButtons buttons)
    {
        _game = game;
        View = new ScrollView(buttons.Card, "KindChips", ScrollAxis.Horizontal) { Active = false };
        // View has to exist by now, because AddChip moves each chip into its content.
        _chips = Kinds.ToDictionary(kind => kind, kind => AddChip(buttons, kind));
    }

    /// <summary>The kinds that have a chip: those that every race has.</summary>
    public static IReadOnlyList<UnitKind> Kinds { get; } =
        [UnitKind.Worker, UnitKind.Warrior, UnitKind.Crossbow, UnitKind.Scout];

    public ScrollView View { get; }

    /// <summary>
    /// Keeps the order of the counts and leaves out a kind that has no chip, which the lookup would
    /// otherwise throw on.
    /// </summary>
    public List<CardButton> For(List<KindCount> counts) =>
    [
        .. counts.Where(count => _chips.ContainsKey(count.Kind))
            .Select(count => _chips[count.Kind].Reading(SelectionKinds.Label(_game.Race, count))),
    ];

    /// <summary>Lines the chips up in a window that scrolls sideways when they overflow it.</summary>
    public void Place(IReadOnlyList<CardButton> chips, Rect window)
    {
        var row = new ButtonFlow(chips.Select(chip => chip.Btn), float.PositiveInfinity, window.Height);
        View.Active = chips.Count > 0;
        View.PlaceBL(window);
        // A row of 500 in a window of 360 gives content of 500, which scrolls; a row of 200 gives
        // 360.
        View.Content.Size = new Vector2(MathF.Max(window.Width, row.Width), window.Height);
        row.Place(0, 0);
    }

    private CardButton AddChip(CardButtons buttons, UnitKind kind)
    {
        // Fitted to a count of 99, so the chip keeps its width while the real count changes.
        string widest = SelectionKinds.Label(_game.Race, new KindCount(kind, LargestCount));
        var chip = buttons.AddFitted($"Keep{kind}", widest, () => Narrow(kind, keep: true), NarrowestChip).ViewOnly();
        chip.Btn.Width += DropWidth;
        chip.Btn.Rt.MoveTo(View.Content);
        chip.Btn.Label.Align = TextAlign.MiddleLeft;
        chip.Btn.Label.Stretch(HudLayout.Pad, LabelMarginY, DropWidth, LabelMarginY);

        var drop = buttons.Kit.MakeButton(chip.Btn.Rt, $"Drop{kind}", "x", () => Narrow(kind, keep: false));
        drop.Rt.Place(Anchors.MidRight, 0, 0, DropWidth, HudLayout.Tap);
        return chip;
    }

    private void Narrow(UnitKind kind, bool keep)
    {
        // Filter must read the selection before Clear empties that same list.
        var left = SelectionKinds.Filter(_game.Selection, _game.World, kind, keep);
        _game.Selection.Clear();
        _game.Selection.AddRange(left);
    }
}
