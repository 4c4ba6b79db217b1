namespace Kestrune.Sim.Worlds;

/// <summary>The cells under one mountain block, from its lowest corner. Each block is drawn as one picture.</summary>
public readonly record struct MountainPiece(int X, int Y, int W, int H);
