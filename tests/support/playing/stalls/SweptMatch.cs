using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing.Stalls;

/// <summary>How one scripted match went, as the stall sweep sees it.</summary>
/// <param name="WallsLost">Walls and gates that stood at dusk and were gone by dawn, over all the nights.</param>
/// <param name="ShutIn">Workers found at a dawn where they could not walk to the hall, nor the player's walls kept them.</param>
public sealed record SweptMatch(
    Race Race,
    MapSize Size,
    uint Seed,
    Simulation.Outcome Outcome,
    int WallsLost,
    IReadOnlyList<Stall> Stalls,
    IReadOnlyList<ShutIn> ShutIn)
{
    public IEnumerable<Stall> FrozenSoldiers => Stalls.Where(stall => stall.OfSoldier);

    public override string ToString() => $"{Race} {Size} seed {Seed}: {Outcome}, {WallsLost} walls lost";
}
