/*
 * Draws timber, stone and thatch buildings and lays them out on two sheets, one for the main set
 * and one for the tower alone. Four blueprints are public fields that other code can use; the rest
 * sit in a private table or, for the tower, inside Sheets. Every blueprint holds a Paint method as
 * a delegate, which draws with the pen it is given when the blueprint calls it. In the painters y
 * grows upwards and later shapes cover earlier ones, so the back of a building comes first and its
 * doors and goods last.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings.Races;

/// <summary>The humans build in timber and whitewash, under red tiles or thatch.</summary>
internal sealed class HumanBuildings : IPainter
{
    private static readonly Material Plaster = new(Palette.Linen, Grain.Framing);
    private static readonly Material Sandstone = new(Palette.Sand.Mix(Palette.Linen, 0.4f), Grain.Blocks);
    private static readonly Material Tiles = new(Palette.Red.Mix(Palette.Flame, 0.22f), Grain.Shingles);
    private static readonly Material Gravel = new(Palette.Sand.Mix(Palette.Earth, 0.35f), Grain.Specks);
    /// <summary>
    /// Made from Gravel with only the grain replaced, so recolouring Gravel recolours this too. It
    /// must stay below Gravel, since static fields are set in the order they are written.
    /// </summary>
    private static readonly Material Cobbles = Gravel with { Grain = Grain.Flags };
    private static readonly Style Tiled = new(Plaster, Tiles, Palette.DarkWood);
    private static readonly Style Thatched = new(Plaster, Material.Thatch, Palette.DarkWood);

    public static readonly Blueprint DrillYard = new("humans_drillyard", new(3, 3), 204, Gravel, PaintDrillYard);
    public static readonly Blueprint Market = new("humans_market", new(3, 3), 200, Cobbles, PaintMarket);
    public static readonly Blueprint Stable = new("humans_stable", new(3, 2), 140, Gravel, PaintStable);

    /// <summary>
    /// The painter works around x = -86, the number also passed to Archery; keep the two in step.
    /// The lambda adds a fence that runs 156 units from its left end, from -44 to 112.
    /// </summary>
    public static readonly Blueprint Butts =
        new Archery(PaintButts, -86, pen => pen.Fence(-44, 108, 156, Palette.Linen), Palette.Grass, Palette.Red)
            .Plan("humans_butts", 4, 140, Gravel);

    private static readonly Blueprint[] Others =
    [
        new("humans_manor", new(3, 3), 226, Cobbles, PaintManor),
        new("humans_cottage", new(2, 2), 136, Gravel, PaintCottage),
        new("humans_granary", new(3, 2), 152, Gravel, PaintGranary),
    ];

    /// <summary>
    /// The private entries lead the first sheet and the four public ones follow in the order given
    /// here, so moving one changes the sequence of cells.
    /// </summary>
    public IEnumerable<Sheet> Sheets() =>
    [
        new("buildings/human_buildings", Others.Concat([DrillYard, Market, Stable, Butts]).SelectMany(b => b.Cells())),
        new("buildings/human_tower", new Blueprint("humans_tower", new(1, 1), 156, null, PaintTower).Cells()),
    ];

    private static void PaintManor(Pen pen)
    {
        pen.House(0, 44, 164, 66, 68, Tiled);
        foreach (var x in Spread.BothSides(56))
        {
            // Chimneys come before the gables, which then hide their feet.
            pen.Chimney(x, 160, 13, 26);
            pen.Gable(x, 26, 56, 66, 48, Tiled);
            // Stone covers the lowest 30 units of the gable's plaster, from 26 to 56. The beam at
            // 57 then hides the seam.
            pen.Wall(x, 26, 56, 30, Sandstone);
            pen.Beam(x - 28, 57, x + 28, 57, Palette.DarkWood);
            foreach (var pane in Spread.BothSides(12)) pen.Window(x + pane, 68);
            pen.Window(x, 35);
            foreach (var bush in Spread.BothSides(17)) pen.Foliage(x + bush, 22, 12, Palette.Leaf, Palette.Red);
        }

        // The central tower is 46 wide, from -23 to 23, and fits between the wings, whose inner
        // edges lie at 28 on each side. Its top is at 150, just under the cone at 152.
        pen.Wall(0, 34, 46, 116, Sandstone);
        pen.Cone(0, 152, 31, 52, Tiles);
        pen.Flag(0, 200, 24, Palette.Gold);
        pen.Window(0, 118);
        pen.Banner(0, 106, Palette.Red, Palette.Gold);
        pen.Door(0, 34, 24, 34, Palette.Linen);
        pen.Steps(0, 34, 32, Palette.Linen);
    }

    private static void PaintCottage(Pen pen)
    {
        pen.House(0, 24, 98, 38, 58, Thatched);
        pen.Chimney(-26, 100, 13, 26);
        pen.Gable(14, 18, 40, 38, 22, Tiled);
        // Shares the porch gable's x and base, so move both together.
        pen.Door(14, 18, 17, 27, Palette.DarkWood);
        pen.Window(-32, 36);
        pen.Foliage(48, 20, 11, Palette.Leaf, Greenery.Blossom);
        pen.Fence(-54, 8, 40, Palette.Linen);
    }

    private static void PaintGranary(Pen pen)
    {
        pen.House(-28, 26, 110, 42, 60, Tiled);
        pen.Door(-28, 26, 34, 32, Palette.DarkWood);
        pen.Cylinder(54, 34, 31, 62, Sandstone);
        pen.Cone(54, 98, 37, 52, Material.Thatch);
        pen.Window(54, 58, Palette.Ink);
        // The remainder varies the heights a little without dice. It keeps the sign of x, so -76
        // gives 11, -60 gives 12, 6 gives 13 and 22 gives 14.
        foreach (var x in new[] { -76, -60, 6, 22 }) pen.Sack(x, 12 + x % 5);
    }

    private static void PaintDrillYard(Pen pen)
    {
        pen.House(0, 108, 160, 38, 48, Tiled);
        pen.Door(0, 108, 22, 28, Palette.DarkWood);
        foreach (var side in Spread.BothSides(1))
        {
            pen.Shield(side * 33, 126, Palette.Red);
            pen.Window(side * 56, 118);
            // The constant 6 is not mirrored, so the flags stand at -82 and 70.
            pen.Flag(side * 76 - 6, 24, 66, Palette.Red);
        }

        pen.SpearRack(40, 64, Palette.Steel);
        pen.Dummy(-38, 58, Palette.Red);
        pen.Dummy(0, 34, Palette.Red);
        // Fence takes its left end, not its centre: the two runs cover -86 to -26 and 26 to 86 and
        // leave an opening 52 wide.
        pen.Fence(-86, 10, 60, Palette.Wood);
        pen.Fence(26, 10, 60, Palette.Wood);
    }

    private static void PaintButts(Pen pen)
    {
        pen.Gable(-86, 28, 62, 36, 46, Tiled);
        pen.Door(-86, 28, 20, 28, Palette.DarkWood);
        pen.Hay(-108, 8);
        pen.Barrel(-60, 10);
    }

    private static void PaintMarket(Pen pen)
    {
        pen.House(0, 112, 120, 36, 46, Tiled);
        foreach (var x in Spread.Evenly(-36, 36, 3)) pen.Doorway(x, 112, 20, 24, Palette.Sand, Palette.Wood);
        pen.Solid(Circle(0, 170, 11), Palette.Gold);
        pen.Stroke(Circle(0, 170, 6), Palette.Flame, 1.5f);
        pen.Barrel(-76, 110);
        pen.Crate(76, 110);
        Stall(pen, -54, 30, Palette.Red, Palette.Flame);
        Stall(pen, 54, 30, Palette.Blue, Palette.Leaf.Lit());
        pen.Sack(-2, 60);
        pen.Basket(-12, 12, Palette.Red);
        pen.Barrel(12, 14);
    }

    /// <summary>
    /// Draws in local coordinates around (x, y), which lets the market place two stalls with
    /// different colours. The awning is last so that it covers the tops of the posts.
    /// </summary>
    private static void Stall(Pen pen, float x, float y, SKColor stripes, SKColor wares)
    {
        using var place = pen.At(x, y);
        foreach (var post in Spread.BothSides(28)) pen.Beam(post, 0, post, 44, Palette.DarkWood);
        pen.Wall(0, 0, 56, 14, Material.Boards);
        // The left basket, where the offset is negative, holds the stall's own wares; the right
        // one is gold.
        foreach (var basket in Spread.BothSides(13)) pen.Basket(basket, 12, basket < 0 ? wares : Palette.Gold);
        // Six strips, each 11 wide, fill -33 to 33 edge to edge. Even ones take the stall's colour
        // and odd ones linen, so the left edge is coloured and the right edge linen.
        for (var i = 0; i < 6; i++) pen.Solid(Box(i * 11 - 33, 36, 11, 34, 4), i % 2 == 0 ? stripes : Palette.Linen, 1);
    }

    private static void PaintStable(Pen pen)
    {
        pen.House(0, 28, 164, 48, 54, Tiled with { Wall = Material.Planks });
        foreach (var x in Spread.Evenly(-52, 52, 3))
        {
            pen.Doorway(x, 28, 28, 38, Palette.Linen, Palette.DarkWood);
            // A half door over the lower 14 of the opening's 38 units, up to y = 42.
            pen.Wall(x, 28, 28, 14, Material.Boards);
        }

        // Horses stand in the left and middle stalls; the right one stays empty.
        Horse(pen, -52, Palette.Linen);
        Horse(pen, 0, Palette.Leather.Lit(0.15f));
        // The horseshoe is two mirrored curves that meet at (0, 118), joined into one shape before
        // it is painted.
        pen.Solid(Curve(-7, 94, -16, 118, 0, 118).Thick(4).Plus(Curve(7, 94, 16, 118, 0, 118).Thick(4)), Palette.Steel);
        pen.Hay(74, 8);
        pen.Solid(Box(-84, 9, 40, 12, 2), Palette.Wood);
        pen.Fill(Box(-81, 15, 34, 4, 1), Palette.Water.Lit());
    }

    private static void Horse(Pen pen, float x, SKColor coat)
    {
        // 42 is the top edge of the half door, so the neck seems to rise from behind it. Change it
        // along with the door's height.
        using var place = pen.At(x, 42);
        pen.Solid(Blob(-9, 0, -9, 0, -8, 16, -3, 26, -3, 26, 1, 20, 18, 9, 14, 0, 3, 7, 3, 0, 3, 0), coat);
        pen.Stroke(Curve(-9, 3, -9, 17, -2, 21), Palette.DarkWood.Shaded(), 3.5f);
        pen.Fill(Circle(4, 13, 1.3f), Palette.Ink);
    }

    private static void PaintTower(Pen pen)
    {
        pen.Cylinder(0, 17, 24, 68, Sandstone);
        // The upper room is 52 wide against 48 for the shaft, so it juts out by 2 on each side.
        pen.Wall(0, 78, 52, 26, Plaster);
        pen.Window(0, 82);
        pen.Cone(0, 110, 31, 44, Tiles);
        pen.Banner(0, 70, Palette.Red, Palette.Gold);
        pen.Door(0, 8, 15, 22, Palette.Linen);
    }
}
