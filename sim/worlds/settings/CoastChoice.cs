namespace Kestrune.Sim.Worlds;

/// <summary>Whether a map has a sea. Saves hold these numbers, so they never change.</summary>
public enum CoastChoice : byte
{
    Random = 0,
    Always = 1,
    Never = 2,
}
