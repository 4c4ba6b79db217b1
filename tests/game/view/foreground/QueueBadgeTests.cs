/*
 * Tests the badge over a building that trains units: what it shows, where it sits and how it keeps
 * clear of the interface. Training sets up the scene for most tests, with a home in view and a
 * queue of given length. The badge is made of an icon, a pip and a count at three neighbouring
 * sorting orders, and its place depends on the camera, on the building's drawn outline and on the
 * panels above it.
 */
using Kestrune.Game.View;
using Kestrune.Game.View.Markers;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Tests.View.Foreground.Stage;

namespace Kestrune.Game.Tests.View.Foreground;

public class QueueBadgeTests
{
    private const int Icons = 73;
    private const int Pips = 74;
    private const int Counts = 75;

    /// <summary>
    /// A count is shown up to 9 and left out at 10. Code art has no icon, and an empty queue has no
    /// badge.
    /// </summary>
    [Theory]
    [InlineData(ArtMode.Sheets, 9, "idle_00", "mark_pip", "mark_count9")]
    [InlineData(ArtMode.Sheets, 10, "idle_00", "mark_pip")]
    [InlineData(ArtMode.Code, 2, "pip", "digit2")]
    [InlineData(ArtMode.Code, 0)]
    public void A_badge_shows_who_is_next_and_how_many_wait(ArtMode mode, int queued, params string[] pictures)
    {
        using var stage = Training(mode, queued);

        Assert.Equal(pictures, stage.Draw().Where(drawn => drawn.Order >= Icons).Select(drawn => drawn.Sprite!.Name));
    }

    [Fact]
    public void A_badge_keeps_its_size_on_screen_and_sits_on_the_roof()
    {
        using var stage = Training(ArtMode.Code, queued: 1);
        var camera = stage.Game.Rig.Cam;
        var far = Assert.Single(stage.At(Pips));
        float pixels = far.Scale.X * camera.PixelsPerUnit;
        float size = far.Scale.X / 1.3f;
        AssertNear(21f + 0.6f * size, 17f + 0.2f * size, far.Position);

        // Half the height in view doubles the pixels per unit, so the badge must halve its size in
        // the world to stay equal on screen.
        camera.HalfHeight /= 2f;
        Assert.Equal(pixels, Assert.Single(stage.At(Pips)).Scale.X * camera.PixelsPerUnit, 0.01f);
    }

    [Fact]
    public void A_roof_is_where_the_pictures_solid_pixels_end()
    {
        // Pixels are listed from the bottom row up. The faint glow with alpha 24 and the clear
        // pixel do not count, so of 4 rows the lower 2 make the height.
        Color32 solid = Color32.White, glow = new(255, 255, 255, 24);
        var picture = new Sprite(new Texture(1, 4, [solid, solid, glow, default]), new(0.5f, 0), pixelsPerUnit: 1);
        var layer = new TileMap(2, 2, SortOrder.World) { Anchor = new(0.5f, 0), [1, 1] = new(picture) };

        Assert.Equal(new Rect(1, 1, 1, 2), new BuildingOutlines(new World(2, 2), [layer]).DrawnBounds(new Tile(1, 1)));
    }

    [Fact]
    public void A_badge_slides_down_from_under_a_panel_until_there_is_no_room()
    {
        using var stage = Training(ArtMode.Code, queued: 1);
        var spot = Assert.Single(stage.At(Pips)).Position;
        var panel = new UiImage(stage.Game.Services.Ui.AddCanvas("Test"), "Panel");

        // The badge moves down in steps of 0.35. One step is not enough to leave a panel that
        // reaches 0.5 below its centre, two steps are.
        CoverAbove(spot.Y - 0.5f);
        AssertNear(spot.X, spot.Y - 0.35f * 2, Assert.Single(stage.At(Pips)).Position);

        // Even a third step, to 1.05 below, would end under the panel, so pip and count are both
        // dropped.
        CoverAbove(spot.Y - 1.1f);
        Assert.Empty(stage.At(Pips).Concat(stage.At(Counts)));

        void CoverAbove(float y) => panel.Stretch(bottom: stage.Game.Rig.Cam.WorldToScreen(new(0f, y)).Y);
    }

    [Fact]
    public void The_tint_of_night_hides_no_badge()
    {
        using var stage = Training(ArtMode.Code, queued: 1);
        // With the lights off, night is a dark quad over the whole screen in the interface. It
        // must not count as a panel that covers the badge.
        stage.Game.Lights.Apply(on: false);
        stage.Running.StartDay();
        stage.World.Phase = Phase.Night;
        stage.Running.Host.Step();

        Assert.Contains(
            stage.Running.Host.Picture.Interface.Quads.ToArray(),
            quad => quad.Bounds == stage.Running.Host.Screen.Bounds && quad.Color.A > 0.5f);
        Assert.Single(stage.At(Pips));
    }

    /// <summary>A home in the middle of the screen, with nothing in front of it.</summary>
    private static Stage Training(ArtMode mode, int queued)
    {
        var stage = new Stage(mode);
        stage.World.SetQueue(stage.Place(StructureKind.Home, 20, 15), queued, scoutMask: 0);
        stage.Game.DawnCollapsed = true;
        stage.Running.LookAt(new Tile(20, 15));
        // Gives the host some frames with the new view before a test reads places on screen.
        stage.Wait(1);
        return stage;
    }
}
