namespace Kestrune.Sim.Worlds;

/// <summary>A night raider's aim.</summary>
public enum RaidGoal : byte
{
    Break = 0,
    Steal = 1,
    Siege = 2,
}
