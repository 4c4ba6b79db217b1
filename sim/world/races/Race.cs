namespace Kestrune.Sim.Worlds;

/// <summary>The peoples a side can play. The numbers are stored in saves.</summary>
public enum Race : byte { Dwarves, Goblins, Humans, Elves, Undead, Ratfolk, NightTest = 250 }
