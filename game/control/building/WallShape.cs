namespace Kestrune.Game.Control.Building;

/// <summary>What a drag draws when a wall is being placed.</summary>
public enum WallShape : byte { Line, Box, Path }
