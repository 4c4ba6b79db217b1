namespace Kestrune.Sim.Worlds;

/// <summary>One strike of the current tick, between fixed-point positions, for the picture and the sound.</summary>
/// <param name="TargetId">The unit struck; 0 when it was a structure.</param>
/// <param name="Ranged">A shot, drawn as a missile.</param>
public readonly record struct Hit(int AttackerId, int TargetId, int FromX, int FromY, int ToX, int ToY, bool Ranged);
