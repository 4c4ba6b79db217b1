/*
 * Paints a set of hide-and-stake buildings and collects them on one sheet. The static table ties
 * each name, size and yard to a Paint method, which is kept as a delegate and called later with a
 * pen, and Sheets turns the table into cells. Within a painter y grows upwards and later calls
 * cover earlier ones, so what stands at the back is painted first. The shared colours and
 * materials are set once in the static fields, where each must stand above those that read it.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Races;

/// <summary>Settled goblins camp in tan hide daubed with woad, among stakes, tusks and trophies.</summary>
internal sealed class GoblinBuildings : IPainter
{
    /// <summary>
    /// Taken from the goblin figures, so a change of colour there reaches the buildings too.
    /// </summary>
    private static readonly SKColor Daub = Figures.Peoples.Goblins.Woad;
    private static readonly Material Hide = new(Palette.Sand.Mix(Palette.Flame, 0.3f), Grain.Patches);
    private static readonly Material Trampled = new(Palette.Earth.Shaded(0.08f), Grain.Specks);
    private static readonly Style Tan = new(Material.OldPlanks, Hide, Daub);

    private static readonly Blueprint[] All =
    [
        new("goblins_totem", new(2, 2), 200, Trampled, PaintTotem),
        new("goblins_tent", new(2, 2), 150, Trampled, PaintTent),
        new("goblins_warcamp", new(4, 3), 201, Trampled, PaintWarCamp),
        new Archery(PaintPit, -104, PaintPitStockade, Palette.Earth.Lit(), Daub).Plan("goblins_pit", 5, 161, Trampled),
        new("goblins_hoard", new(3, 2), 142, Trampled, PaintHoard),
        new("goblins_drum", new(1, 1), 72, Trampled, PaintDrum),
        new("goblins_pole", new(1, 1), 160, Yard: null, PaintPole),
    ];

    public IEnumerable<Sheet> Sheets() => [new("buildings/goblins_buildings", All.SelectMany(b => b.CroppableCells()))];

    private static void PaintTotem(Pen pen)
    {
        pen.Stockade(96, 108, 22, Palette.DarkWood.Lit(0.1f));
        pen.Cylinder(0, 36, 42, 10, Material.Granite);
        foreach (var side in Spread.BothSides(1))
        {
            // Three plumes a side fan out from (16, 134): feather 0 ends at (60, 154), 10 at (54,
            // 141) and 20 at (48, 128). Multiplying x by side mirrors them.
            foreach (var feather in Spread.Evenly(0, 20, 3))
            {
                var plume = Line(side * 16, 134, side * (60 - feather * 0.6f), 154 - feather * 1.3f).Thick(10);
                // Picks out the middle plume by its exact value. With another range or count in
                // the spread above, no plume might equal 10 and the linen one would be lost.
                pen.Solid(plume, feather is 10 ? Palette.Linen : Daub);
            }
        }

        // Each mask is 38 high, so bases at 42, 80 and 118 stack the three without a gap, up to
        // 156. The tusks and skull follow at the top.
        Mask(pen, 42, Palette.Wood);
        Mask(pen, 80, Palette.Flame.Shaded(0.1f));
        Mask(pen, 118, Palette.Leaf);
        pen.Tusks(0, 166, 26, 31);
        pen.Skull(0, 168, 13);
        foreach (var x in Spread.BothSides(46)) pen.Brazier(x, 10, Palette.Flame);
    }

    private static void Mask(Pen pen, float y, SKColor colour)
    {
        using var place = pen.At(0, y);
        pen.Solid(Box(-22, 0, 44, 38, 7), colour);
        pen.Solid(Box(-14, 5, 28, 10, 3), Palette.Ink, 0.5f);
        // One zigzag outline makes the teeth: its points swing between y = 15 and about 7, inside
        // the dark mouth that was just painted.
        pen.Fill(Polygon(-13, 15, -9, 7, -5, 15, 0, 8, 5, 15, 9, 7, 13, 15), Palette.Bone);
        foreach (var side in Spread.BothSides(1))
            pen.Solid(Polygon(side * 3, 23, side * 16, 31, side * 14, 21), Architecture.Lamplight, 1.2f);
    }

    private static void PaintTent(Pen pen)
    {
        pen.Tepee(0, 36, 54, 104, Tan);
        pen.Bone(-40, 12, 20);
        pen.Barrel(48, 8);
    }

    private static void PaintWarCamp(Pen pen)
    {
        pen.Stockade(160, 232, 26, Palette.DarkWood.Lit(0.1f));
        // The side tents go first so that the yurt, which stands lower and nearer, overlaps them.
        foreach (var x in Spread.BothSides(88)) pen.Tepee(x, 84, 33, 66, Tan);
        pen.Yurt(0, 78, 64, Tan);
        pen.Dummy(-68, 12, Daub);
        pen.SpearRack(66, 12, Palette.Stone);
        foreach (var x in Spread.BothSides(108)) pen.SkullPole(x, 12, 46, Daub);
    }

    private static void PaintPitStockade(Pen pen)
    {
        // Stockade takes no x, so the pen is moved 40 to the right for this one call and put back
        // when the block ends.
        using (pen.At(40, 0)) pen.Stockade(108, 210, 0, Palette.DarkWood.Lit(0.1f));
    }

    private static void PaintPit(Pen pen)
    {
        pen.Tepee(-106, 42, 46, 96, Tan);
        pen.SkullPole(-60, 12, 42, Daub);
    }

    private static void PaintHoard(Pen pen)
    {
        // Copies the shared style with another trim; Tan itself stays as it is for the other
        // painters.
        pen.Shelter(0, 34, 150, 52, 46, Tan with { Trim = Palette.Wood });
        pen.Banner(-44, 100, Daub, Palette.Bone);
        pen.Banner(44, 100, Daub, Palette.Bone);
        pen.Skull(0, 104, 10);
        pen.Logs(-52, 36);
        pen.Crate(52, 36);
        pen.Coins(0, 32, 42);
        pen.Chest(36, 10);
        pen.Sack(-40, 10);
        pen.Barrel(-74, 12);
        pen.Sack(72, 14);
    }

    private static void PaintDrum(Pen pen)
    {
        pen.Cylinder(0, 17, 24, 24, new Material(Daub, Grain.Planks));
        pen.Stroke(Line(-23, 38, -17, 12, -9, 32, 0, 9, 9, 32, 17, 12, 23, 38), Palette.Linen, 1.6f);
        // The drumhead is painted after the cord so that it hides the upper ends of the zigzag,
        // which reach 38.
        pen.Solid(Architecture.Disc(0, 41, 25), Palette.Linen);
        pen.Stroke(Architecture.Disc(0, 41, 12), Daub, 2.5f);
        foreach (var side in Spread.BothSides(1)) pen.Bone(side * 13, 56, side * 50, 22);
    }

    private static void PaintPole(Pen pen)
    {
        pen.Stilts(0, 10, 48, 76, Material.OldPlanks.Lit(0.1f));
        // The posts stop at 124, just below the roof at 126, which is painted over them.
        foreach (var x in Spread.BothSides(19)) pen.Beam(x, 102, x, 124, Palette.DarkWood);
        pen.Cone(0, 126, 27, 32, Hide);
        pen.Banner(0, 86, Daub, Palette.Bone);
        pen.Skull(0, 92);
    }
}
