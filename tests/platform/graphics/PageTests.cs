/*
 * Checks that packed rectangles stay apart inside their page, and that an image is premultiplied
 * and padded when copied out.
 */
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Tests.Graphics;

public sealed class PageTests
{
    [Fact]
    public void Packed_rectangles_fill_most_of_the_page_and_never_overlap()
    {
        var page = new Rect(0, 0, 512, 512);
        var (packer, random) = (new RectPacker(512, 512), new SeededRandom(1));

        var placed = Enumerable.Range(0, 400)
            .Select(_ => packer.Place(1 + random.Next(90), 1 + random.Next(90))).OfType<Rect>().ToList();

        Assert.All(placed, rect => Assert.Equal(rect, rect.Intersect(page)));
        // A rectangle overlaps itself, so exactly one match means that it touches no other.
        Assert.All(placed, rect => Assert.Single(placed, rect.Overlaps));
        Assert.InRange(placed.Sum(rect => rect.Width * rect.Height) / (page.Width * page.Height), 0.8f, 1f);
    }

    [Theory]
    [InlineData(false, new byte[] { 200, 200, 0, 40, 40 })]
    [InlineData(true, new byte[] { 100, 100, 40, 40 })]
    public void An_image_has_its_alpha_multiplied_in_and_its_edge_repeated(bool halved, byte[] redsOfEachRow)
    {
        // Red 200 at alpha 51 becomes 200 * 51 / 255 = 40, and the clear pixel becomes 0. Halving
        // averages 200 and 0 to 100 and leaves the odd last column at 40. The border then repeats
        // the outermost pixels, which also turns one row into three.
        var image = new PageImage(new Texture(3, 1, [new(200, 0, 0), new(255, 0, 0, 0), new(200, 0, 0, 51)]), halved);
        var pixels = new Color32[image.Width * image.Height];

        image.CopyTo(pixels);

        Assert.Equal([.. redsOfEachRow, .. redsOfEachRow, .. redsOfEachRow], pixels.Select(pixel => pixel.R));
    }
}
