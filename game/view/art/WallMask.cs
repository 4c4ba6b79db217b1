using Kestrune.Sim.Worlds;
using static Kestrune.Game.View.Art.Neighbours;

namespace Kestrune.Game.View.Art;

/// <summary>How a piece of wall joins its neighbours.</summary>
public static class WallMask
{
    public static bool Connects(StructureKind kind) =>
        kind is StructureKind.WoodWall or StructureKind.StoneWall or StructureKind.Gate or StructureKind.Tower;

    /// <summary>The sides on which a wall, gate or tower stands.</summary>
    public static int Mask(World world, Tile cell) =>
        Sides(world, cell, static (world, side) => Connects(world.StructureAt(side).Kind));

    /// <summary>The kind of wall that a gate or tower sits in. Stone wins over wood.</summary>
    public static StructureKind UnderKind(World world, Tile cell) =>
        SidesWith(world, cell, StructureKind.StoneWall) != 0 ? StructureKind.StoneWall
        : SidesWith(world, cell, StructureKind.WoodWall) != 0 ? StructureKind.WoodWall
        : StructureKind.None;

    public static string Prefix(StructureKind kind) => $"wall_{Material(kind)}";

    /// <summary>"NE", "ESW" and so on; "0" for no side.</summary>
    public static string Suffix(int mask) =>
        mask == 0 ? "0" : string.Concat("NESW".Where((_, side) => (mask & (1 << side)) != 0));

    /// <summary>"NS" or "EW" for a straight run, else "0".</summary>
    public static string BuildShape(int mask) => RunsNorth(mask) ? "NS" : mask != 0 && (mask & NS) == 0 ? "EW" : "0";

    public static bool RunsNorth(int mask) => mask != 0 && (mask & EW) == 0;

    internal static string Material(StructureKind kind) => kind == StructureKind.StoneWall ? "stone" : "wood";

    internal static int SidesWith(World world, Tile cell, StructureKind kind) =>
        Sides((world, kind), world, cell, static (sought, side) => sought.world.StructureAt(side).Kind == sought.kind);
}
