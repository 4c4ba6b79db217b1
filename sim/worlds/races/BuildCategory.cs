namespace Kestrune.Sim.Worlds;

/// <summary>One tab of the build menu, its items in menu order.</summary>
public readonly record struct BuildCategory(string Name, StructureKind[] Items);
