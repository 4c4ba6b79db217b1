namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>Where a path ends: on its goal, or next to the goal's footprint.</summary>
internal enum Stop { On, Beside }
