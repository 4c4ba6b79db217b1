/*
 * Keeps a list of merged badges, draws them, and tests presses against the same list. Draw first
 * calls Refresh, which rebuilds the list when the stamp of orders, log and tick has changed, and
 * empties it when badges are not to be shown.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.Control.Orders;
using Kestrune.Game.View.Units;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Markers;

/// <summary>While the player plans, shows over each unit how many orders it has.</summary>
internal sealed class UnitBadges(GameController game, UnitViews units, BadgeBrush brush)
{
    private const float BadgeLift = 2.35f;
    private const float BadgeMerge = 0.75f;
    private const float TapRadius = 0.45f;

    /// <summary>
    /// Refresh takes over the list that Cluster returns and may later clear it, so that list must
    /// not be shared.
    /// </summary>
    private List<OrderBadge> _badges = [];

    // Nobody moves during planning, so the badges stand until an order is given or taken back.
    private (int Queue, int Log, int Tick)? _stamp;

    /// <summary>
    /// Uses the badges of the last Draw. While they are hidden the list is empty and there is
    /// nothing to hit.
    /// </summary>
    public IReadOnlyList<int>? BadgeAt(Vector2 point) => OrderBadges.Hit(_badges, point, TapRadius);

    public void Draw()
    {
        Refresh();
        foreach (var badge in _badges)
        {
            brush.Pip(badge.At, BadgeColor(badge.Kind));
            brush.Number(badge.Count, badge.At);
        }
    }

    private static Color BadgeColor(BadgeKind kind) => kind switch
    {
        BadgeKind.Attack => MarkColors.SlotRed,
        BadgeKind.Gather => WorldView.OrderGather,
        BadgeKind.Site => MarkColors.GateYellow,
        BadgeKind.Garrison => MarkColors.SlotBlue,
        _ => Color.White,
    };

    private void Refresh()
    {
        var stamp = (game.Pending.Version, game.Log.Count, game.World.Tick);
        if (!game.DawnOpen || game.TitleOpen || !OrderBadges.Enabled(game.Services.Preferences))
        {
            // Forgetting the stamp forces a rebuild when badges come back, even if no order has
            // changed; otherwise the cleared list would stay empty.
            _stamp = null;
            _badges.Clear();
        }
        else if (_stamp != stamp)
        {
            _stamp = stamp;
            _badges = OrderBadges.Cluster([.. OverShownUnits()], BadgeMerge);
        }
    }

    /// <summary>
    /// Moves each badge above its unit's view and drops units that have no view shown. This comes
    /// before the clustering, which therefore works with the places as drawn.
    /// </summary>
    private IEnumerable<OrderBadge> OverShownUnits()
    {
        foreach (var badge in OrderBadges.For(game.World, game.Pending))
        {
            if (units.Find(badge.Unit) is { Shown: true } view)
                yield return badge with { At = view.Root.Raised(BadgeLift) };
        }
    }
}
