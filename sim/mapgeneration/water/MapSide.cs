namespace Kestrune.Sim.MapGeneration;

/// <summary>The edges of the map, in the order that a random draw picks them by.</summary>
internal enum MapSide { West, East, South, North }
