/*
 * Lists the pending orders that pass the selection filter, followed by the chain links, as rows
 * that pick or cancel an order. Refresh decides whether the panel shows and rebuilds the rows only
 * when one of the watched sources has changed, while the picked mark and the foot line are renewed
 * each time. Rows are pooled: they are added when needed and switched off when spare. Each carries
 * the controller's index, not its place in the list.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Orders;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Orders;

/// <summary>The orders that can still be taken back: all of them, or those of the selected units.</summary>
internal sealed class OrdersList
{
    private const float Margin = 6;
    private const float TitleHeight = 32;
    private const float FootHeight = 48;
    private const float RowsTop = 42;
    private const float RowsBottom = FootHeight + 2 * Margin;

    private readonly GameController _game;
    private readonly WidgetKit _kit;
    private readonly UiText _title, _foot;
    private readonly ScrollView _scroll;
    private readonly List<OrderRow> _rows = [];
    private readonly Watched<(int Queue, int Links, int Selection, int Tick, int Orders)> _listed = new();
    /// <summary>
    /// How many rows are in use; the pool may hold more. Rebuild resets it and Add raises it.
    /// </summary>
    private int _count;

    public OrdersList(GameController game, WidgetKit kit, UiNode layer)
    {
        (_game, _kit) = (game, kit);
        Rt = kit.MakeSurface(layer, "Orders", Surface.Card, blocks: true);
        _title = WidgetKit.MakeText(Rt, "Title", UiScale.Body, TextAlign.MiddleLeft);
        (_title.Color, _title.BestFitMin) = (UiSkin.InkGold, UiScale.Caption);
        _foot = WidgetKit.MakeText(Rt, "Foot", UiScale.Caption, TextAlign.UpperLeft);
        _foot.Color = UiSkin.InkDim;
        _scroll = new ScrollView(Rt, "OrdersScroll");
        _scroll.Stretch(Margin, RowsBottom, Margin, RowsTop);
    }

    public UiNode Rt { get; }

    private string Foot =>
        _count == 0 ? "None for the selection."
        : _game.SelectedOrder < 0 ? "Tap a row or a marker to pick it."
        : "Picked: tap its marker again or X to cancel it.";

    public void Refresh(in HudState state, bool phone)
    {
        Rt.Active = _game is { OrdersListShown: true, MenuOpen: false }
            && OrderBadges.PhoneListAllowed(phone, _game.Selection.Count, _game.OrdersListOpen);
        if (!Rt.Active) return;

        // An arrival day costs a path search, and can change only with a tick or with an order that took effect.
        var sources = (_game.Pending.Version, _game.ChainStamp, state.SelectionKey, _game.World.Tick, _game.Log.Count);
        if (_listed.Changed(sources)) Rebuild();
        // Stays outside the rebuild because the picked order is not among the watched sources.
        foreach (var row in _rows) row.Mark(_game.SelectedOrder);
        _foot.Text = Foot;
    }

    public void Place(Rect rect)
    {
        Rt.PlaceBL(rect);
        _title.Place(Anchors.TopLeft, Pad, -Margin, rect.Width - 2 * Pad, TitleHeight);
        _foot.Place(Anchors.BottomLeft, Pad, Margin, rect.Width - 2 * Pad, FootHeight);
    }

    private void Rebuild()
    {
        _count = 0;
        foreach (int index in OrderFilter.Shown(_game.Pending, _game.Selection)) Add(index, DescribePending(index));
        // Links are numbered on from all pending orders, including those filtered out. With three
        // pending, the first link has index 3 and its row reads 4, even if only one pending order
        // is listed.
        for (int link = 0; link < _game.ChainLinks.Count; link++) Add(_game.Pending.Count + link, DescribeLink(link));

        // Rows left from a longer list are only hidden, ready for the next rebuild.
        for (int i = 0; i < _rows.Count; i++) _rows[i].Rt.Active = i < _count;
        _scroll.Content.SetHeight(_count * OrderRow.Pitch);
        _title.Text = OrderFilter.Header(_game.Selection.Count);
    }

    private void Add(int index, string text)
    {
        // A new row gets its place for good, so row i of the pool always sits in slot i; only its
        // index and text change.
        if (_count == _rows.Count) _rows.Add(new OrderRow(_game, _kit, _scroll.Content, _count));
        _rows[_count++].Show(index, text);
    }

    /// <summary>
    /// A chained order starts with "then". The arrival is the costly part, which is why this runs
    /// only from Rebuild.
    /// </summary>
    private string DescribePending(int index)
    {
        var order = _game.Pending[index];
        return (order.Chained ? "then " : "")
            + OrderText.Describe(order, _game.World, _game.Race)
            + OrderText.Arrival(order, _game.Sim);
    }

    private string DescribeLink(int link)
    {
        var (unit, index) = _game.ChainLinks[link];
        return OrderText.DescribeLink(_game.World.UnitById(unit), index, _game.World, _game.Race);
    }
}
