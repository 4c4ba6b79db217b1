/*
 * Checks that IconTrim cuts a listed building's icon out of its wide cell and returns other
 * sprites unchanged, and that Tight shrinks a cell to its solid pixels.
 */
using Kestrune.Game.HeadsUp;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.Tests.HeadsUp;

public class IconTrimTests
{
    [Fact]
    public void A_listed_building_is_cut_from_its_cell_once_and_anything_else_is_left_whole()
    {
        var trim = new IconTrim();
        var (drum, small, other) = (Cell("goblins_drum_built", 320), Cell("goblins_drum_built", 191), Cell("x", 320));

        Assert.Equal(new Rect(138, 20, 64, 72), trim.Trimmed(drum)!.Rect);
        Assert.Same(trim.Trimmed(drum), trim.Trimmed(drum));
        Assert.Same(small, trim.Trimmed(small));
        Assert.Same(other, trim.Trimmed(other));
    }

    private static Sprite Cell(string name, int width) =>
        new(new Texture(400, 400), new Rect(10, 20, width, 256), Sprite.CenterPivot, 64) { Name = name };

    [Fact]
    public void A_tight_cut_leaves_out_empty_room_and_shadow()
    {
        var pixels = new Color32[8 * 8];
        (pixels[2 * 8 + 3], pixels[5 * 8 + 4], pixels[8 + 6]) = (Color32.White, Color32.White, new(0, 0, 0, 80));
        var cell = new Sprite(new Texture(8, 8, pixels), new Rect(1, 1, 7, 7), Sprite.CenterPivot, 8);

        Assert.Equal(new Rect(3, 2, 2, 4), new IconTrim().Tight(cell)!.Rect);
    }
}
