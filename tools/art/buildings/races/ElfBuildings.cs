/*
 * Draws the pictures of one family of buildings and gathers them on a single sheet. A static table
 * pairs each building's name, size and yard material with a Paint method, and Sheets flattens that
 * table into cells. The Paint methods are handed over as delegates, so they run when a blueprint
 * calls them with a pen, not when the table is built. They centre a building on x = 0 with y
 * growing upwards, and later shapes cover earlier ones, so the order of calls in a painter is its
 * depth order. Colours, materials and styles are shared through read-only static fields.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Races;

/// <summary>The elves grow their buildings: pale living wood, sea-green leaves, lanterns and blossom.</summary>
internal sealed class ElfBuildings : IPainter
{
    public static readonly SKColor Birch = Palette.Wood.Mix(Palette.Linen, 0.55f);

    private static readonly SKColor Leaf = Palette.Teal.Mix(Palette.Leaf, 0.35f);
    private static readonly SKColor Glow = Palette.Gold.Lit(0.6f);
    private static readonly Material Wicker = new(Birch, Grain.Planks);
    private static readonly Material LeafRoof = new(Palette.Teal, Grain.Leaves);
    /// <summary>
    /// Static fields are set from top to bottom, so this style must stay below Wicker and LeafRoof,
    /// and those below the colours they read. Moved higher, it would pick up values that are not
    /// set yet.
    /// </summary>
    private static readonly Style Bower = new(Wicker, LeafRoof, Palette.Linen);

    /// <summary>
    /// Scatters small dots whose place and colour come from the dice. The lit tone is listed twice,
    /// so it fills two of the five entries offered to Pick.
    /// </summary>
    private static readonly Grain Flowers = new(21, 17, (pen, tone, dice) => pen.Fill(
        Circle(dice.Between(0, 16), dice.Between(0, 12), 1.7f),
        dice.Pick(tone.Lit(0.2f), tone.Lit(0.2f), tone.Shaded(0.15f), Greenery.Blossom, Palette.Linen)));

    private static readonly Material Meadow = new(Palette.Grass.Mix(Palette.Pine, 0.6f), Flowers);

    /// <summary>
    /// Must follow Meadow, which is read as the entries are built. The platform has no yard and
    /// passes null instead.
    /// </summary>
    private static readonly Blueprint[] All =
    [
        new("elves_hearttree", new(3, 3), 230, Meadow, PaintHeartTree),
        new("elves_hut", new(2, 2), 170, Meadow, PaintHut),
        new("elves_orchard", new(3, 3), 190, Meadow, PaintOrchard),
        new("elves_glade", new(4, 3), 221, Meadow, PaintGlade) { Markings = PaintSparringRing },
        new Archery(PaintLodge, -104, PaintLodgeHedge, Palette.Grass, Palette.Teal.Shaded(0.15f))
            .Plan("elves_lodge", 5, 180, Meadow),
        new("elves_cache", new(3, 2), 134, Meadow, PaintCache),
        new("elves_platform", new(1, 1), 160, Yard: null, PaintPlatform),
    ];

    /// <summary>
    /// The cells come out in the order of All, and SelectMany makes them only as the sequence is
    /// read.
    /// </summary>
    public IEnumerable<Sheet> Sheets() => [new("buildings/elves_buildings", All.SelectMany(b => b.CroppableCells()))];

    private static void PaintHeartTree(Pen pen)
    {
        var crown = Palette.Gold.Mix(Palette.Leaf, 0.12f);
        pen.Foliage(0, 176, 62, crown.Shaded(0.06f));
        pen.Trunk(0, 24, 68, 112, Birch);
        foreach (var side in Spread.BothSides(1))
        {
            pen.Lantern(side * 68, 92, Glow);
            pen.Foliage(side * 48, 140, 43, crown);
            pen.Foliage(side * 72, 22, 15, Leaf, Greenery.Blossom);
        }

        // The crown is layered from dark to light: the shaded mass lies behind the trunk, the
        // plain side clumps over it, and this lit clump in front.
        pen.Foliage(0, 160, 44, crown.Lit(0.12f), Palette.Linen);
        pen.Doorway(0, 22, 26, 40, Palette.Teal, Glow);
        pen.Steps(0, 22, 30, Palette.Linen);
        pen.Soft(Circle(0, 88, 15), Greenery.Blossom, 4);
        // A heart, mirrored about x = 0. Its two corners, the tip at (0, 76) and the notch at (0,
        // 93), are each given twice, the rounded points once.
        pen.Solid(Blob(0, 76, 0, 76, 15, 92, 6, 101, 0, 93, 0, 93, -6, 101, -15, 92), Palette.Red.Lit());
    }

    private static void PaintHut(Pen pen)
    {
        pen.Foliage(-22, 116, 33, Palette.Leaf);
        pen.Foliage(26, 106, 29, Palette.Leaf);
        pen.Trunk(0, 16, 30, 50, Birch.Shaded(0.12f));
        pen.Cylinder(0, 62, 44, 4, Material.Planks);
        Pavilion(pen, 0, 68, 31, 34, 64);
        pen.Doorway(0, 57, 14, 24, Palette.Linen, Glow);
        // The ladder comes after the trunk so that it shows in front. Its rungs lie at 16, 24, 32,
        // 40 and 48, between rails that run from 10 to 54.
        foreach (var y in Spread.Evenly(16, 48, 5)) pen.Beam(-6, y, 6, y, Palette.Linen, 1.5f);
        foreach (var x in Spread.BothSides(7)) pen.Beam(x, 10, x, 54, Palette.Linen, 1.5f);
        pen.Lantern(40, 42, Glow);
        pen.Mushroom(-42, 12, 8, Palette.Red);
    }

    /// <summary>
    /// Stacks wall, roof and finial upwards from y, so a caller gives only the base and the sizes.
    /// For the hut, y = 68, wall 34 and roof 64 put the cone at 104 and the ball at 164, with the
    /// roof a quarter wider than the wall.
    /// </summary>
    private static void Pavilion(Pen pen, float x, float y, float radius, float wall, float roof)
    {
        pen.Cylinder(x, y, radius, wall, Wicker);
        pen.Cone(x, y + wall + 2, radius * 1.25f, roof, LeafRoof);
        pen.Solid(Circle(x, y + wall + roof - 2, 3), Palette.Gold, 1);
    }

    private static void PaintOrchard(Pen pen)
    {
        pen.Fence(-80, 164, 160, Birch);
        // The middle tree comes last so that it overlaps both neighbours alike.
        foreach (var x in new[] { -58, 58, 0 }) pen.Tree(x, 76, 33, Palette.Leaf.Lit(0.15f), Palette.Red.Lit(0.1f));
        foreach (var x in Spread.BothSides(44)) pen.Tree(x, 16, 35, Palette.Leaf.Mix(Palette.Gold, 0.3f), Palette.Red);
        pen.Basket(0, 14, Palette.Red);
        pen.Basket(74, 12, Palette.Flame);
    }

    /// <summary>
    /// Handed to the glade as its Markings and kept apart from PaintGlade, whose dummy and spear
    /// rack stand within this oval.
    /// </summary>
    private static void PaintSparringRing(Pen pen)
    {
        pen.Fill(Oval(0, 58, 82, 42), Palette.Grass.Lit(0.25f));
        pen.Stroke(Oval(0, 58, 70, 34), Palette.Linen.Faded(0.8f), 2.5f);
    }

    private static void PaintGlade(Pen pen)
    {
        foreach (var x in Spread.BothSides(84)) pen.Tree(x, 116, 40, Leaf, Greenery.Blossom);
        Pavilion(pen, 0, 116, 46, 38, 64);
        pen.Doorway(0, 99, 24, 32, Palette.Linen, Glow);
        foreach (var side in Spread.BothSides(1))
        {
            pen.Shield(side * 30, 120, Palette.Gold);
            // The upper pair is painted before the lower one, so the nearer stones cover the
            // farther.
            Menhir(pen, side * 104, 62);
            Menhir(pen, side * 86, 14);
        }

        pen.Dummy(-28, 42, Palette.Teal);
        pen.SpearRack(32, 42, Palette.Steel);
    }

    private static void Menhir(Pen pen, float x, float y)
    {
        // Moves the origin to the stone's foot until the method returns, so the shapes below use
        // local coordinates.
        using var place = pen.At(x, y);
        pen.Solid(Blob(-11, 0, -11, 0, 11, 0, 11, 0, 9, 34, 0, 44, -9, 34), Palette.Steel);
        pen.Stroke(Line(0, 8, 0, 30, 4, 24, -4, 17), Palette.Teal.Shaded(0.1f), 2);
    }

    private static void PaintLodgeHedge(Pen pen)
    {
        // Eight clumps over 176 units stand about 25 apart, less than twice their radius of 16, so
        // the hedge has no gaps.
        foreach (var x in Spread.Evenly(-40, 136, 8)) pen.Foliage(x, 118, 16, Leaf, Greenery.Blossom);
    }

    /// <summary>
    /// The lodge is built around x = -104, the number also passed to Archery in the table; change
    /// them together.
    /// </summary>
    private static void PaintLodge(Pen pen)
    {
        pen.Tree(-116, 78, 40, Palette.Leaf);
        pen.Gable(-104, 20, 78, 34, 42, Bower);
        pen.Doorway(-104, 20, 22, 32, Palette.Linen, Glow);
        pen.Solid(Curve(-116, 62, -104, 78, -92, 62).Thick(3), Palette.Gold, 1);
    }

    private static void PaintCache(Pen pen)
    {
        foreach (var x in Spread.BothSides(60)) pen.Foliage(x, 82, 30, Palette.Leaf);
        pen.Cylinder(0, 42, 58, 30, Wicker);
        pen.Dome(0, 84, 66, 46, LeafRoof);
        pen.Doorway(0, 20, 34, 32, Palette.Linen, Palette.Wood);
        pen.Sack(0, 20);
        pen.Logs(-70, 12);
        pen.Basket(-36, 9, Palette.Red);
        pen.Basket(44, 10, Palette.Violet);
        pen.Barrel(72, 14);
    }

    private static void PaintPlatform(Pen pen)
    {
        pen.Trunk(0, 12, 24, 72, Birch);
        pen.Lookout(0, 76, 50, Wicker);
        // The posts end at 118 and the roof starts at 122. Painting the roof afterwards lets it
        // cover their tops.
        foreach (var x in Spread.BothSides(20)) pen.Beam(x, 92, x, 118, Birch, 2.5f);
        pen.Cone(0, 122, 28, 36, LeafRoof);
        pen.Banner(0, 74, Palette.Teal, Palette.Gold);
        pen.Foliage(-15, 18, 11, Leaf, Greenery.Blossom);
    }
}
