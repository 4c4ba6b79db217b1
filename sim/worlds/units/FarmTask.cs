namespace Kestrune.Sim.Worlds;

/// <summary>The work a farmer is doing at a farm or pier.</summary>
public enum FarmTask : byte
{
    None = 0,
    Sow = 1,
    Tend = 2,
    Harvest = 3,
}
