namespace Kestrune.Sim.Worlds;

/// <summary>How many rivers, hills or mountains a map has. Saves hold these numbers, so they never change.</summary>
public enum Amount : byte
{
    None = 0,
    Some = 1,
    Many = 2,
}
