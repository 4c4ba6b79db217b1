namespace Kestrune.Sim.Worlds;

// The numbers of these choices are stored in saves.

public enum MapSize : byte { Small, Medium, Large }

public enum CoastChoice : byte { Random, Always, Never }

/// <summary>How many rivers, hills or mountains a map has.</summary>
public enum Amount : byte { None, Some, Many }

public enum ForestAmount : byte { Sparse, Normal, Dense }
