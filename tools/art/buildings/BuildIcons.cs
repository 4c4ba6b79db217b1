/*
 * Paints the sheet of square menu icons, each from a picture that is either a building's own
 * drawing or an emblem drawn here. Icon runs every picture twice: first in a Cutout to learn its
 * bounds, then in the cell, zoomed and moved to fill the inner square. A picture may therefore use
 * any origin and proportions, with y pointing up, but it must draw the same on both runs.
 */
using Kestrune.Art.Buildings.Defences;
using Kestrune.Art.Buildings.Parts;
using Kestrune.Art.Buildings.Races;
using Kestrune.Art.Figures.Rig;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings;

/// <summary>
/// The build menu's common icons. They show some twenty pixels wide, so each fills a square, has a bold line round it,
/// and is an emblem where the thing itself would be a smudge.
/// </summary>
internal sealed class BuildIcons : IPainter
{
    private const int Side = 44;
    /// <summary>
    /// Keeps 2 pixels free on each side, so that the outline has room within the cell.
    /// </summary>
    private const int Inner = Side - 4;

    // A longer building shows only its top or its middle.
    private const float LongestShape = 1.3f;

    // Small enough for the largest building to fit a cutout.
    private const float MeasuringScale = 0.5f;

    /// <summary>
    /// Buildings lend only their Body, without yard or cast shadow, which would widen the measured
    /// bounds and shrink the building.
    /// </summary>
    public IEnumerable<Sheet> Sheets() =>
    [
        new("buildings/icons",
        [
            Icon("woodwall", Stretch(Walls.Wood)),
            Icon("stonewall", Stretch(Walls.Stone)),
            Icon("gate", pen => Gates.PaintAcross(pen, Walls.Stone, open: false)),
            Icon("farm", Sheaf),
            Icon("bridge", Bridge),
            Icon("fishingpier", Fish),
            Icon("tower", DwarfBuildings.Tower.Body),
            Icon("watchtower", DwarfBuildings.Watchtower.Body),
            Icon("home", DwarfBuildings.Home.Body),
            Icon("barracks", Crest(Palette.Blue)),
            Icon("range", pen => pen.Target(0, 0, Palette.Red)),
            Icon("storehouse", DwarfBuildings.Storehouse.Body),
            Icon("drillyard", Crest(Palette.Red)),
            Icon("butts", pen => pen.Target(0, 0, Palette.Red)),
            Icon("stable", Horseshoe),
            Icon("market", Purse),
        ]),
    ];

    private static Cell Icon(string kind, Action<Pen> picture) => new($"icon_{kind}", Side, Side, pen =>
    {
        void Upright(Pen on, float scale)
        {
            // The negative factor turns the picture's upward y into the canvas's downward y, for
            // measuring and painting alike.
            on.Canvas.Scale(scale, -scale);
            picture(on);
        }

        var bounds = new Cutout(on => Upright(on, MeasuringScale)).Bounds;
        var (shorter, longer) = (Math.Min(bounds.Width, bounds.Height), Math.Max(bounds.Width, bounds.Height));
        // Fits the longer side into the square unless it exceeds 1.3 times the shorter; then the
        // excess is cut off. Bounds of 20 by 50 give 40 / 26, a zoom of about 1.54, so the picture
        // is 31 wide and 77 high.
        var zoom = Inner / Math.Min(longer, shorter * LongestShape);
        // A picture too tall for the square starts at 2 and loses its foot; a lower one is
        // centred. At a height of 30.8 it starts at 6.6.
        var top = (Side - Math.Min(Inner, bounds.Height * zoom)) / 2;
        pen.Contoured(1, _ =>
        {
            using var frame = pen.Inside(Box((Side - Inner) / 2, (Side - Inner) / 2, Inner, Inner));
            // The move comes before the scaling, so it counts in cell pixels; the bounds were
            // measured at half size and need only the zoom.
            pen.Canvas.Translate(Side / 2 - bounds.MidX * zoom, top - bounds.Top * zoom);
            Upright(pen, MeasuringScale * zoom);
        });
    });

    private static Action<Pen> Stretch(WallStyle wall) => pen =>
    {
        // With both arms set the wall runs on to either side, and this box trims its ends.
        using var cell = pen.Inside(Box(-28, 14, 56, Cell.Tile));
        wall.PaintBuilt(pen, Arms.E | Arms.W);
    };

    private static void Sheaf(Pen pen)
    {
        foreach (var lean in new[] { -36, 36, 0 })
        {
            // The stalks cross at y 16, where the red band, drawn last, hides the crossing.
            using var stalk = pen.At(0, 16, lean);
            pen.Solid(Line(0, -16, 0, 14).Thick(6), Palette.Straw);
            pen.Solid(Oval(0, 25, 7, 14), Palette.Gold);
        }

        pen.Solid(Box(-8, 12, 16, 7, 2), Palette.Red);
    }

    private static void Bridge(Pen pen)
    {
        pen.Solid(Box(-27, 0, 54, 20, 5), Palette.Water.Lit(0.1f));
        // The middle post starts higher because the deck arches there. Rail and deck come later
        // and cover the ends of the posts.
        foreach (var x in Spread.Evenly(-23, 23, 3)) pen.Beam(x, x == 0 ? 28 : 12, x, 43, Palette.DarkWood, 5);
        pen.Solid(Curve(-26, 36, 0, 52, 26, 36).Thick(4), Palette.Wood);
        pen.Solid(Curve(-25, 17, 0, 37, 25, 17).Thick(10), Palette.Wood.Lit());
    }

    private static void Fish(Pen pen)
    {
        using var leaping = pen.At(0, 30, 35);
        var scales = Palette.Water.Lit(0.15f);
        pen.Solid(Polygon(-14, 0, -33, 14, -28, 0, -33, -14).Plus(Polygon(-8, 9, -4, 21, 12, 11)), Palette.Blue);
        pen.Solid(Oval(4, 0, 24, 13), scales);
        // Cutting the belly to the body's own oval keeps the pale patch from spilling over its
        // edge.
        pen.Fill(Oval(4, 0, 24, 13).Within(Oval(4, -13, 26, 11)), Palette.Foam);
        pen.Fill(Circle(17, 3, 3), Palette.Ink);
    }

    private static Action<Pen> Crest(SKColor field) => pen =>
    {
        foreach (var lean in Spread.BothSides(45))
        {
            using var sword = pen.At(0, 30, lean);
            pen.Solid(Polygon(-4, 0, -4, 30, 0, 38, 4, 30, 4, 0), Palette.Steel);
            pen.Solid(Line(0, -33, 0, 0).Thick(5).Plus(Line(-7, -24, 7, -24).Thick(4)), Palette.Gold);
        }

        // Drawn after the swords, so that the shield covers the point where they cross.
        pen.Solid(Blob(-16, 46, -16, 46, 16, 46, 16, 46, 17, 20, 0, 8, 0, 8, -17, 20), field);
        pen.Fill(Polygon(0, 20, 7, 30, 0, 40, -7, 30), Palette.Gold);
    };

    private static void Horseshoe(Pen pen)
    {
        // The last box cuts through the top of the ring, which leaves the shoe open upwards.
        pen.Solid(Oval(0, 26, 24, 26).Minus(Oval(0, 28, 11, 15)).Minus(Box(-9, 30, 18, 30)), Palette.Steel);
        foreach (var side in Spread.BothSides(1))
        {
            pen.Fill(Circle(side * 17, 33, 2.4f), Palette.Slate);
            pen.Fill(Circle(side * 13, 13, 2.4f), Palette.Slate);
        }
    }

    private static void Purse(Pen pen)
    {
        pen.Solid(Blob(-30, 0, 30, 0, 24, 28, 2, 38, 20, 54, -20, 54, -2, 38, -24, 28), Palette.Red);
        pen.Beam(-9, 37, 9, 37, Palette.Straw, 4);
        pen.Solid(Circle(0, 16, 10), Palette.Gold);
    }
}
