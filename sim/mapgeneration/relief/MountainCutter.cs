using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Cuts the mountains into the blocks they are drawn as, the largest where a mountain is thickest.</summary>
internal sealed class MountainCutter
{
    private readonly World _world;
    private readonly Mask _mountains;

    /// <summary>Per cell: 1 at the edge of a mountain, and one more for each step inward.</summary>
    private readonly int[] _depth;

    /// <summary>Per cell: the middle of its mountain, in half cells.</summary>
    private readonly Tile[] _middle;

    private MountainCutter(World world)
    {
        _world = world;
        _mountains = world.CellsOf(Terrain.Mountain);
        _depth = new int[world.CellCount];
        _middle = new Tile[world.CellCount];
    }

    public static void Pieces(World world)
    {
        var cutter = new MountainCutter(world);
        cutter.MeasureDepths();
        cutter.FindMiddles();
        var sizes = Balance.MountainFootprints;
        for (int i = 0; i < sizes.GetLength(0); i++) cutter.CutBlocks(sizes[i, 0], sizes[i, 1]);
    }

    private void MeasureDepths()
    {
        for (var core = _mountains; core.Count > 0; core = core.Erode(Heading.Straight))
        {
            foreach (var cell in core) _depth[_world.IndexOf(cell)]++;
        }
    }

    private void FindMiddles()
    {
        foreach (var mountain in _mountains.Components(Heading.All))
        {
            var middle = new Tile(
                2 * mountain.Sum(cell => cell.X) / mountain.Count, 2 * mountain.Sum(cell => cell.Y) / mountain.Count);
            foreach (var cell in mountain) _middle[_world.IndexOf(cell)] = middle;
        }
    }

    private void CutBlocks(int width, int height)
    {
        // The sort is stable, so blocks that tie stay in row order.
        var blocks = _mountains
            .Select(corner => CellRect.Sized(corner, width, height))
            .Where(IsUncut)
            .OrderByDescending(block => block.Sum(cell => _depth[_world.IndexOf(cell)]))
            .ThenBy(OffCentre);
        foreach (var block in blocks)
        {
            if (IsUncut(block)) _world.AddMountainPiece(new MountainPiece(block.X0, block.Y0, width, height));
        }
    }

    private bool IsUncut(CellRect block) => block.All(cell => _mountains.Contains(cell) && _world.PieceAt(cell) < 0);

    private int OffCentre(CellRect block)
    {
        var middle = _middle[_world.IndexOf(new Tile(block.X0, block.Y0))];
        return middle.Manhattan(new Tile(block.X0 + block.X1, block.Y0 + block.Y1));
    }
}
