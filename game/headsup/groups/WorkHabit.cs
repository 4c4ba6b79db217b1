using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Groups;

/// <summary>How a worker chooses its work: what comes first, and what it gathers (none for anything).</summary>
public readonly record struct WorkHabit(WorkerRole Role, Resource Kind);
