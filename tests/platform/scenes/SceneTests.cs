/*
 * Drives a scene through a windowless host and checks the quads or pixels that come out. The
 * constructor centres the camera; a test then adds tile maps or hands sprites to Show, which
 * registers a frame callback and steps the host once. Letter gives a sprite its own texture and
 * notes the character in _letters, so that DrawnLetters can turn the drawn quads back into a
 * string. The zoom and light tests read the screenshot instead, because they judge blended
 * colours.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Platform.Ui;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Platform.Tests.Scenes;

/// <summary>On a screen of 200 x 100 that shows the world from (0, 0) to (20, 10): ten pixels to a unit.</summary>
public sealed class SceneTests : IDisposable
{
    private static readonly Color32 Grey = new(100, 100, 100);

    private readonly WindowlessHost _host = new(new HostOptions { Width = 200, Height = 100 });
    private readonly Dictionary<Texture, char> _letters = [];

    public SceneTests() => Scene.Camera.Position = new(10, 5);

    private Scene Scene => _host.Services.Scene;
    /// <summary>
    /// Quads are read in drawing order. A texture that Letter did not make throws here, so a test
    /// that uses this may draw only letters.
    /// </summary>
    private string DrawnLetters => string.Concat(_host.Picture.World.Quads.ToArray().Select(q => _letters[q.Texture!]));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_camera_converts_both_ways_with_y_up()
    {
        Assert.Equal(new Vector2(30, 80), Scene.Camera.WorldToScreen(new(3, 8)));
        Assert.Equal(new Vector2(3, 8), Scene.Camera.ScreenToWorld(new(30, 80)));
    }

    [Fact]
    public void Things_are_drawn_by_order_and_then_from_north_to_south()
    {
        // The flat map's 'b' lies in row 0 yet comes first within order 5, while the wall 'd',
        // with its foot at y = 4, falls between the sprites at 4.1 and 3.9. The wall 'f' is sorted
        // by its cell at y = 2, although its transform lifts it by 5.
        Scene.Add(new TileMap(9, 9, order: 6))[1, 8] = new(Letter('g'));
        Scene.Add(new TileMap(9, 9, order: 5))[1, 0] = new(Letter('b'));
        var walls = Scene.Add(new TileMap(9, 9, order: 5) { SortsPerTile = true, Anchor = new(0.5f, 0f) });
        walls[1, 2] = new(Letter('f')) { Transform = Matrix3x2.CreateTranslation(0, 5) };
        walls[1, 4] = new(Letter('d'));

        Show(
            new(Letter('h'), new(1, 9), Order: 7),
            new(Letter('e'), new(1, 3.9f), Order: 5),
            new(Letter('c'), new(1, 4.1f), Order: 5),
            new(Letter('a'), new(1, 0), Order: 4));

        Assert.Equal("abcdefgh", DrawnLetters);
    }

    [Fact]
    public void Ties_keep_the_order_they_were_drawn_in()
    {
        const string alphabet = "abcdefghijklmnopqrstuvwxyz";

        // Array.Sort handles up to 16 items by insertion, which keeps ties, so 26 equal ones are
        // enough to expose an unstable sort.
        Show([.. alphabet.Select(letter => new SceneSprite(Letter(letter), new(1, 1), Order: 0))]);

        Assert.Equal(alphabet, DrawnLetters);
    }

    [Fact]
    public void What_reaches_into_view_is_drawn_however_far_outside_it_stands()
    {
        var map = Scene.Add(new TileMap(40, 9, order: 0));
        // Twelve units wide about its centre, it reaches some six units left of column 25 and so
        // past the view's right edge at 20.
        map[25, 1] = new(Letter('a')) { Transform = Matrix3x2.CreateScale(12f) };
        map[21, 1] = new(Letter('x'));

        // Seven units high about y = -3, 'b' reaches up to 0.5; unscaled, 'y' ends at -2.5.
        Show(
            new(Letter('b'), new(1, -3), Order: 1) { Scale = new(1, 7) },
            new(Letter('y'), new(1, -3), Order: 1),
            new(Sprite: null, new(1, 1), Order: 1));

        Assert.Equal("ab", DrawnLetters);
    }

    [Fact]
    public void A_sprite_lasts_one_frame()
    {
        Show(new SceneSprite(Letter('a'), new(1, 1), Order: 0));
        // The empty callback has to take the place of the first one, or 'a' would be drawn again.
        Show();

        Assert.Equal("", DrawnLetters);
    }

    [Theory]
    [InlineData(false, 0, 0, 50, 50, 20, 10)]
    [InlineData(true, 0, 0, 30, 50, 20, 10)]
    [InlineData(false, 90, 0, 40, 50, 10, 20)]
    [InlineData(false, 0, 3, 80, 50, 20, 10)]
    public void A_sprite_is_mirrored_and_turned_counter_clockwise_about_its_pivot_and_follows_its_parent(
        bool flip, float degrees, float parentX, float left, float bottom, float width, float height)
    {
        // The plank is 2 x 1 units, so 20 x 10 pixels, with its pivot at (50, 50). Mirrored it
        // runs left from there to 30; turned by 90 degrees it spans 40 to 50 and stands 20 high.
        var plank = new Sprite(new Texture(32, 16), pivot: Vector2.Zero, pixelsPerUnit: 16f);
        var parent = Matrix3x2.CreateTranslation(parentX, 0);

        Show(new SceneSprite(plank, new(5, 5), Order: 0) { FlipX = flip, Rotation = degrees, Parent = parent });

        Assert.Equal(new Rect(left, bottom, width, height), _host.Picture.World.Quads[0].Bounds);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(3.137f)]
    [InlineData(7.77f)]
    public void Tiles_neither_part_nor_overlap_at_any_zoom(float halfHeight)
    {
        var map = Scene.Add(new TileMap(50, 50, order: 0));
        // At half alpha over black, grey 100 gives 50. A gap would show 0 and an overlap 75, so a
        // single distinct colour proves that there is neither.
        var glass = new TilePicture(Letter('a')) { Color = Color.White.WithAlpha(0.5f) };
        for (var cell = 0; cell < 50 * 50; cell++) map[cell % 50, cell / 50] = glass;
        (Scene.Camera.Position, Scene.Camera.HalfHeight) = (new(24.31f, 25.77f), halfHeight);

        Show();

        Assert.Equal([new Color32(50, 50, 50)], _host.Screenshot().Pixels.ToArray().Distinct());
    }

    [Theory]
    [InlineData(100, 144, 48)]
    [InlineData(108, 144, 48)]
    [InlineData(130, 100, 100)]
    [InlineData(155, 50, 50)]
    [InlineData(5, 100, 100)]
    public void Lights_add_up_on_the_world_and_leave_the_interface_alone(int x, int red, int green)
    {
        Scene.Camera.Background = Grey;
        new UiImage(_host.Services.Ui.AddCanvas("hud"), "panel") { Color = Grey }.PlaceBL(new Rect(0, 0, 10, 100));
        _host.EachFrame(() =>
        {
            Scene.Lighting.Global = Color.White.Shaded(0.5f);
            Scene.Lighting.Add(new PointLight(new(10, 5), InnerRadius: 1f, OuterRadius: 5f, Color.White, 1f));
            // At the centre the lights sum to 4.5 in red and 1.5 in green; the expected 144 and 48
            // keep that ratio of 3 to 1. At x = 130, three units out, the white light is at half
            // strength and 0.5 + 0.5 leaves the grey as it is.
            Scene.Lighting.Add(new PointLight(new(10, 5), InnerRadius: 1f, OuterRadius: 2f, new Color(1, 0, 0), 3f));
        });
        _host.Step();

        var pixel = _host.Screenshot()[x, 50];

        Assert.InRange(pixel.R, red - 3, red + 3);
        Assert.InRange(pixel.G, green - 3, green + 3);
    }

    private void Show(params SceneSprite[] sprites)
    {
        _host.EachFrame(() => Array.ForEach(sprites, sprite => Scene.Draw(sprite)));
        _host.Step();
    }

    /// <summary>A grey square of one unit that can be told from all others in the draw list.</summary>
    private Sprite Letter(char letter)
    {
        // A new texture per call is what makes the sprite identifiable, even if the same letter is
        // asked for twice.
        var texture = new Texture(1, 1, [Grey]);
        _letters[texture] = letter;
        return new Sprite(texture, Sprite.CenterPivot, pixelsPerUnit: 1f);
    }
}
