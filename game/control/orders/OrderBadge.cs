using System.Numerics;

namespace Kestrune.Game.Control.Orders;

/// <summary>The number of orders shown over a unit, or over several that stand close together.</summary>
/// <param name="Units">The ids of those units; never empty.</param>
/// <param name="At">Its place in the world, which the view fills in.</param>
public readonly record struct OrderBadge(IReadOnlyList<int> Units, int Count, BadgeKind Kind, Vector2 At = default)
{
    /// <summary>The id of its first unit.</summary>
    public int Unit => Units[0];
}
