namespace Kestrune.Sim.Worlds;

/// <summary>How many raiders of each kind a night brings.</summary>
public readonly record struct WaveSpec(int Goblins, int Brutes, int Rams);
