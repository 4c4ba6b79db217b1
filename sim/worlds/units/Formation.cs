namespace Kestrune.Sim.Worlds;

/// <summary>Soldiers marching together, each to a slot of its own.</summary>
public sealed class Formation
{
    public int Id { get; internal set; }

    /// <summary>The target of the order that formed it.</summary>
    public Tile Order { get; internal set; }

    /// <summary>The way it faces: -1, 0 or 1 on each axis.</summary>
    public int FacingX { get; internal set; }
    public int FacingY { get; internal set; }

    /// <summary>Unit ids, each at the index of its cell in <see cref="Slots"/>.</summary>
    public StateList<int> Members { get; } = [];
    public StateList<Tile> Slots { get; } = [];
}
