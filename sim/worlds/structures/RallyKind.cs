namespace Kestrune.Sim.Worlds;

/// <summary>Where a training building sends its recruits.</summary>
public enum RallyKind : byte
{
    None = 0,
    Point = 1,
    Building = 2,
}
