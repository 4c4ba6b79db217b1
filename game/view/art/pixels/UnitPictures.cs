/*
 * Paints the bodies of units, by key, for TileArt.PaintAll to turn into textures. Dwarf and Goblin
 * each draw a shared figure from a few colours, and Paint adds the gear that sets one unit apart
 * from another; the beasts, the brute and the ram are drawn whole. TileArt.Unit maps several kinds
 * to one picture and falls back to "worker", so that key must stay.
 */
using Kestrune.Platform.Graphics;
using static Kestrune.Game.View.Art.Pixels.Palette;

namespace Kestrune.Game.View.Art.Pixels;

/// <summary>The code-drawn bodies.</summary>
internal static class UnitPictures
{
    /// <summary>
    /// Gear goes into columns the figure leaves free: a dwarf fills 4 to 11, so the warrior's iron
    /// stays within 0 to 3 and the crossbow starts at 12. "wolf" and "bear" are written from the
    /// top row down and need FlipY as their last step.
    /// </summary>
    public static Dictionary<string, PixelCanvas> Paint() => new()
    {
        ["worker"] = Dwarf(body: Wood1, beard: Beard, helmet: Trunk),
        ["warrior"] = Dwarf(body: Blue, beard: Beard, helmet: Iron).Rect(1, 5, 2, 8, Iron).Rect(0, 11, 4, 2, Iron),
        ["crossbow"] = Dwarf(body: Green, beard: BeardGrey, helmet: Trunk)
            .Rect(12, 6, 3, 1, Wood2).Rect(13, 4, 1, 5, Iron),
        ["goblin"] = Goblin(tunic: Red).Rect(12, 3, 1, 6, Iron),
        ["forager"] = Goblin(tunic: Wood2).Rect(11, 3, 3, 6, Trunk).Rect(11, 4, 3, 1, Wood2).Rect(11, 7, 3, 1, Wood2),
        ["brute"] = new PixelCanvas()
            .Rect(4, 0, 8, 1, Outline).Rect(4, 1, 2, 2, Outline).Rect(10, 1, 2, 2, Outline)
            .Rect(2, 3, 12, 7, Outline).Rect(3, 3, 10, 7, BruteSkin).Rect(4, 10, 8, 5, Outline)
            .Rect(5, 10, 6, 5, BruteSkin).Set(6, 12, Outline).Set(9, 12, Outline).Rect(0, 4, 2, 2, Outline)
            .Rect(14, 4, 2, 2, Outline).Rect(13, 6, 3, 8, Trunk),
        ["ram"] = new PixelCanvas()
            .Rect(1, 2, 14, 4, Outline).Rect(2, 3, 12, 2, Wood2).Rect(0, 6, 16, 5, Outline)
            .Rect(1, 7, 14, 3, Wood1).Rect(13, 7, 2, 3, Iron).Rect(2, 11, 3, 3, Outline)
            .Rect(11, 11, 3, 3, Outline).Rect(5, 0, 2, 3, Outline).Rect(9, 0, 2, 3, Outline),
        ["wolf"] = new PixelCanvas()
            .Rect(2, 7, 10, 4, Outline).Rect(3, 8, 8, 2, Stone2).Rect(10, 4, 5, 5, Outline)
            .Rect(11, 5, 3, 3, Stone2).Set(13, 6, Outline).Set(10, 3, Outline).Set(13, 3, Outline)
            .Rect(14, 8, 2, 1, Stone1).Rect(0, 6, 3, 2, Outline).Set(1, 6, Stone1).Rect(3, 11, 2, 3, Outline)
            .Rect(9, 11, 2, 3, Outline).Rect(4, 11, 1, 2, Stone3).Rect(10, 11, 1, 2, Stone3).FlipY(),
        ["bear"] = new PixelCanvas()
            .Rect(3, 1, 2, 2, Outline).Rect(9, 1, 2, 2, Outline).Rect(3, 2, 8, 5, Outline)
            .Rect(4, 3, 6, 3, BruteSkin).Set(8, 4, Outline).Set(9, 5, Stone3).Rect(2, 7, 11, 6, Outline)
            .Rect(3, 8, 9, 4, BruteSkin).Rect(5, 9, 5, 2, Wood2).Rect(12, 8, 3, 2, Outline).Set(13, 8, BruteSkin)
            .Rect(3, 13, 3, 2, Outline).Rect(9, 13, 3, 2, Outline).FlipY(),
    };

    /// <summary>
    /// Each dark block comes first and a fill two columns narrower goes over it, which leaves a
    /// one-pixel edge at both sides. The eyes must follow the skin, or it would cover them.
    /// </summary>
    private static PixelCanvas Dwarf(Color32 body, Color32 beard, Color32 helmet) => new PixelCanvas()
        .Rect(5, 1, 6, 1, Outline).Rect(5, 2, 2, 2, Outline).Rect(9, 2, 2, 2, Outline).Rect(4, 4, 8, 5, Outline)
        .Rect(5, 4, 6, 5, body).Rect(4, 9, 8, 4, Outline).Rect(5, 9, 6, 2, beard).Rect(5, 11, 6, 2, Skin)
        .Set(6, 11, Outline).Set(9, 11, Outline).Rect(4, 13, 8, 2, Outline).Rect(5, 13, 6, 2, helmet)
        .Rect(6, 15, 4, 1, Outline);

    /// <summary>
    /// Built like Dwarf but ending at row 12 instead of 15. The ears reach columns 3 and 12 on rows
    /// 10 and 11, so gear at the right side has to stay below them.
    /// </summary>
    private static PixelCanvas Goblin(Color32 tunic) => new PixelCanvas()
        .Rect(6, 1, 4, 1, Outline).Rect(6, 2, 1, 2, Outline).Rect(9, 2, 1, 2, Outline).Rect(5, 4, 6, 4, Outline)
        .Rect(6, 4, 4, 4, tunic).Rect(5, 8, 6, 5, Outline).Rect(6, 8, 4, 5, GoblinSkin)
        .Rect(3, 10, 2, 2, GoblinSkin).Rect(11, 10, 2, 2, GoblinSkin).Set(6, 10, Outline).Set(9, 10, Outline);
}
