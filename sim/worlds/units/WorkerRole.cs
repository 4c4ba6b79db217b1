namespace Kestrune.Sim.Worlds;

/// <summary>What a worker prefers when it chooses work.</summary>
public enum WorkerRole : byte
{
    BuildFirst = 0,
    GatherFirst = 1,
}
