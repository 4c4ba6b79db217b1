namespace Kestrune.Sim.Worlds;

/// <summary>The one or two kinds trained at a building, the main kind first.</summary>
public readonly record struct TrainEntry(StructureKind Building, UnitKind[] Kinds);
