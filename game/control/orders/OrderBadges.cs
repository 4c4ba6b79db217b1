using System.Numerics;
using Kestrune.Platform.Storage;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>Counts each unit's orders into a badge, merges crowded badges and finds the one under a tap.</summary>
public static class OrderBadges
{
    public const string PrefKey = "orderMarkers";

    public static bool Enabled(Preferences preferences) => preferences.GetInt(PrefKey, 1) == 1;

    public static void SetEnabled(Preferences preferences, bool on) => preferences.SetInt(PrefKey, on ? 1 : 0);

    /// <summary>Whether a command gives units something to do, as opposed to changing a setting or a plan.</summary>
    public static bool IsOrder(CommandKind kind) => kind
        is CommandKind.Move or CommandKind.Gather or CommandKind.Attack or CommandKind.Stop or CommandKind.Release
        or CommandKind.AttackTile or CommandKind.SetPost or CommandKind.Explore or CommandKind.Regroup
        or CommandKind.Tunnel;

    public static BadgeKind KindOf(Command command, World world) => command.Kind switch
    {
        CommandKind.Move => KindOfMove(command.Target, world),
        CommandKind.Gather => BadgeKind.Gather,
        CommandKind.Attack or CommandKind.Stop or CommandKind.AttackTile => BadgeKind.Attack,
        _ => BadgeKind.Move,
    };

    /// <summary>Whether a unit is still carrying out an order from an earlier day.</summary>
    public static bool Carries(Unit unit) =>
        unit.Camped
        || (unit is { HoldOrders: true, AutoTarget: false, Kind: not UnitKind.Worker }
            && (unit.TargetUnit != 0 || unit.HasTargetTile));

    /// <summary>One badge for each of the player's units that has orders.</summary>
    public static List<OrderBadge> For(World world, IReadOnlyList<Command> pending)
    {
        List<OrderBadge> badges = [];
        foreach (var unit in world.Units)
        {
            if (!unit.Alive || !unit.IsOurs) continue;
            var (count, kind) = Tally(unit, world, pending);
            if (count > 0) badges.Add(new OrderBadge([unit.Id], count, kind));
        }

        return badges;
    }

    /// <summary>Merges into each badge, in turn, the later ones within a distance of the group's centre.</summary>
    public static List<OrderBadge> Cluster(IReadOnlyList<OrderBadge> badges, float distance)
    {
        List<OrderBadge> merged = [];
        var taken = new bool[badges.Count];
        for (int first = 0; first < badges.Count; first++)
        {
            if (taken[first]) continue;
            var (group, sum, size) = (badges[first], badges[first].At, 1);
            for (int i = first + 1; i < badges.Count; i++)
            {
                if (taken[i] || Vector2.DistanceSquared(badges[i].At, group.At) > distance * distance) continue;
                taken[i] = true;
                sum += badges[i].At;
                group = Join(group, badges[i], sum / ++size);
            }

            merged.Add(group);
        }

        return merged;
    }

    /// <summary>The units of the nearest badge within a radius. Of two as near, the later is drawn on top.</summary>
    public static IReadOnlyList<int>? Hit(IReadOnlyList<OrderBadge> badges, Vector2 point, float radius)
    {
        IReadOnlyList<int>? units = null;
        float nearest = radius * radius;
        foreach (var badge in badges)
        {
            float distance = Vector2.DistanceSquared(badge.At, point);
            if (distance <= nearest) (nearest, units) = (distance, badge.Units);
        }

        return units;
    }

    public static bool ListShows(bool clockStopped, bool hasOrders, int selected, bool allOrdersOpen) =>
        clockStopped && hasOrders && (selected > 0 || allOrdersOpen);

    /// <summary>A phone has no room for the list beside the selection's card, unless the player asks for it.</summary>
    public static bool PhoneListAllowed(bool phone, int selected, bool listOpen) => !phone || selected == 0 || listOpen;

    private static BadgeKind KindOfMove(Tile target, World world)
    {
        if (!world.InBounds(target)) return BadgeKind.Move;
        ref readonly var building = ref world.StructureAt(target);
        if (!building.IsOurs || Balance.GarrisonCapacity(building.Kind) <= 0) return BadgeKind.Move;
        return building.Built ? BadgeKind.Garrison : BadgeKind.Site;
    }

    // New orders come first, then the one in hand, then those chained behind it.
    private static (int Count, BadgeKind First) Tally(Unit unit, World world, IReadOnlyList<Command> pending)
    {
        int count = 0;
        var first = BadgeKind.Move;
        for (int i = 0; i < pending.Count; i++)
            if (IsOrder(pending[i].Kind) && OrderPreview.Names(pending[i], unit.Id)) Add(KindOf(pending[i], world));

        if (unit.HasWaitSite) Add(BadgeKind.Site);
        else if (Carries(unit)) Add(unit.TargetUnit != 0 ? BadgeKind.Attack : BadgeKind.Move);

        foreach (var link in unit.Orders) Add(KindOf(link, world));
        return (count, first);

        void Add(BadgeKind kind)
        {
            if (count++ == 0) first = kind;
        }
    }

    private static OrderBadge Join(OrderBadge group, OrderBadge other, Vector2 centre) => new(
        [.. group.Units, .. other.Units],
        group.Count + other.Count,
        other.Kind == group.Kind ? group.Kind : BadgeKind.Move,
        centre);
}
