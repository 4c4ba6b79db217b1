namespace Kestrune.Game.View.Art;

/// <summary>The cells that show a structure.</summary>
/// <param name="Fallback">What to draw when the sheets lack <paramref name="Cell"/>.</param>
/// <param name="Overlay">Cracks, or an upgrade's scaffold, to draw over it.</param>
public readonly record struct StructurePick(string Cell, string? Fallback = null, string? Overlay = null);
