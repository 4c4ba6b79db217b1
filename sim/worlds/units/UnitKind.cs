namespace Kestrune.Sim.Worlds;

/// <summary>What a creature is. Saves hold these numbers, so they never change.</summary>
public enum UnitKind : byte
{
    Worker = 0,
    Warrior = 1,
    Crossbow = 2,
    Goblin = 3,
    Brute = 4,
    Ram = 5,
    Forager = 6,
    Wolf = 7,
    Bear = 8,
    GoblinArcher = 9,
    Scout = 10,
    GoblinScout = 11,
    Knight = 12,
    Ghoul = 13,
    Wraith = 14,
    HedgeSinger = 15,
    BurrowMother = 16,
}
