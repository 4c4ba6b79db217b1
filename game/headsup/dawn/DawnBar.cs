/*
 * Stands in for the dawn card while that is collapsed: Refresh shows the bar only then, and Layout
 * puts its two buttons where the frame says. The "i" button either toggles the list of orders or
 * unfolds the card.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Dawn;

/// <summary>The dawn card folded down to two buttons, so that the player can plan on the map.</summary>
internal sealed class DawnBar
{
    private readonly GameController _game;
    private readonly StartButton _start;

    public DawnBar(GameController game, WidgetKit kit, UiNode layer)
    {
        _game = game;
        Rt = new UiNode(layer, "DawnBar");
        Details = kit.MakeButton(Rt, "Details", "i", ShowDetails).Rt;
        _start = new StartButton(game, kit, Rt, "StartDayBar");
        Rt.Stretch();
    }

    public UiNode Rt { get; }
    public UiNode Details { get; }
    public UiNode Start => _start.Rt;

    public void Refresh()
    {
        Rt.Active = _game is { DawnOpen: true, DawnCollapsed: true };
        if (Rt.Active) _start.Refresh();
    }

    public void Layout(in HudLayout.Frame frame)
    {
        Start.PlaceBL(frame.Start);
        Details.PlaceBL(frame.Details);
    }

    private void ShowDetails()
    {
        // With units selected, the press is about their orders and the card stays folded. Only
        // with nothing selected does it bring the card back.
        if (_game.Selection.Count > 0)
        {
            _game.OrdersListOpen = !_game.OrdersListOpen;
            return;
        }

        _game.DawnCollapsed = false;
        _game.OpenAllOrders();
    }
}
