using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Fills a river's course with water and spaces fords along it.</summary>
internal sealed class Rivers(World world, Rng rng, Mask dry)
{
    private const int Attempts = 12;
    private const int FordStray = 2;

    public void LayOne()
    {
        if (FindCourse() is not { } line) return;

        int width = rng.Range(
            Balance.RiverWidthMin(world.Width, world.Height), Balance.RiverWidthMax(world.Width, world.Height));
        PlaceFords(line, width, PaintRiver(line, width));
    }

    /// <returns>The river's bed.</returns>
    private Mask PaintRiver(List<Tile> line, int width)
    {
        var bed = new Mask(world.Bounds, line.SelectMany(cell => Brush(cell, width)).Where(TakesWater));
        world.Paint(bed, Terrain.Water);
        return bed;
    }

    private void PlaceFords(List<Tile> line, int width, Mask bed)
    {
        int fords = Balance.FordCount(line.Count);
        for (int ford = 1; ford <= fords; ford++)
        {
            int along = line.Count * ford / (fords + 1) + rng.Range(-FordStray, FordStray);
            world.Paint(FordAt(line, Math.Clamp(along, 1, line.Count - 2), width).Where(bed.Contains), Terrain.Ford);
        }
    }

    /// <summary>A square of the river's width; an even one leans to the north-east.</summary>
    private static CellRect Brush(Tile cell, int width)
    {
        int behind = (width - 1) / 2;
        return CellRect.Sized(cell.Offset(-behind, -behind), width, width);
    }

    /// <summary>From bank to bank, and three cells along the river.</summary>
    private static CellRect FordAt(List<Tile> line, int index, int width)
    {
        var (upstream, downstream) = (line[index - 1], line[index + 1]);
        bool runsEastWest = Math.Abs(downstream.X - upstream.X) >= Math.Abs(downstream.Y - upstream.Y);
        int across = width / 2 + 1;
        return runsEastWest ? CellRect.Around(line[index], 1, across) : CellRect.Around(line[index], across, 1);
    }

    private List<Tile>? FindCourse()
    {
        var course = new RiverCourse(world, rng, dry);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (course.RiverLine() is { } line && IsWorthLaying(line)) return line;
        }
        return null;
    }

    /// <summary>It spans three quarters of the map's shorter side, and four fifths of it can hold water.</summary>
    private bool IsWorthLaying(List<Tile> line) =>
        line.Count >= Math.Min(world.Width, world.Height) * 3 / 4 && line.Count(TakesWater) * 5 >= line.Count * 4;

    private bool TakesWater(Tile cell) =>
        world.InBounds(cell) && !dry.Contains(cell) && world.TerrainAt(cell) != Terrain.Ocean;
}
