namespace Kestrune.Sim.Worlds;

/// <summary>How much forest and rock a map has. Saves hold these numbers, so they never change.</summary>
public enum ForestAmount : byte
{
    Sparse = 0,
    Normal = 1,
    Dense = 2,
}
