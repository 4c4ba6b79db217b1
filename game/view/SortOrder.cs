namespace Kestrune.Game.View;

/// <summary>What is drawn over what in the world. Within one order, what stands further south is in front.</summary>
public static class SortOrder
{
    public const int Terrain = 0;
    public const int Edges = 1;
    public const int Props = 2;
    public const int Relief = 3;

    /// <summary>What units walk over: fields, bridges, shadows and the fallen.</summary>
    public const int Under = 4;

    /// <summary>Everything that stands: cliffs, trees, walls, buildings and bodies.</summary>
    public const int World = 5;

    public const int Overlay = 6;
    public const int Flying = 7;

    /// <summary>Code-drawn structures lie flat, straight on the terrain.</summary>
    public const int CodeStructures = 1;

    public const int CodeBodies = 10;

    public const int Fog = 59;
}
