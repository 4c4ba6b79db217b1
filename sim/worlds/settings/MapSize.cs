namespace Kestrune.Sim.Worlds;

/// <summary>How large a map is. Saves hold these numbers, so they never change.</summary>
public enum MapSize : byte
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
