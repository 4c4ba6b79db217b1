using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Orders;

/// <summary>One order in the list: a button that picks it and another that cancels it.</summary>
internal sealed class OrderRow
{
    public const float Pitch = Tap + Spacing;

    private const float Spacing = 6;
    private const int SmallestLabel = 13;

    private static readonly Border LabelMargins = new(12, 2, 8, 2);

    private readonly Btn _pick;
    private int _index;

    public OrderRow(GameController game, WidgetKit kit, UiNode list, int place)
    {
        Rt = new UiNode(list, $"Row{place}") { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight };
        (Rt.Pivot, Rt.Position, Rt.Size) = (Anchors.TopCentre, new(0, -place * Pitch), new(0, Tap));

        _pick = kit.MakeButton(Rt, "Pick", "", () => game.SelectedOrder = _index);
        _pick.Rt.Stretch(right: Tap + Spacing);
        (_pick.Label.Align, _pick.Label.BestFitMin) = (TextAlign.MiddleLeft, SmallestLabel);
        _pick.Label.Stretch(LabelMargins);
        kit.MakeButton(Rt, "Cancel", "X", () => game.CancelOrder(_index)).Rt.Place(Anchors.TopRight, 0, 0, Tap, Tap);
    }

    public UiNode Rt { get; }

    /// <param name="index">The order's place as the controller counts: the pending ones, then the chain links.</param>
    public void Show(int index, string text) => (_index, _pick.Label.Text) = (index, $"{index + 1}  {text}");

    public void Mark(int picked) => _pick.SetChosen(picked == _index);
}
