/*
 * Paints walls and buildings as small canvases, each under a key. TileArt.PaintAll merges them
 * with the other sets and makes textures of them, and TileArt.StructureKey then chooses a key from
 * the kind, the building state, the gate and the farm stage. A key renamed on one side only would
 * show as magenta, and one that another set also uses would make the merge throw. The two grown
 * fields are built by helpers from shared furrow rows; the rest are single chains in which later
 * shapes cover earlier ones.
 */
using static Kestrune.Game.View.Art.Pixels.Palette;
using static Kestrune.Game.View.Art.Pixels.PixelCanvas;

namespace Kestrune.Game.View.Art.Pixels;

/// <summary>The code-drawn walls and buildings.</summary>
internal static class StructurePictures
{
    /// <summary>
    /// Places for dots on every second pixel. In "site" the bottom and right sides use these and
    /// the top and left sides use Odd, which gives each side's own call eight dots and still fills
    /// all four corners: 0,0 and 15,0 from here, 0,15 and 15,15 from Odd.
    /// </summary>
    private static ReadOnlySpan<int> Even => [0, 2, 4, 6, 8, 10, 12, 14];
    /// <summary>
    /// Properties rather than fields, because a class cannot hold a span in a field.
    /// </summary>
    private static ReadOnlySpan<int> Odd => [1, 3, 5, 7, 9, 11, 13, 15];
    /// <summary>
    /// The lowest row of each furrow. The step of three leaves room for two rows of soil and one
    /// above them, where RipeField puts the tips of the crop; the last furrow reaches row 13, still
    /// inside the cell.
    /// </summary>
    private static ReadOnlySpan<int> Furrows => [2, 5, 8, 11];

    /// <summary>
    /// "den", "barracks", "range" and "storehouse" count rows from the top and end in FlipY, so row
    /// 13 there ends up as row 2; new shapes must go before that call. Speckle comes early in a
    /// chain where the building should cover the specks. "pier" alone is two cells wide, and its
    /// last plank, at x 31, loses its second column to clipping. "gate" and "gateopen" repeat the
    /// same stone frame, so a change to one frame needs the same change in the other.
    /// </summary>
    public static Dictionary<string, PixelCanvas> Paint() => new()
    {
        ["site"] = new PixelCanvas()
            .Rects(Even, 0, 1, 1, Wood1).Rects(Odd, 15, 1, 1, Wood1).Rects(0, Odd, 1, 1, Wood1)
            .Rects(15, Even, 1, 1, Wood1).Rect(6, 6, 4, 4, Wood2),
        ["woodwall"] = Filled(Wood2)
            .Rects([1, 4, 7, 10, 13], 0, 2, 16, Wood1).Rect(0, 14, 16, 1, Outline).Rect(0, 0, 16, 1, Outline)
            .Rect(0, 15, 16, 1, Wood1).Rects([1, 4, 7, 10, 13], 15, 1, 1, Outline),
        ["stonewall"] = Filled(Stone3)
            .Rect(0, 1, 16, 6, Stone1).Rect(0, 9, 16, 6, Stone1).Rect(0, 7, 16, 2, Stone3)
            .Rect(0, 0, 16, 1, Outline).Rect(4, 1, 1, 6, Stone3).Rect(11, 1, 1, 6, Stone3).Rect(8, 9, 1, 6, Stone3)
            .Rect(1, 2, 2, 2, Stone2).Rect(12, 10, 2, 2, Stone2).Rect(0, 15, 16, 1, Stone2),
        ["gate"] = Filled(Stone3)
            .Rect(0, 0, 3, 16, Stone1).Rect(13, 0, 3, 16, Stone1).Rect(3, 0, 10, 13, Wood2)
            .Rect(3, 13, 10, 3, Stone1).Rect(7, 0, 2, 13, Iron).Rect(3, 4, 10, 1, Iron).Rect(3, 9, 10, 1, Iron),
        ["gateopen"] = Filled(Grass3)
            .Rect(0, 0, 3, 16, Stone1).Rect(13, 0, 3, 16, Stone1).Rect(3, 13, 10, 3, Stone1)
            .Rect(3, 0, 2, 13, Wood2).Rect(11, 0, 2, 13, Wood2),
        ["tower"] = Filled(Stone3)
            .Rect(1, 0, 14, 16, Stone1).Rect(3, 2, 10, 12, Stone2).Rect(0, 13, 16, 3, Stone3)
            .Rects([0, 4, 8, 12], 14, 2, 2, Stone1).Rect(6, 5, 4, 5, Outline).Rect(7, 6, 2, 3, Wood1),
        ["home"] = Filled(Grass3)
            .Rect(1, 0, 14, 9, Wood1).Rect(2, 1, 12, 7, Wood2).Rect(0, 8, 16, 2, Outline).Rect(1, 10, 14, 3, Wood1)
            .Rect(3, 13, 10, 2, Wood1).Rect(6, 15, 4, 1, Wood1).Rect(6, 0, 4, 6, Outline).Rect(7, 0, 2, 5, Wood1)
            .Rect(2, 3, 3, 3, Flame).Rect(11, 3, 3, 3, Flame),
        ["camp"] = Filled(Grass3)
            .Speckle(Stone3, seed: 12, count: 10).Rect(0, 4, 6, 7, Outline).Rect(1, 5, 4, 5, BruteSkin)
            .Rect(2, 5, 1, 5, Trunk).Rect(10, 4, 6, 7, Outline).Rect(11, 5, 4, 5, BruteSkin)
            .Rect(13, 5, 1, 5, Trunk).Rect(2, 10, 3, 1, Red).Rect(11, 10, 3, 1, Red).Rect(6, 1, 4, 3, Outline)
            .Rect(7, 1, 2, 2, Ember).Rect(7, 3, 2, 1, Flame).Rect(5, 12, 6, 3, Outline).Rect(6, 12, 4, 2, Ember)
            .Rect(7, 13, 2, 1, Flame).Rect(5, 14, 6, 1, Trunk),
        ["farmempty"] = Filled(Grass1)
            .Rect(1, 2, 14, 12, Wood2).Speckle(Trunk, seed: 14, count: 5).Rect(0, 0, 1, 3, Wood1)
            .Rect(15, 0, 1, 3, Wood1),
        ["farm"] = Field(),
        ["farmripe"] = RipeField(),
        ["den"] = Filled(Grass3)
            .Speckle(Stone3, seed: 14, count: 8).Rect(2, 3, 12, 9, Wood2).Rect(3, 2, 10, 1, Wood2)
            .Rect(1, 5, 1, 6, Wood2).Rect(14, 5, 1, 6, Wood2).Rect(4, 6, 8, 6, Outline).Rect(5, 8, 6, 4, Trunk)
            .Rect(6, 9, 4, 3, Outline).Rect(2, 12, 3, 1, BeardGrey).Rect(11, 11, 3, 1, BeardGrey)
            .Rect(12, 3, 1, 2, BeardGrey).FlipY(),
        ["barracks"] = Filled(Grass3)
            .Rect(0, 0, 16, 7, Outline).Rect(1, 1, 14, 5, Wood2).Rect(1, 1, 14, 1, Wood1)
            .Rect(0, 6, 16, 2, Outline).Rect(0, 8, 16, 5, Wood1).Rect(1, 9, 14, 3, Wood2).Rect(6, 8, 4, 5, Outline)
            .Rect(7, 9, 2, 4, Trunk).Rect(1, 13, 14, 1, Trunk).Rects([2, 4, 11, 13], 11, 1, 5, Iron)
            .Rects([2, 4, 11, 13], 10, 1, 1, Stone2).FlipY(),
        ["range"] = Filled(Grass1)
            .Speckle(Grass3, seed: 21, count: 10).Rect(0, 0, 1, 16, Wood1).Rect(15, 0, 1, 16, Wood1)
            .Rect(0, 3, 16, 1, Wood2).Rect(0, 11, 16, 1, Wood2).Rect(5, 0, 6, 6, Outline).Rect(6, 1, 4, 4, Flame)
            .Rect(7, 2, 2, 2, Red).Rect(7, 6, 2, 2, Trunk).Rect(2, 13, 12, 1, Trunk).Rect(3, 14, 1, 2, Iron)
            .Rect(12, 14, 1, 2, Iron).FlipY(),
        ["storehouse"] = Filled(Grass3)
            .Rect(2, 0, 12, 4, Outline).Rect(3, 1, 10, 2, Wood2).Rect(2, 3, 12, 8, Outline)
            .Rect(3, 4, 10, 6, Wood1).Rect(6, 5, 4, 5, Trunk).Rect(7, 6, 2, 4, Outline).Rect(0, 10, 4, 5, Outline)
            .Rect(1, 11, 2, 3, Wood2).Rect(1, 12, 2, 1, Iron).Rect(12, 10, 4, 5, Outline).Rect(13, 11, 2, 3, Wood2)
            .Rect(13, 12, 2, 1, Iron).Rect(5, 12, 6, 4, Outline).Rect(6, 13, 4, 3, BeardGrey).FlipY(),
        ["bridge"] = new PixelCanvas()
            .Rect(0, 2, 16, 12, Wood2).Rects([1, 4, 7, 10, 13], 3, 2, 10, Wood1).Rect(0, 2, 16, 1, Trunk)
            .Rect(0, 13, 16, 1, Trunk),
        ["bridgens"] = new PixelCanvas()
            .Rect(2, 0, 12, 16, Wood2).Rects(3, [1, 4, 7, 10, 13], 10, 2, Wood1).Rect(2, 0, 1, 16, Trunk)
            .Rect(13, 0, 1, 16, Trunk),
        ["pier"] = new PixelCanvas(2 * Side)
            .Rect(0, 4, 32, 8, Wood2).Rects([1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31], 5, 2, 6, Wood1)
            .Rect(29, 2, 2, 12, Trunk).Rect(16, 2, 2, 12, Trunk).Rect(2, 8, 5, 5, Iron).Rect(3, 9, 3, 3, Stone2),
        ["hearth"] = Filled(Stone3)
            .Rect(1, 1, 14, 14, Stone1).Rect(2, 2, 12, 12, Stone2).Rect(4, 3, 8, 7, Outline)
            .Rect(5, 3, 6, 4, Ember).Rect(6, 5, 4, 3, Flame).Rect(7, 8, 2, 2, Flame).Rect(3, 11, 10, 2, Wood2),
    };

    /// <summary>
    /// Paints on a new canvas at each call, so RipeField can add its crop without altering the
    /// picture stored as "farm".
    /// </summary>
    private static PixelCanvas Field()
    {
        var field = Filled(Grass1);
        // The furrow at 2 darkens row 2, lays lighter soil on row 3 and leaves row 4 as grass.
        foreach (int y in Furrows) field.Rect(1, y, 14, 1, Trunk).Rect(1, y + 1, 14, 1, Wood2);
        return field.Rects([0, 15], 0, 1, 3, Wood1);
    }

    private static PixelCanvas RipeField()
    {
        var field = Field();
        // Dropping the first even place starts the crop at x 2, inside the furrows, which span
        // columns 1 to 14. For the furrow at 2, the tips land on row 4 and the stems replace soil
        // on row 3.
        foreach (int y in Furrows) field.Rects(Even[1..], y + 2, 1, 1, Flame).Rects(Even[1..], y + 1, 1, 1, Ember);
        return field;
    }
}
