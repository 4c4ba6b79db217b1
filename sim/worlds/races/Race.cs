namespace Kestrune.Sim.Worlds;

/// <summary>The peoples a side can play. Saves hold these numbers, so they never change.</summary>
public enum Race : byte
{
    Dwarves = 0,
    Goblins = 1,
    Humans = 2,
    Elves = 3,
    Undead = 4,
    Ratfolk = 5,
    NightTest = 250,
}
