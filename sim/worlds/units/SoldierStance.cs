namespace Kestrune.Sim.Worlds;

/// <summary>How a soldier answers enemies.</summary>
public enum SoldierStance : byte
{
    Defend = 0,
    Hold = 1,
    Pursue = 2,
    Skirmish = 3,
}
