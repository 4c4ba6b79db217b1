namespace Kestrune.Sim.Worlds;

/// <summary>A kind of stock or load.</summary>
public enum Resource : byte
{
    None = 0,
    Wood = 1,
    Stone = 2,
    Food = 3,
}
