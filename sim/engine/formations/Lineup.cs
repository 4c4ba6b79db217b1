using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Formations;

/// <summary>A formation on paper: where it would stand, how it would face and who would take which cell.</summary>
internal sealed record Lineup(Tile Order, Facing Facing, IReadOnlyList<(Unit Soldier, Tile Slot)> Places);
