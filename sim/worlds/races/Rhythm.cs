namespace Kestrune.Sim.Worlds;

/// <summary>The phase in which a race is awake.</summary>
public enum Rhythm : byte
{
    Day = 0,
    Night = 1,
}
