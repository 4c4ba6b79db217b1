namespace Kestrune.Sim.Worlds;

/// <summary>The ground of a cell.</summary>
public enum Terrain : byte
{
    Grass = 0,

    /// <summary>Yields wood, and is a stump once felled.</summary>
    Forest = 1,

    /// <summary>Yields stone, and is gravel once quarried out.</summary>
    Rock = 2,

    Gravel = 3,
    Stump = 4,

    /// <summary>Yields food, and is grass once eaten or rotten.</summary>
    Carcass = 5,

    Mountain = 6,
    Cliff = 7,
    Water = 8,

    /// <summary>Water shallow enough to wade.</summary>
    Ford = 9,

    Sand = 10,
    Ocean = 11,
}
