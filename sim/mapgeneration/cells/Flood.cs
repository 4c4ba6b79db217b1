using System.Collections.Immutable;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Breadth-first walks. Their starting cells always count, whatever they hold.</summary>
internal static class Flood
{
    public delegate bool StepRule(Tile from, Tile to);

    /// <summary>The cells that mountains, cliffs and steps in height leave joined to the hearth.</summary>
    public static Mask Reach(World world) => FromHearth(world, terrain => !IsSheer(terrain));

    /// <summary>The same without swimming: the cells a settler could get to with an axe and a pick.</summary>
    public static Mask ReachDry(World world) => FromHearth(world, CanBeCleared);

    /// <summary>The cells a settler can walk to as the land lies, buildings aside.</summary>
    public static Mask ReachOpen(World world) => FromHearth(world, IsOpen);

    public static bool IsOpen(Terrain terrain) => !TerrainRules.Blocks(terrain);

    public static bool CanBeCleared(Terrain terrain) => !IsSheer(terrain) && !TerrainRules.Deep(terrain);

    public static bool IsSheer(Terrain terrain) => terrain is Terrain.Mountain or Terrain.Cliff;

    /// <summary>Steps onto the terrains that pass, and between heights only by a ramp.</summary>
    public static StepRule Over(World world, Func<Terrain, bool> passes) =>
        (from, to) => passes(world.TerrainAt(to)) && world.Steps(from, to);

    /// <summary>Every cell the walk gets to. Each step that <paramref name="allows"/> accepts is taken.</summary>
    public static Mask Fill(CellRect bounds, IEnumerable<Tile> starts, ImmutableArray<Heading> steps, StepRule allows)
    {
        var queue = new Queue<Tile>(starts);
        var seen = new Mask(bounds, queue);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var step in steps)
            {
                var next = cell + step;
                if (seen.Contains(next) || !bounds.Contains(next) || !allows(cell, next)) continue;
                seen.Add(next);
                queue.Enqueue(next);
            }
        }
        return seen;
    }

    /// <summary>
    /// The shortest way to a goal that is not itself a start, from the goal back to its start, or null. The order of
    /// the starts and of the steps decides between ways of equal length.
    /// </summary>
    public static List<Tile>? Way(
        CellRect bounds, IEnumerable<Tile> starts, ImmutableArray<Heading> steps, StepRule allows,
        Func<Tile, bool> isGoal)
    {
        var cameFrom = new Tile?[bounds.Size];
        Tile? goal = null;
        Fill(bounds, starts, steps, (from, to) =>
        {
            if (goal is not null || !allows(from, to)) return false;
            cameFrom[bounds.IndexOf(to)] = from;
            if (isGoal(to)) goal = to;
            return true;
        });

        List<Tile> way = [];
        for (var at = goal; at is Tile cell; at = cameFrom[bounds.IndexOf(cell)]) way.Add(cell);
        return goal is null ? null : way;
    }

    private static Mask FromHearth(World world, Func<Terrain, bool> passes) =>
        Fill(world.Bounds, [world.Hearth], Heading.Straight, Over(world, passes));
}
