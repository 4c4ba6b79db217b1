namespace Kestrune.Sim.Worlds;

/// <summary>The rules of height: where a unit may step, and how far it sees and shoots.</summary>
/// <remarks>A ramp lies on the higher of two cells one level apart, and faces down the slope.</remarks>
public static class Elevation
{
    public const int MaxLevel = 2;
    public const int NoRamp = -1;

    public const int N = 0;
    public const int E = 1;
    public const int S = 2;
    public const int W = 3;

    /// <summary>The step of each facing.</summary>
    public static ReadOnlySpan<int> Dx => [0, 1, 0, -1];

    /// <inheritdoc cref="Dx"/>
    public static ReadOnlySpan<int> Dy => [1, 0, -1, 0];

    public static int Opposite(int facing) => (facing & 3) ^ 2;

    /// <summary>The facing from a cell to one of its four neighbours; -1 to any other cell.</summary>
    public static int FacingOf(Tile from, Tile to) => (to.X - from.X, to.Y - from.Y) switch
    {
        (0, 1) => N,
        (1, 0) => E,
        (0, -1) => S,
        (-1, 0) => W,
        _ => -1,
    };

    /// <summary>Whether the heights allow a step: on the level, or over a ramp.</summary>
    public static bool CanStep(WorldGrid world, Tile from, Tile to)
    {
        int rise = world.HeightAt(to) - world.HeightAt(from);
        return rise == 0 || (rise == 1 && RampLeads(world, to, from)) || (rise == -1 && RampLeads(world, from, to));
    }

    public static bool IsRampStep(WorldGrid world, Tile from, Tile to) =>
        world.HeightAt(from) != world.HeightAt(to) && CanStep(world, from, to);

    /// <summary>The extra sight of an eye at one level looking down at another.</summary>
    public static int SightBonus(int eye, int level) => Math.Max(0, eye - level) * Balance.HighGroundSight;

    /// <summary>The extra range of a shooter at one level aiming down at another.</summary>
    public static int RangeBonus(int from, int to) => Math.Max(0, from - to) * Balance.HighGroundRange;

    /// <summary>What it reads, the ground's kind and height, is what moves <see cref="WorldGrid.ReliefVersion"/>.</summary>
    public static bool BlocksView(WorldGrid world, int x, int y, int eye) =>
        TerrainRules.BlocksSight(world.TerrainAt(x, y)) || world.HeightAt(x, y) > eye;

    /// <summary>Whether nothing between two cells blocks an eye at a level. The ends themselves never do.</summary>
    /// <remarks>A Bresenham line is not the same both ways, so one of two cells may see the other unseen.</remarks>
    public static bool LineOpen(WorldGrid world, int x0, int y0, int x1, int y1, int eye)
    {
        (int dx, int stepX) = (Math.Abs(x1 - x0), Math.Sign(x1 - x0));
        (int dy, int stepY) = (-Math.Abs(y1 - y0), Math.Sign(y1 - y0));
        (int x, int y, int error) = (x0, y0, dx + dy);
        while (true)
        {
            int twice = 2 * error;
            if (twice >= dy) (error, x) = (error + dy, x + stepX);
            if (twice <= dx) (error, y) = (error + dx, y + stepY);
            if (x == x1 && y == y1) return true;
            if (BlocksView(world, x, y, eye)) return false;
        }
    }

    public static bool CanSee(WorldGrid world, Tile from, Tile to) =>
        from == to || LineOpen(world, from.X, from.Y, to.X, to.Y, world.HeightAt(from));

    private static bool RampLeads(WorldGrid world, Tile top, Tile foot) =>
        world.RampAt(top) != NoRamp && world.RampAt(top) == FacingOf(top, foot);
}
