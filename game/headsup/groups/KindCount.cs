using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>How many units of one kind are selected.</summary>
public readonly record struct KindCount(UnitKind Kind, int Count);
