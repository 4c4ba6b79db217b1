using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Drowns one side of the map under a sea with a wandering, sandy shore.</summary>
internal sealed class Sea(World world, Rng rng)
{
    private static readonly MapSide[] Sides = Enum.GetValues<MapSide>();

    /// <summary>The side whose edge is mostly sea, if there is one.</summary>
    public static MapSide? SeaSide(World world)
    {
        foreach (var side in Sides)
        {
            var (edge, _) = EdgeOf(world, side);
            if (2 * edge.Count(cell => world.TerrainAt(cell) == Terrain.Ocean) > edge.Size) return side;
        }
        return null;
    }

    /// <summary>Turns the land that touches the sea into sand, whatever grew there.</summary>
    public static void Beach(World world)
    {
        var shore = world.CellsOf(Terrain.Ocean).SelectMany(cell => world.Square(cell, 1));
        world.Paint(shore.Where(cell => TakesSand(world, cell)), Terrain.Sand);
    }

    /// <param name="lots">The camps' possible lots; the one on the sea's side is removed.</param>
    public void Fill(CoastChoice coast, List<Tile> lots)
    {
        // Drawn whatever the choice, so a seed has the same waters whether its coast was chosen or came by chance.
        bool byChance = rng.Chance(Balance.SeaChance, 100);
        if (coast == CoastChoice.Never || (coast != CoastChoice.Always && !byChance)) return;

        var reachable = Flood.Reach(world);
        var side = Sides[rng.Next(Sides.Length)];
        lots.RemoveAll(lot => SiteSide(lot) == side);
        PaintSea(side, DryLand.DryMask(world, lots));
        Beach(world);
        Crossings.Connect(world, reachable);
    }

    private static bool TakesSand(World world, Tile cell) =>
        world.InBounds(cell) && world.TerrainAt(cell) != Terrain.Mountain && !world.IsWet(cell);

    private MapSide SiteSide(Tile lot)
    {
        var camp = World.Lot(lot, StructureKind.Camp);
        if (camp.X0 == 0) return MapSide.West;
        if (camp.X1 >= world.Width - 1) return MapSide.East;
        return camp.Y0 == 0 ? MapSide.South : MapSide.North;
    }

    private void PaintSea(MapSide side, Mask dry)
    {
        int shallowest = Balance.SeaDepthMin(world.Width, world.Height);
        int deepest = Balance.SeaDepthMax(world.Width, world.Height);
        int depth = rng.Range(shallowest, deepest);
        var (edge, inward) = EdgeOf(world, side);
        foreach (var cell in edge)
        {
            if (rng.Chance(1, 3)) depth = Math.Clamp(depth + (rng.Chance(1, 2) ? 1 : -1), shallowest, deepest);
            int sand = rng.Chance(1, 3) ? 2 : 1;
            var shore = PaintRun(cell, inward, depth, Terrain.Ocean, at => world.InBounds(at) && !dry.Contains(at));
            PaintRun(shore, inward, sand, Terrain.Sand, at => TakesSand(world, at));
        }
    }

    private static (CellRect Edge, Heading Inward) EdgeOf(World world, MapSide side) => side switch
    {
        MapSide.West => (world.Bounds with { X1 = 0 }, Heading.East),
        MapSide.East => (world.Bounds with { X0 = world.Width - 1 }, Heading.West),
        MapSide.South => (world.Bounds with { Y1 = 0 }, Heading.North),
        _ => (world.Bounds with { Y0 = world.Height - 1 }, Heading.South),
    };

    /// <returns>The first cell left unpainted.</returns>
    private Tile PaintRun(Tile cell, Heading inward, int length, Terrain terrain, Func<Tile, bool> takesIt)
    {
        for (int i = 0; i < length && takesIt(cell); i++, cell += inward) world.Paint(cell, terrain);
        return cell;
    }
}
