namespace Kestrune.Sim.Worlds;

/// <summary>The phase of the match's clock; <see cref="Won"/> and <see cref="Lost"/> are final.</summary>
public enum Phase : byte
{
    Day = 0,
    Night = 1,
    Won = 2,
    Lost = 3,
}
