namespace Kestrune.Sim.Worlds;

/// <summary>How a worker answers alarms.</summary>
public enum WorkerStance : byte
{
    Work = 0,

    /// <summary>Stays in shelter once there.</summary>
    Shelter = 1,

    /// <summary>Runs only when struck itself.</summary>
    Brave = 2,
}
