using System.Numerics;
using Kestrune.Platform.Graphics;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp;

/// <summary>
/// Arranges the panels: one stack grows down from the top bar and another up from the bottom, and the feed and the
/// group chips get what is left between them.
/// </summary>
internal sealed class ScreenLayout(HudScreen screen, HudPanels panels)
{
    private const float OrdersShare = 0.42f;
    private const float OrdersMaxWidth = 380;
    private const float OrdersLeastHeight = 206;
    private const float OrdersMaxHeightUnderCard = 309;

    /// <summary>With this much room beside the Build button, the dawn card may reach down past it.</summary>
    private const float DawnWidthBesideBuild = 560;

    private Vector2 _room;
    private Frame _frame;

    private bool Planning => panels.DawnBar.Rt.Active;
    private float DawnBarWidth => Planning ? _room.X - _frame.Details.X + Gap : 0;

    public void Relayout(in HudState state)
    {
        _room = screen.Size;
        _frame = panels.Top.FrameFor(_room, Planning);
        panels.DawnBar.Layout(_frame);
        float top = panels.Top.Layout(_frame);
        top = panels.Banner.Layout(top, screen.FeedWidth);
        top = panels.Download.Layout(top, MathF.Min(_frame.Res.Width, screen.FeedWidth));

        var (card, rowWidth) = ShareWithOrders(state);
        float bottom = StackBottom(state, card, rowWidth);

        var column = Rect.FromEdges(Gap, bottom, Gap + screen.FeedWidth, _room.Y - top);
        float feedHeight = panels.Feed.Layout(column, screen.PhoneSized);
        panels.Groups.Layout(column with { Height = column.Height - feedHeight - Gap }, _frame);
        PlaceDawnCard(state, Rect.FromEdges(0, bottom, rowWidth, column.YMax));
    }

    private void PlaceDawnCard(in HudState state, Rect betweenStacks)
    {
        var besideBuild = Rect.FromEdges(_frame.Build.XMax, 0, betweenStacks.XMax, betweenStacks.YMax);
        bool beside = BuildButtonAlone(state) && besideBuild.Width >= DawnWidthBesideBuild;
        panels.DawnCard.Layout(_room, beside ? besideBuild : betweenStacks);
    }

    private bool BuildButtonAlone(in HudState state) => state.ShowsBuild && !panels.Build.Open;

    /// <summary>Places the orders list, and returns what it leaves the card and the build menu's rows.</summary>
    private (CardRoom Card, float RowWidth) ShareWithOrders(in HudState state)
    {
        var card = new CardRoom(_room.X - DawnBarWidth, _room.Y - _frame.TopStack - 2 * Gap, 0, 0, _frame.Start.YMax);
        if (!panels.Orders.Rt.Active)
            return (card with { WideWidth = Planning ? MathF.Min(_room.X, CardMaxWidth + 2 * Gap) : 0 }, _room.X);
        if (screen.PhoneSized && state is { ShowsCard: true, Face: CardFace.Selection })
        {
            // Standing on the list, the card is above the dawn bar already and may spread over it.
            float lift = PlaceOrdersUnderCard(card.Width) + Gap;
            return (card with { Lift = lift, WideWidth = _room.X, WideLift = 0 }, _room.X);
        }

        float beside = PlaceOrdersAtRight();
        return (card with { Width = MathF.Min(card.Width, beside) }, beside);
    }

    private float PlaceOrdersUnderCard(float cardRoom)
    {
        float height = MathF.Min(OrdersShare * _room.Y, OrdersMaxHeightUnderCard);
        panels.Orders.Place(new Rect(Gap, Gap, MathF.Min(cardRoom - 2 * Gap, CardMaxWidth), height));
        return height;
    }

    /// <summary>Hangs the list from the top bar down to the dawn bar, and returns its left edge.</summary>
    private float PlaceOrdersAtRight()
    {
        float width = MathF.Min(OrdersShare * _room.X, OrdersMaxWidth), left = _room.X - Gap - width;
        float top = _room.Y - _frame.TopStack;
        float height = MathF.Max(OrdersLeastHeight, top - _frame.Start.YMax - Gap);
        panels.Orders.Place(new Rect(left, top - height, width, height));
        return left;
    }

    /// <summary>Places the card or the build menu and then the hint, and returns the height above them all.</summary>
    private float StackBottom(in HudState state, CardRoom card, float rowWidth)
    {
        float y = state.ShowsCard ? Gap + card.Lift + panels.Card.Layout(card) + Gap
            : state.ShowsBuild ? panels.Build.Layout(_frame.Build, rowWidth)
            : Gap;
        if (!panels.Hint.Rt.Active) return y;

        var besideBuild = Rect.FromEdges(_frame.Build.XMax + Gap, Gap, card.Width - Gap, _frame.Build.YMax);
        bool placed = BuildButtonAlone(state) && panels.Hint.TryPlaceIn(besideBuild, _room.X / 2);
        return placed ? y : panels.Hint.PlaceOn(y, card.Width - 2 * Gap);
    }
}
