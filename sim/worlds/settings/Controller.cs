namespace Kestrune.Sim.Worlds;

/// <summary>Who gives a side its orders. Saves hold these numbers, so they never change.</summary>
public enum Controller : byte
{
    LocalPlayer = 0,
    RemotePlayer = 1,
    AI = 2,
}
