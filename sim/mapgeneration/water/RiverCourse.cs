using System.Collections.Immutable;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Traces the centre line of a river: past the hall and on, both ways, to the map's edge or the sea.</summary>
internal sealed class RiverCourse(World world, Rng rng, Mask dry)
{
    private const int StartTries = 80;
    private const int StartSlack = 4;

    private readonly int _meander = Balance.RiverMeander(world.Width, world.Height);
    private readonly int _hearthClear = Balance.RiverWidthMax(world.Width, world.Height) + Balance.WaterHearthClear;

    public List<Tile>? RiverLine() =>
        world.Inland(1).Pick(rng, StartTries, SuitsStart) is Tile start
            ? world.LineAcross(start, back => RiverWalk(start, back), on => RiverWalk(start, on))
            : null;

    private bool SuitsStart(Tile cell) =>
        IsClear(cell) && world.FromHearth(cell) <= _hearthClear + _meander + StartSlack;

    // Every step gains ground along the course, so the walk always leaves the map.
    private List<Tile> RiverWalk(Tile cell, Heading course)
    {
        List<Tile> cells = [];
        int drift = 0; // how far the river has strayed to the left
        for (var heading = course; world.InBounds(cell); cell += heading)
        {
            cells.Add(cell);
            if (world.TerrainAt(cell) == Terrain.Ocean) break;
            heading = Swerve(cell, Meander(heading, course, drift), course, drift);
            drift += course.Left.Dot(heading);
        }
        return cells;
    }

    private Heading Meander(Heading heading, Heading course, int drift)
    {
        var wish = heading.Wander(rng, course);
        int strayed = drift + course.Left.Dot(wish);
        if (strayed > _meander) return course.HalfRight;
        return strayed < -_meander ? course.HalfLeft : wish;
    }

    /// <summary>Bends away from the hall and, where it can, around land that must stay dry.</summary>
    private Heading Swerve(Tile cell, Heading heading, Heading course, int drift)
    {
        var (left, right) = (course.HalfLeft, course.HalfRight);
        if (world.FromHearth(cell + heading) < _hearthClear)
            return new[] { right, course, left }.MaxBy(way => world.FromHearth(cell + way));
        if (!dry.Contains(cell + heading)) return heading;

        ImmutableArray<Heading> detours = drift > 0 ? [course, right, left] : [course, left, right];
        return detours.FirstOrDefault(way => !world.InBounds(cell + way) || IsClear(cell + way), heading);
    }

    private bool IsClear(Tile cell) => !dry.Contains(cell) && world.FromHearth(cell) >= _hearthClear;
}
