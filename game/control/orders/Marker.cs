using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>One mark of a waiting order, with the route that its unit will walk.</summary>
/// <param name="At">The cell it stands on.</param>
/// <param name="Badge">The order's place in the orders list, counted from 1.</param>
public readonly record struct Marker(MarkerKind Kind, Tile At, int Badge)
{
    /// <summary>Where the route starts.</summary>
    public Tile From { get; init; }

    /// <summary>A unit walks from <see cref="From"/> to <see cref="At"/>.</summary>
    public bool HasFrom { get; init; }

    /// <summary>What a <see cref="MarkerKind.Build"/> mark will raise.</summary>
    public StructureKind Structure { get; init; }

    /// <summary>The id of the unit it belongs to; 0 for an order that names none.</summary>
    public int Unit { get; init; }

    /// <summary>The cells to step onto; empty when there is no route.</summary>
    public IReadOnlyList<Tile> Path { get; init; } = [];

    /// <summary>A route was sought and none was found.</summary>
    public bool NoPath { get; init; }
}
