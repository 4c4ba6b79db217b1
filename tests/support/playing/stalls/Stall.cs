using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing.Stalls;

/// <summary>
/// One of the player's units that stood still where it had something to do: a soldier staring at a foe that
/// neither comes nor can be got at, or a worker that holds its load and never takes it home.
/// </summary>
/// <param name="Since">The tick on which the unit last moved, struck or changed its mind.</param>
/// <param name="Foe">The soldier's target, or null for a worker.</param>
/// <param name="WalledOut">
/// A worker whose only way to the hall or a storehouse is over the player's own walls: the player's doing.
/// </param>
public sealed record Stall(
    int UnitId, UnitKind Kind, Tile Cell, int Since, UnitKind? Foe, Tile FoeCell, bool WalledOut = false)
{
    public bool OfSoldier => Foe is not null;

    /// <summary>A laden worker that stood although the player's walls did not keep it from home.</summary>
    public bool OfWorker => Foe is null && !WalledOut;

    public override string ToString() =>
        Foe is { } foe
            ? $"{Kind} {UnitId} at {Cell} since tick {Since}, on a {foe} at {FoeCell}"
            : $"laden {Kind} {UnitId} at {Cell} since tick {Since}{(WalledOut ? ", walled out" : "")}";
}
