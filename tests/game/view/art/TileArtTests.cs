/*
 * Checks the tile pictures pixel by pixel, without starting a match. One test asks TileArt for
 * terrain, structures and units and searches them for magenta, the colour an unknown key gives.
 * The other compares one outline pixel with its mirrored row, so a picture turned upside down
 * fails.
 */
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Art.Pixels;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Tests.View.Art;

public class TileArtTests
{
    [Fact]
    public void Everything_in_a_match_has_a_picture_and_only_an_unknown_key_is_magenta()
    {
        bool[] both = [false, true];
        var terrain = from kind in Enum.GetValues<Terrain>()
                      from variant in Enumerable.Range(0, 4)
                      select TileArt.Terrain(kind, variant);
        // GetValues sorts by value, so Skip(1) drops the kind with the lowest one. Stage 1 is
        // drawn with an open gate, stages 0 and 2 with a shut one.
        var structures = from kind in Enum.GetValues<StructureKind>().Skip(1)
                         from built in both
                         from stage in Enumerable.Range(0, 3)
                         select TileArt.Structure(kind, built, gateOpen: stage == 1, stage);

        Assert.All(
            terrain.Concat(structures).Concat(Enum.GetValues<UnitKind>().Select(TileArt.Unit)),
            sprite => Assert.DoesNotContain(Palette.Magenta, sprite!.Texture.Pixels.ToArray()));
        Assert.Equal(Palette.Magenta, TileArt.Get("Water").PixelAt(0, 0));
    }

    // The spot is on the outline of a foot, a rim or a roof, which has no match in the mirrored row.
    [Theory]
    [InlineData("wolf", 3, 2)]
    [InlineData("bear", 5, 1)]
    [InlineData("bell", 3, 4)]
    [InlineData("nofarmer", 3, 12)]
    [InlineData("den", 7, 4)]
    [InlineData("barracks", 0, 15)]
    [InlineData("range", 5, 15)]
    [InlineData("storehouse", 2, 15)]
    public void A_picture_stands_the_right_way_up(string key, int x, int y)
    {
        var picture = TileArt.Get(key);
        Assert.Equal(Palette.Outline, picture.PixelAt(x, y));
        // Rows count from 0, so row 2 mirrors to Px - 3.
        Assert.NotEqual(Palette.Outline, picture.PixelAt(x, TileArt.Px - 1 - y));
    }
}
