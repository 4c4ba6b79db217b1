/*
 * Layers the stages of construction from the ground up. Paint lays the yard, pegs it out, shows
 * the whole body as a ghost, raises its lower part from stage 2 on and puts supplies in front.
 * Plain keeps the same order for a single cell, with bare scaffolding in place of a body.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings;

/// <summary>A building under way: first pegged out, then half raised behind scaffolding.</summary>
internal sealed class Site : IPainter
{
    private static readonly SKColor Timber = Palette.Wood.Mix(Palette.Sand, 0.55f);

    public IEnumerable<Sheet> Sheets() => [new("buildings/site", Enumerable.Range(1, 3).Select(Plain))];

    public static void Paint(Pen pen, Blueprint building, int stage)
    {
        var plot = building.Plot;
        plot.Pave(pen, Material.Dirt);
        PegOut(pen, plot);
        pen.Ghost(building.Body);
        if (stage > 1) HalfRaise(pen, building);
        Supplies(pen, plot);
    }

    public static void PegOut(Pen pen, Plot plot)
    {
        float side = plot.Width / 2f - 8, back = plot.Depth - 14;
        pen.Stroke(Box(-side, 13, side * 2, back - 8), Palette.Linen, 1.5f);
        foreach (var x in Spread.BothSides(side))
        {
            // The cord lies at 13 and at back + 5, within the 8 that the pegs rise from 7 and from
            // back. It is painted first, so that they cover it.
            foreach (var y in Spread.Evenly(7, back, 2)) pen.Beam(x, y, x, y + 8, Timber);
        }
    }

    // The site of whatever has none of its own.
    private static Cell Plain(int stage) => Plot.Upright($"site_{stage}", Cell.Tile, Cell.Tile, pen =>
    {
        var plot = new Plot(1, 1);
        plot.Pave(pen, Material.Dirt);
        PegOut(pen, plot);
        if (stage > 1) Scaffold(pen, -20, 20, stage * 16);
        Supplies(pen, plot);
    });

    private static void Scaffold(Pen pen, float from, float to, float top)
    {
        // A top of 120 puts the foot at 44, which leaves the lower part of a tall building clear;
        // up to a top of 85 the foot stays at 9.
        var foot = Math.Max(9, top - 76);
        pen.Beam(from, foot + 4, Math.Min(from + 50, to), top - 6, Timber.Shaded(0.15f), 2);
        foreach (var x in Spread.Evenly(from, to, (int)((to - from) / 70) + 2)) pen.Beam(x, foot, x, top + 9, Timber);
        pen.Solid(Box(from - 6, top - 6, to - from + 12, 6, 1), Timber.Lit(), 1.2f);
    }

    private static void Supplies(Pen pen, Plot plot)
    {
        using var size = pen.At(0, 5, scale: plot.Columns > 1 ? 1 : 0.6f);
        pen.Logs(plot.Width * 0.25f, 0);
        if (plot.Columns > 1) pen.Ashlars(plot.Width * -0.25f, 0);
    }

    private static void HalfRaise(Pen pen, Blueprint building)
    {
        using var silhouette = new Silhouette(building);
        var raised = building.Height * 0.6f;
        // Measured just below the cut. Where nothing solid is found the stretch is (0, 0), and the
        // scaffold still runs from -3 to 30.
        var (from, to) = silhouette.WidestAt(raised - 8);
        using (pen.Inside(Courses(building.Plot.Width, raised))) building.Body(pen);
        Scaffold(pen, from - 3, Math.Max(to + 3, from + 30), raised);
    }

    // Unfinished work ends in uneven steps, not along a ruled line.
    private static SKPath Courses(float width, float height)
    {
        var dice = new Dice("courses");
        // Joins boxes 20 wide into one clip, starting from an empty box. Their tops lie 0, 7 or 14
        // above the given height.
        return Spread.Evenly(-width, width, (int)(width / 8))
            .Aggregate(Box(0, 0, 0, 0), (raised, x) => raised.Plus(Box(x, 0, 20, height + dice.Pick(0, 7, 14))));
    }
}
