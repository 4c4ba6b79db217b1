/*
 * Paints the ground cells, some of them opaque and some with a clear background for laying over
 * other ground. TileArt.PaintAll collects them by key, and TileArt.Terrain picks one from the
 * terrain and, for grass and forest, from the low bits of a variant. Fixed seeds make the speckles
 * come out the same on each run.
 */
using Kestrune.Platform.Graphics;
using static Kestrune.Game.View.Art.Pixels.Palette;
using static Kestrune.Game.View.Art.Pixels.PixelCanvas;

namespace Kestrune.Game.View.Art.Pixels;

/// <summary>The code-drawn ground.</summary>
internal static class TerrainPictures
{
    /// <summary>
    /// A speckle count is an upper limit, as two specks may fall on one pixel and a later colour
    /// may cover an earlier one. All four grass keys must exist, because TileArt.Terrain uses them
    /// for any terrain it does not list.
    /// </summary>
    public static Dictionary<string, PixelCanvas> Paint() => new()
    {
        ["grass0"] = Filled(Grass1).Speckle(Grass2, seed: 1, count: 14).Speckle(Grass3, seed: 2, count: 6),
        ["grass1"] = Filled(Grass1).Speckle(Grass2, seed: 3, count: 10).Speckle(Grass3, seed: 4, count: 10),
        ["grass2"] = Filled(Grass2).Speckle(Grass1, seed: 5, count: 16).Speckle(Grass3, seed: 6, count: 4),
        ["grass3"] = Filled(Grass1).Speckle(Grass3, seed: 7, count: 12).Speckle(Grass2, seed: 8, count: 8),
        ["forest0"] = Tree(Grass3).Rect(7, 8, 2, 2, Leaf1),
        ["forest1"] = Tree(Grass3).Rect(9, 9, 2, 2, Leaf1).Rect(4, 8, 2, 2, Leaf1),
        ["rock"] = Rock(Grass3),

        // The same, standing on whatever ground the sheets have drawn beneath.
        ["tree0"] = Tree(Clear).Rect(7, 8, 2, 2, Leaf1),
        ["tree1"] = Tree(Clear).Rect(9, 9, 2, 2, Leaf1).Rect(4, 8, 2, 2, Leaf1),
        ["crag"] = Rock(Clear),

        ["gravel"] = Filled(Grass3).Speckle(Stone1, seed: 10, count: 18).Speckle(Stone2, seed: 11, count: 8),
        ["stump"] = Filled(Grass1).Speckle(Grass2, seed: 9, count: 8).Rect(6, 6, 4, 4, Trunk).Rect(7, 7, 2, 2, Wood1),
        ["carcass"] = Filled(Grass1)
            .Speckle(Grass2, seed: 15, count: 8).Rect(3, 7, 10, 4, Outline).Rect(4, 8, 8, 2, Red)
            .Rect(5, 5, 1, 3, BeardGrey).Rect(7, 5, 1, 3, BeardGrey).Rect(9, 5, 1, 3, BeardGrey)
            .Rect(11, 5, 1, 3, BeardGrey).Set(2, 9, Red).Set(13, 10, Red),
        ["mountain"] = Filled(Stone3)
            .Rect(1, 2, 14, 9, Stone1).Rect(4, 7, 8, 6, Stone2).Rect(6, 11, 4, 3, Stone2)
            .Rect(0, 0, 16, 1, Outline),
        ["water"] = Filled(Deep1).Speckle(Deep2, seed: 21, count: 14).Rect(3, 5, 4, 1, Deep2).Rect(9, 11, 4, 1, Deep2),
        ["ford"] = Filled(Shallow1)
            .Speckle(Shallow2, seed: 22, count: 16).Rect(3, 4, 2, 2, Stone2).Rect(9, 8, 2, 2, Stone2)
            .Rect(5, 12, 2, 2, Stone1),
        ["sand"] = Filled(Sand1).Speckle(Sand2, seed: 23, count: 20),
        ["reeds"] = new PixelCanvas()
            .Rects([2, 5, 8, 11, 14], 0, 1, 7, Reed).Rects([2, 5, 8, 11, 14], 7, 1, 2, ReedTop),
    };

    /// <summary>
    /// The lighter face is one column narrower on each side and starts a row higher, so the dark
    /// block beneath shows as an edge on the left, right and bottom. The row at y 12 closes the
    /// top.
    /// </summary>
    private static PixelCanvas Rock(Color32 ground) => Filled(ground)
        .Rect(2, 2, 12, 10, Stone3).Rect(3, 3, 10, 9, Stone1).Rect(4, 6, 5, 5, Stone2)
        .Rect(10, 4, 2, 3, Stone2).Rect(5, 12, 6, 1, Stone3);

    /// <summary>
    /// The crown is painted after the trunk and hides its top row, leaving rows 1 to 3 in sight.
    /// Callers add dark patches over the lighter middle to tell the variants apart.
    /// </summary>
    private static PixelCanvas Tree(Color32 ground) => Filled(ground)
        .Rect(7, 1, 2, 4, Trunk).Rect(3, 4, 10, 9, Leaf1).Rect(5, 6, 6, 6, Leaf2).Rect(2, 7, 1, 3, Leaf1)
        .Rect(13, 7, 1, 3, Leaf1).Rect(6, 13, 4, 1, Leaf1);
}
