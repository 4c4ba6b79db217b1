/*
 * Checks the camera rig over a bare world, with a windowless host and no running game. RigOn
 * builds the rig on a map 56 cells wide and 36 high unless a test asks for other rows, and the
 * tests then zoom, pan and drift it directly. Nothing else drives the rig, so a test that resizes
 * the window calls LateUpdate itself.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control;

public class CameraRigTests
{
    /// <summary>
    /// The middle of the hearth tile (28, 18) that RigOn sets.
    /// </summary>
    private static readonly Vector2 Hall = new(28.5f, 18.5f);

    /// <summary>
    /// A touch screen that reports a dpi of zero opens like one without touch: 24 cells high, so
    /// 2048 by 1000 pixels show 49.15 cells across.
    /// </summary>
    [Theory]
    [InlineData(false, 2048, 264, 24f * 2048 / 1000)]
    [InlineData(true, 1080, 440, 16f)]
    [InlineData(true, 2048, 264, 21.42f)]
    [InlineData(true, 2048, 0, 24f * 2048 / 1000)]
    public void The_opening_zoom_suits_the_device(bool touch, int width, float dpi, float cellsAcross)
    {
        using var host = new WindowlessHost(new() { IsMobile = touch, Width = width, Height = 1000, Dpi = dpi });

        Assert.Equal(cellsAcross, RigOn(host).Cam.View.Width, tolerance: 0.01f);
    }

    [Fact]
    public void A_turned_phone_refits_until_the_player_has_zoomed()
    {
        using var host = new WindowlessHost(HostOptions.Phone);
        var rig = RigOn(host);

        rig.SetView(Hall, rig.Cam.HalfHeight);
        host.Resize(2400, 1080);
        rig.LateUpdate();
        // Still 16 cells across after the turn: 16 * 1080 / 2400 / 2 = 3.6. SetView did not count
        // as a zoom by the player, or the rig would not have refitted.
        Assert.Equal(3.6f, rig.Cam.HalfHeight, tolerance: 0.01f);

        rig.ZoomAt(2, Vector2.Zero);
        host.Resize(1080, 2400);
        rig.LateUpdate();
        // Twice 3.6, kept through the turn; a refit to 16 cells across would give 17.8.
        Assert.Equal(7.2f, rig.Cam.HalfHeight, tolerance: 0.01f);
    }

    [Fact]
    public void What_lies_under_the_pointer_stays_there_through_a_zoom_and_a_drag()
    {
        using var host = new WindowlessHost();
        var rig = RigOn(host);
        var (pointer, drag) = (new Vector2(900, 200), new Vector2(-60, 45));
        var held = rig.ScreenToWorld(pointer);

        rig.ZoomAt(0.5f, pointer);
        rig.Pan(drag);

        Assert.Equal(6, rig.Cam.HalfHeight);
        Assert.InRange(Vector2.Distance(held, rig.ScreenToWorld(pointer + drag)), 0, 0.001f);
    }

    /// <summary>
    /// The limit is a half height: 28 shows 56 cells, enough for all 52 rows at once.
    /// </summary>
    [Theory]
    [InlineData(28, 20)]
    [InlineData(52, 28)]
    public void The_zoom_has_limits_and_a_tall_map_widens_them(int rows, float widest)
    {
        using var host = new WindowlessHost();
        var rig = RigOn(host, rows);

        rig.ZoomAt(100, Vector2.Zero);
        Assert.Equal(widest, rig.Cam.HalfHeight);
        rig.SetView(Hall, 0);
        Assert.Equal(3, rig.Cam.HalfHeight);
    }

    /// <summary>
    /// At size 9 the view is 32 by 18 cells, so its centre stops at 16 from the left and at 36 - 9
    /// = 27. At size 18 it is 64 wide against the map's 56, and the centre stops at 56 - 32 = 24,
    /// where the right edges of map and view meet.
    /// </summary>
    [Theory]
    [InlineData(9, 16, 27)]
    [InlineData(18, 24, 18)]
    public void Neither_does_the_view_leave_the_map_nor_the_map_a_wider_view(float size, float x, float y)
    {
        using var host = new WindowlessHost();
        var rig = RigOn(host);
        rig.SetView(Hall, size);

        rig.PanWorld(new Vector2(-500, 500));

        Assert.Equal(new Vector2(x, y), rig.Cam.Position);
    }

    [Fact]
    public void The_title_circles_the_hall()
    {
        using var host = new WindowlessHost();
        var rig = RigOn(host);

        rig.Drift(0);
        Assert.Equal(Hall + new Vector2(5, 0), rig.Cam.Position);
        // A quarter of the way round an ellipse that reaches 5 cells sideways and 3.5 up and down.
        rig.Drift(seconds: 13.09f);
        Assert.InRange(Vector2.Distance(Hall + new Vector2(0, 3.5f), rig.Cam.Position), 0, 0.01f);
    }

    private static CameraRig RigOn(WindowlessHost host, int rows = 36) =>
        new(host.Services, new World(56, rows) { Hearth = new Tile(28, 18) });
}
