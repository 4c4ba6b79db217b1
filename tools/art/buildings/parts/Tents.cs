/*
 * Paints goblin tents from the shared cone, cylinder and trophy parts. Tepee and Yurt both move
 * the pen to the tent's place, then use Stained to lay WarPaint over the roof cone, and add the
 * entrance last so that it covers the paint.
 */
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Parts;

/// <summary>The hide tents of goblins, settled and raiding alike. A style's trim is its war paint.</summary>
internal static class Tents
{
    public static void Tepee(this Pen pen, float x, float y, float radius, float height, Style style)
    {
        using var place = pen.At(x, y);
        // The poles go first, so that the cone hides their lower parts and their crossed tips show
        // at the peak.
        foreach (var lean in Spread.Evenly(-9, 9, 3))
            pen.Beam(-lean, height - 24, lean, height + 6, Palette.Wood, 2.5f);
        pen.Stained(_ => pen.Cone(0, 0, radius, height, style.Roof), _ => WarPaint(pen, radius, height * 0.42f, style));
        pen.Flap(0, -radius * Architecture.Foreshortening, radius * 0.75f, style.Trim);
    }

    /// <summary>A great round tent with a tusked entrance.</summary>
    public static void Yurt(this Pen pen, float x, float y, float radius, Style style)
    {
        using var place = pen.At(x, y);
        float wall = radius * 0.5f, peak = wall + radius * 1.05f, sill = -radius * Architecture.Foreshortening;
        pen.Cylinder(0, 0, radius, wall, style.Wall);
        // The flag's foot lies below the peak and is painted before the roof, which covers it.
        pen.Flag(0, peak - 6, 22, style.Trim);
        pen.Stained(
            _ => pen.Cone(0, wall + 3, radius * 1.14f, peak - wall, style.Roof),
            _ => WarPaint(pen, radius, wall + radius * 0.32f, style));
        pen.Flap(0, sill, radius * 0.72f, style.Trim);
        pen.Tusks(0, sill - 1, radius * 0.85f, radius * 0.7f);
        pen.Skull(0, sill + radius * 0.76f, radius * 0.15f);
    }

    private static void WarPaint(Pen pen, float radius, float y, Style style)
    {
        // The points alternate by 7, and the curve lifts both ends by 0.4 of the radius. Radius 40
        // gives 10 points with ends 16 higher. The radius must be at least 8, since Evenly needs
        // two points. Stained trims whatever passes the roof's edge.
        var zigzag = Spread.Evenly(-radius, radius, (int)(radius / 4))
            .SelectMany((x, i) => new[] { x, y + i % 2 * 7 + x * x / radius * 0.4f });
        pen.Stroke(Line([.. zigzag]), style.Trim, 4);
    }
}
