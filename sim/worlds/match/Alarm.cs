namespace Kestrune.Sim.Worlds;

/// <summary>A cry for help; <paramref name="Tick"/> is when it was raised or last renewed.</summary>
public readonly record struct Alarm(Tile At, int Tick, int AttackerId);
