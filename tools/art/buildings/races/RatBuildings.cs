/*
 * Draws burrow-like buildings from clay domes, holes and scrap, and puts them on one sheet. The
 * static table links each name, size and yard to a Paint method, held as a delegate and run when a
 * blueprint calls it with a pen. The warren, burrow, nest and sling pit are all composed from the
 * helpers Mound, Hole and Pipe, so a change to one of those shows in all four. Heights grow
 * upwards and later shapes cover earlier ones, which decides whether a pipe stands behind a mound
 * or on it.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Races;

/// <summary>The ratfolk dig: clay mounds full of holes, patched with rusty sheet, pipes and toadstools.</summary>
internal sealed class RatBuildings : IPainter
{
    /// <summary>
    /// SKColor reads the number with alpha first, so the leading FF makes the colour opaque.
    /// </summary>
    private static readonly SKColor Rust = new(0xFFB8603A);
    private static readonly SKColor Verdigris = Palette.Teal.Mix(Palette.Slate, 0.4f);
    private static readonly SKColor Moss = Palette.Grass.Mix(Palette.Gold, 0.25f);
    private static readonly SKColor Cap = Palette.Violet.Mix(Greenery.Blossom, 0.35f);
    private static readonly Material Clay = new(Palette.Wood.Mix(Palette.Sand, 0.6f), Grain.Flags);
    private static readonly Material Mud = new(Palette.DarkWood.Mix(Palette.Earth, 0.75f), Grain.Specks);
    private static readonly Material Scrap = new(Rust, Grain.Sheets);
    /// <summary>
    /// Uses Scrap and Verdigris, which must be set above it, as static fields are filled in written
    /// order.
    /// </summary>
    private static readonly Style Shanty = new(Material.OldPlanks, Scrap, Verdigris);

    /// <summary>
    /// Needs Mud, Clay and Cap to be set already, since the entries read them while the table is
    /// built. The painters are only referred to here.
    /// </summary>
    private static readonly Blueprint[] All =
    [
        new("ratfolk_warren", new(3, 3), 180, Mud, PaintWarren),
        new("ratfolk_burrow", new(2, 2), 120, Mud, PaintBurrow),
        new("ratfolk_nest", new(4, 3), 200, Mud, PaintNest),
        new Archery(PaintSlingPit, -100, PaintSlingPitFence, Clay.Colour, Cap.Shaded())
            .Plan("ratfolk_slingpit", 5, 150, Mud),
        new("ratfolk_scrap", new(3, 2), 160, Mud, PaintScrapHeap),
        new("ratfolk_lookout", new(1, 1), 110, Mud, PaintLookout),
        new("ratfolk_cellar", new(2, 2), 120, Mud, PaintCellar),
        new("ratfolk_mouth", new(1, 1), 50, Mud, PaintMouth),
    ];

    public IEnumerable<Sheet> Sheets() => [new("buildings/ratfolk_buildings", All.SelectMany(b => b.CroppableCells()))];

    private static void PaintWarren(Pen pen)
    {
        // The remainder staggers the heights and keeps the sign of x: -68 gives 143, 58 gives 150
        // and 74 gives 152.
        foreach (var x in new[] { -68, 58, 74 }) pen.Mushroom(x, 148 + x % 7, 10, Cap);
        // Painted before the big mound, which then hides the pipe's foot.
        Pipe(pen, 48, 84, 50);
        Mound(pen, 0, 66, 62, 72);
        Hole(pen, -20, 98, 13);
        Hole(pen, 20, 104, 11);
        foreach (var x in Spread.BothSides(58))
        {
            Mound(pen, x, 44, 34, 48);
            // The factor moves the hole outwards from the mound's centre, from 58 to 60.9 on
            // either side.
            Hole(pen, x * 1.05f, 34, 19);
        }

        pen.Gable(0, 22, 56, 38, 18, Shanty);
        pen.Doorway(0, 22, 30, 36, Verdigris, Palette.Gold);
        pen.Flag(-76, 84, 54, Cap);
        pen.Steps(0, 22, 34, Palette.Wood);
        Cheese(pen, 46, 10);
        pen.Mushroom(-44, 10, 9, Cap);
    }

    private static void PaintBurrow(Pen pen)
    {
        pen.Boulder(-38, 100, 7, Palette.Stone);
        pen.Mushroom(36, 96, 9, Cap);
        Mound(pen, 0, 34, 55, 50);
        // Here the pipe follows the mound, so it stands on the slope in full view.
        Pipe(pen, 26, 58, 22);
        Hole(pen, -6, 14, 25);
        pen.Roof(-6, 44, 40, 17, Shanty);
        pen.Solid(Circle(33, 38, 5.5f), Architecture.Lamplight);
        pen.Mushroom(-46, 10, 8, Cap);
    }

    private static void PaintNest(Pen pen)
    {
        Pipe(pen, -70, 130, 44);
        Mound(pen, 0, 100, 88, 78);
        pen.Cylinder(0, 156, 40, 10, Material.Thatch);
        // A dark disc of radius 29 on thatch of radius 40 leaves a rim and reads as a hollow nest.
        // The flag is planted in it afterwards.
        pen.Fill(Architecture.Disc(0, 167, 29), Palette.DarkWood);
        pen.Flag(0, 166, 34, Cap);
        foreach (var x in Spread.BothSides(86))
        {
            Mound(pen, x, 76, 36, 50);
            Hole(pen, x, 64, 20);
            Hole(pen, x * 0.56f, 118, 13);
        }

        pen.House(0, 60, 84, 42, 30, Shanty);
        pen.Doorway(0, 60, 32, 32, Verdigris, Palette.Gold);
        foreach (var x in Spread.BothSides(31)) pen.Shield(x, 80, Rust);
        pen.Dummy(-84, 12, Rust);
        pen.Hay(-40, 14);
        pen.SpearRack(76, 12, Palette.Steel);
    }

    private static void PaintSlingPitFence(Pen pen)
    {
        // Six sheets, 30 wide and 32 apart, leave slits of 2 between them. The remainder makes the
        // tops uneven: x = -30 gives a height of 18 and x = 34 gives 26.
        foreach (var x in Spread.Evenly(-30, 130, 6)) pen.Wall(x, 106, 30, 20 + x % 7, Scrap);
    }

    private static void PaintSlingPit(Pen pen)
    {
        Pipe(pen, -128, 84, 44);
        Mound(pen, -102, 56, 52, 58);
        Hole(pen, -102, 37, 25);
        pen.Roof(-102, 68, 42, 18, Shanty);
        // The callback draws its boulder at the origin and relies on Pyramid to move the pen for
        // each one.
        foreach (var x in new[] { -134, -62 }) pen.Pyramid(x, 10, 10, () => pen.Boulder(0, 0, 5.5f, Palette.Stone));
    }

    private static void PaintScrapHeap(Pen pen)
    {
        pen.Solid(Line(58, 40, 58, 150, 8, 142).Thick(5), Palette.Wood);
        // The rope drops from the crane's arm at x = 14, and the crate below it uses the same x.
        pen.Beam(14, 142, 14, 122, Palette.Ink, 0.3f);
        pen.Crate(14, 104);
        Pipe(pen, -56, 60, 50);
        // The heap covers the feet of the crane and the pipe, so both must be painted before it.
        // The finds that lie on it come after.
        pen.Cone(-6, 42, 82, 70, Scrap);
        pen.Beam(-30, 70, -14, 116, Palette.Wood, 5);
        pen.Wheel(26, 48, 16, Verdigris);
        pen.Wheel(-58, 14, 13, Palette.Wood);
        pen.Shield(-26, 56, Palette.Steel);
        pen.Crate(44, 12);
        pen.Barrel(70, 14);
        pen.Sack(-20, 10);
        Cheese(pen, 10, 10);
    }

    private static void PaintLookout(Pen pen)
    {
        pen.Dome(0, 18, 28, 56, Clay);
        Hole(pen, 0, 8, 14);
        pen.Lookout(0, 56, 44, Material.Planks);
        foreach (var x in Spread.BothSides(17)) pen.Beam(x, 72, x, 92, Palette.DarkWood);
        // The roof sits at 93, right above the posts that end at 92.
        pen.Cone(0, 93, 28, 17, Scrap);
    }

    private static void PaintCellar(Pen pen)
    {
        Mound(pen, 0, 34, 50, 34);
        pen.Mushroom(-24, 46, 25, Cap);
        pen.Mushroom(28, 46, 20, Palette.Teal);
        pen.Door(2, 15, 24, 24, Verdigris);
        pen.Mushroom(-42, 10, 11, Palette.Teal);
        pen.Mushroom(44, 14, 12, Cap);
        pen.Mushroom(28, 7, 7, Palette.Flame);
    }

    private static void PaintMouth(Pen pen)
    {
        // A clay rim with a smaller dark oval inside it makes the hole. The ladder comes last, its
        // rungs at 23, 29 and 35.
        pen.Solid(Oval(0, 23, 27, 16), Clay.Colour);
        pen.Gradient(Oval(0, 24, 20, 11), Palette.Ink, Palette.DarkWood.Shaded());
        foreach (var x in Spread.BothSides(5)) pen.Beam(x, 20, x, 38, Palette.Wood, 1.5f);
        foreach (var y in Spread.Evenly(23, 35, 3)) pen.Beam(-5, y, 5, y, Palette.Wood.Lit(), 1.2f);
        pen.Boulder(-20, 7, 4, Palette.Stone);
    }

    private static void Mound(Pen pen, float x, float y, float radius, float height)
    {
        pen.Dome(x, y, radius, height, Clay);
        // Clips the moss to the dome's outline, so only its lower part shows, as a cap. The shape
        // must get the same four numbers as the dome above, or the moss would spill over the edge
        // or fall short.
        using (pen.Inside(Architecture.DomeShape(x, y, radius, height)))
            pen.Foliage(x - radius * 0.1f, y + height * 0.72f + radius * 0.6f, radius, Moss);
        // Lies outside the clip on purpose: the stone sits at the mound's lower left edge and
        // would otherwise be cut off.
        pen.Boulder(x - radius * 0.82f, y - radius * 0.26f, radius * 0.13f, Palette.Stone);
    }

    /// <summary>
    /// The height follows from the width, so a hole 20 wide is 21 high.
    /// </summary>
    private static void Hole(Pen pen, float x, float y, float width) =>
        pen.Doorway(x, y, width, width * 1.05f, Palette.DarkWood.Lit(0.1f), Palette.Flame.Shaded(0.3f));

    private static void Pipe(Pen pen, float x, float y, float height)
    {
        // Puts the origin at the pipe's top, so the bend and the cap keep their size and only the
        // straight part grows with the height. That part ends 16 below the top, so the height must
        // be more than 16; the shortest pipe drawn here is 22.
        using var top = pen.At(x, y + height);
        pen.Solid(Line(0, -height, 0, -16, 6, -11, 6, -3).Thick(7), Verdigris);
        pen.Solid(Polygon(-2, -3, 14, -3, 6, 4), Rust);
    }

    private static void Cheese(Pen pen, float x, float y)
    {
        using var place = pen.At(x, y);
        pen.Solid(Polygon(-12, 0, 12, 0, 12, 11, 4, 17, -12, 9), Palette.Gold);
        // The offset also sets the height: -5 puts a hole at 3.5 and 5 puts one at 6.5.
        foreach (var hole in new[] { -5, 5 }) pen.Fill(Circle(hole, 5 + hole * 0.3f, 2.2f), Palette.Flame.Shaded(0.1f));
    }
}
