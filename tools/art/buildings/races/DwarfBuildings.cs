/*
 * Defines the dwarves' buildings and paints each from shared parts. Static fields build up from
 * materials to styles to blueprints, and a blueprint holds the method that paints it. Sheets
 * groups the blueprints' cells under sheet names and adds the fallen watchtower as an extra
 * picture. The paint methods work from back to front: a smaller y is nearer the viewer and is
 * mostly painted later, so reordering calls changes what hides what.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Races;

/// <summary>The dwarves build squat and square, in granite under blue slate edged with gold.</summary>
internal sealed class DwarfBuildings : IPainter
{
    /// <summary>
    /// Static fields are set in the order they are written. The materials must stay above the
    /// styles and blueprints that use them, or those would receive null.
    /// </summary>
    private static readonly Material Slates = new(Palette.Blue.Mix(Palette.Slate, 0.4f).Lit(0.06f), Grain.Shingles);
    private static readonly Material Paving = new(Palette.Stone.Mix(Palette.Wood, 0.6f).Shaded(0.08f), Grain.Flags);
    private static readonly Style Masonry = new(Material.Granite, Slates, Palette.Gold);
    private static readonly Style Carpentry = new(Material.Boards, Slates, Palette.Wood);
    private static readonly SKColor Dressed = Palette.Stone.Lit(0.4f);

    public static readonly Blueprint Home = new("home", new(2, 2), 140, Paving, PaintHome);
    public static readonly Blueprint Barracks = new("barracks", new(4, 3), 214, Paving, PaintBarracks);
    public static readonly Blueprint Storehouse = new("storehouse", new(3, 2), 140, Paving, PaintStorehouse);
    public static readonly Blueprint Tower = new("tower", new(1, 1), 144, Yard: null, PaintTower);
    public static readonly Blueprint Watchtower = new("watchtower", new(1, 1), 136, Material.Dirt, PaintWatchtower);

    /// <summary>
    /// The -108 equals the x at which PaintRangeHut sets its house, so move the two together.
    /// </summary>
    public static readonly Blueprint Range =
        new Archery(PaintRangeHut, -108, PaintRangeFence, Palette.Sand, Palette.Red).Plan("range", 5, 140, Paving);

    private static readonly Blueprint Hearth = new("hearth", new(2, 2), 186, Paving, PaintHearth);

    public IEnumerable<Sheet> Sheets() =>
    [
        new("buildings/tall", [.. Hearth.Cells(), .. Home.Cells()]),
        new("buildings/wide", [.. Barracks.Cells(), .. Range.Cells(), .. Storehouse.Cells()]),
        new("buildings/tower", Tower.Cells()),
        new("buildings/watchtower", [.. Watchtower.Cells(), Watchtower.Picture("destroyed", PaintFallenWatchtower)]),
    ];

    /// <summary>A great fire under the open sky, in a ring of stone before two bannered pillars.</summary>
    private static void PaintHearth(Pen pen)
    {
        pen.Wall(0, 84, 84, 38, Material.Granite);
        foreach (var x in Spread.BothSides(46))
        {
            pen.Keep(x, 76, 26, 72, Material.Granite);
            pen.Banner(x, 134, Palette.Blue, Palette.Gold);
        }

        pen.Cylinder(0, 34, 54, 20, Material.Granite);
        // The basin's wall rises from 34 by 20, so its top lies at 54. The discs shrink from 54 to
        // 44 to 39, leaving a stone rim and a gold ring around the dark bed.
        pen.Solid(Architecture.Disc(0, 54, 54), Dressed);
        pen.Solid(Architecture.Disc(0, 55, 44), Palette.Gold);
        pen.Solid(Architecture.Disc(0, 55, 39), Palette.Flame.Shaded(0.55f));
        // Each log runs past the middle, from -28 to 7 and from 28 to -7, so the pair crosses
        // under the flames.
        foreach (var x in Spread.BothSides(28)) pen.Beam(x, 47, -x / 4, 60, Palette.DarkWood, width: 7);
        foreach (var x in Spread.BothSides(19)) pen.Fire(x, 55, 30, Palette.Flame);
        // The tall flame stands slightly nearer than the two side fires and is painted after them,
        // so it overlaps both.
        pen.Fire(0, 53, 52, Palette.Flame);
        pen.Steps(0, 14, 38, Dressed);
        foreach (var x in Spread.BothSides(50)) pen.Brazier(x, 6, Palette.Flame);
    }

    private static void PaintHome(Pen pen)
    {
        pen.Gable(-6, 18, 88, 32, 52, Masonry);
        pen.Chimney(20, 92, 15, 26);
        pen.Door(-6, 18, 21, 28, Dressed);
        // The house is centred on -6, so the mirrored offsets are shifted with it, to -35 and 23.
        foreach (var x in Spread.BothSides(29)) pen.Window(x - 6, 28);
        pen.Solid(Circle(-6, 63, 5), Architecture.Lamplight);
        pen.Steps(-6, 18, 24, Dressed);
        pen.Barrel(48, 10);
    }

    private static void PaintBarracks(Pen pen)
    {
        pen.House(0, 78, 170, 46, 68, Masonry);
        pen.Gable(0, 68, 66, 48, 40, Masonry);
        pen.Door(0, 68, 32, 38, Dressed);
        pen.Steps(0, 68, 40, Dressed);
        pen.Shield(0, 122, Palette.Gold);
        // Side is -1, then 1, and mirrors a whole wing at once. In each pass the tower must come
        // before its flag, banner and window, which are painted onto it.
        foreach (var side in Spread.BothSides(1))
        {
            pen.Shield(side * 54, 100, Palette.Blue);
            pen.Keep(side * 96, 64, 46, 92, Material.Granite);
            pen.Flag(side * 96, 168, 42, Palette.Blue);
            pen.Banner(side * 96, 136, Palette.Blue, Palette.Gold);
            pen.Window(side * 96, 80);
        }

        // The yard props stand at 14 to 20, well in front of the walls at 64 to 78, so they come
        // last.
        pen.Dummy(-92, 14, Palette.Blue);
        pen.Dummy(-50, 20, Palette.Blue);
        pen.SpearRack(62, 16, Palette.Steel);
        pen.Barrel(102, 16);
    }

    private static void PaintRangeFence(Pen pen)
    {
        // The fence runs from -60 to 146 at the back of the range, and the flag stands just in
        // front of it.
        pen.Fence(-60, 108, 206, Palette.Wood);
        pen.Flag(-50, 96, 40, Palette.Blue);
    }

    private static void PaintRangeHut(Pen pen)
    {
        pen.House(-108, 26, 84, 38, 62, Masonry);
        pen.Door(-120, 26, 18, 26, Dressed);
        pen.Window(-88, 38);
        pen.Barrel(-74, 10);
    }

    private static void PaintStorehouse(Pen pen)
    {
        pen.Shelter(50, 30, 70, 36, 44, Carpentry);
        // The logs lie 2 nearer than the shelter's foot and follow it, so they show inside. The
        // gabled store comes next and covers what it overlaps.
        pen.Logs(50, 28);
        pen.Gable(-32, 22, 100, 38, 38, Carpentry);
        pen.Doorway(-32, 22, 42, 40, Palette.DarkWood, Palette.DarkWood);
        // The sacks must follow the doorway, whose dark opening would otherwise cover them.
        pen.Sack(-40, 22);
        pen.Sack(-24, 20);
        pen.Solid(Circle(-32, 78, 5), Palette.Ink);
        pen.Crate(-74, 9);
        pen.Crate(14, 10);
        pen.Barrel(36, 7);
        pen.Ashlars(70, 8);
    }

    private static void PaintTower(Pen pen)
    {
        pen.Keep(0, 8, 48, 92, Material.Granite);
        // The keep's walls end at 8 + 92 = 100, so the brazier at 110 burns above them.
        pen.Brazier(0, 110, Palette.Flame);
        pen.Banner(0, 84, Palette.Blue, Palette.Gold);
        pen.Door(0, 8, 16, 23, Dressed);
    }

    private static void PaintWatchtower(Pen pen)
    {
        pen.Stilts(0, 10, 46, 62, Material.Planks);
        // The posts are painted before the roof, so the thatch covers their upper ends.
        foreach (var x in Spread.BothSides(19)) pen.Beam(x, 88, x, 110, Palette.Wood);
        pen.Cone(0, 112, 28, 26, Material.Thatch);
    }

    private static void PaintFallenWatchtower(Pen pen)
    {
        // The soft dark patch goes down first as scorched ground, and the wreck is laid over it.
        pen.Soft(Oval(0, 24, 28, 18), Palette.Ink.Faded(0.45f), 3);
        // Positive degrees lean a stake left and negative ones right, so the two stumps tilt
        // apart.
        pen.Stake(-17, 26, 24, Palette.DarkWood, 10);
        pen.Stake(18, 28, 17, Palette.DarkWood, -8);
        // The fallen roof reuses the standing tower's thatch, darker and at about half its size,
        // and the loose beams then cross over it.
        pen.Cone(4, 26, 17, 13, Material.Thatch.Shaded(0.4f));
        pen.Beam(-24, 14, 14, 30, Palette.Wood, 4);
        pen.Beam(-6, 30, 25, 14, Palette.DarkWood, 4);
        Ruin.Rubble(pen, 20, 5);
    }
}
