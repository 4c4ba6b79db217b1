/*
 * Decides which plans may take a wall's place, and gathers the wooden walls that one upgrade
 * covers. The static rules judge structures alone and also serve Planning and Placement, while
 * UpgradeRun walks the world outward from a wall.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Building;

/// <summary>What may be planned over a wall, and which walls one upgrade turns to stone.</summary>
internal sealed class Walls(World world)
{
    /// <summary>
    /// Only the kind is read, so a wall that is still a plan can be replaced too.
    /// </summary>
    public static bool Replaces(in Structure existing, StructureKind kind) =>
        Upgrades(existing.Kind, kind)
        || (existing.Kind is StructureKind.WoodWall or StructureKind.StoneWall
            && kind is StructureKind.Gate or StructureKind.Tower);

    public static bool Upgrades(StructureKind from, StructureKind to) =>
        (from, to) is (StructureKind.WoodWall, StructureKind.StoneWall);

    public static bool IsUpgrade(in Structure site) => !site.Built && Upgrades(site.Over, site.Kind);

    /// <summary>The finished wooden walls joined to this one through walls, gates and towers, nearest first.</summary>
    public List<Tile> UpgradeRun(Tile start)
    {
        if (!IsWoodWall(start)) return [];
        List<Tile> line = [start];
        HashSet<Tile> seen = [start];
        // The list doubles as the queue: cells found are appended and visited in turn, which gives
        // the nearest-first order. Gates and towers carry the walk onward and are dropped at the
        // end.
        for (int i = 0; i < line.Count; i++)
        {
            foreach (var step in Compass.Clockwise)
            {
                var next = line[i] + step;
                if (CarriesLine(next) && seen.Add(next)) line.Add(next);
            }
        }

        return line.FindAll(IsWoodWall);
    }

    private bool IsWoodWall(Tile cell) =>
        world.InBounds(cell) && world.StructureAt(cell).IsBuilt(StructureKind.WoodWall);

    private bool CarriesLine(Tile cell) =>
        world.InBounds(cell) && world.StructureAt(cell).Kind is var kind
        && (Balance.IsWallLike(kind) || kind == StructureKind.Tower);
}
