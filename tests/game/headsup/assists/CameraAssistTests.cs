/*
 * Checks how the camera helps the player: it slides a selected unit or inspected building out from
 * under its card, and zooms out to a plan that does not fit. Hide and PlanWalls set up the two
 * situations, time is run on the host, and the camera's place and zoom are compared with what they
 * were. The clearing is measured in screen pixels, the camera's place in map units.
 */
using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Assists;

public sealed class CameraAssistTests : IDisposable
{
    private readonly RunningGame _run = RunningGame.InMatch();

    /// <summary>
    /// Runs before each test: the opening card is dismissed, and the size of 5 gives the zoom
    /// checks a known start.
    /// </summary>
    public CameraAssistTests()
    {
        _run.Host.Click("Show map");
        _run.Game.Rig.SetView(Camera, size: 5);
    }

    private Vector2 Camera => _run.Game.Rig.Cam.Position;
    private float Zoom => _run.Game.Rig.Cam.HalfHeight;
    private Rect Card => _run.Host.FindNamed("Context").ScreenRect;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_unit_under_its_card_is_slid_clear_once_for_each_selection()
    {
        var worker = _run.Workers[0];
        // Dividing by Balance.Sub turns the unit's position into map units; the feet are taken 0.3
        // below it.
        var feet = new Vector2(worker.X, worker.Y) / Balance.Sub - new Vector2(0, 0.3f);
        var hidden = Hide(feet);
        _run.Select(worker);
        _run.Host.Wait(1);
        Assert.Equal(Card.YMax + 16, _run.Game.Rig.Cam.WorldToScreen(feet).Y, 0.5f);

        // The feet go back under the card with the selection unchanged. The camera must stay where
        // Hide left it, which is the same place as the first time.
        Hide(feet);
        _run.Host.Wait(1);
        Assert.Equal(0, Vector2.Distance(hidden, Camera), 0.001f);

        _run.Select();
        _run.Select(worker);
        // Lifting the feet on screen means lowering the camera, so a smaller Y shows that
        // selecting anew allows another slide.
        Assert.True(Camera.Y < hidden.Y - 0.1f);
    }

    [Fact]
    public void An_inspected_building_is_slid_clear_too()
    {
        var hall = _run.World.AnchorOf(_run.World.Hearth);
        var foot = new Vector2(hall.X, hall.Y);
        Hide(foot);

        (_run.Game.Inspect, _run.Game.HasInspect) = (hall, true);
        _run.Host.Wait(1);

        Assert.Equal(Card.YMax + 16, _run.Game.Rig.Cam.WorldToScreen(foot).Y, 0.5f);
    }

    [Fact]
    public void A_plan_in_view_is_left_alone_and_a_larger_one_is_zoomed_out_to()
    {
        var before = Camera;
        PlanWalls(reach: 1);
        Assert.Equal((before, 5f), (Camera, Zoom));

        PlanWalls(reach: 6);
        Assert.All(_run.Game.Plan, cell =>
            Assert.InRange(_run.PointOf(cell).Y, Card.YMax, _run.Host.FindNamed("Resources").ScreenRect.Y));
    }

    [Fact]
    public void The_map_stops_gliding_as_soon_as_the_next_wall_is_begun()
    {
        _run.Game.BuildMode = StructureKind.WoodWall;
        PlanWalls(reach: 6, seconds: WindowlessHost.FrameSeconds);
        var underWay = (Camera, Zoom);
        // One frame has passed, so the glide has begun but is not over; without this check the
        // test could pass on a camera that never moved.
        Assert.True(Zoom > 5);

        _run.Game.BeginStroke(_run.FreeLot(StructureKind.WoodWall));
        _run.Host.Wait(0.6);

        Assert.Equal(underWay, (Camera, Zoom));
    }

    [Fact]
    public void A_resized_screen_brings_a_far_view_of_a_plan_back_to_the_opening_zoom()
    {
        _run.Game.Rig.SetView(Camera, size: 16);
        PlanWalls(reach: 1);
        Assert.Equal(16, Zoom);

        _run.Host.Resize(1000, 700);
        _run.Host.Wait(0.6);

        Assert.Equal(_run.Game.Rig.OpeningSize, Zoom, 0.03f);
    }

    /// <summary>Puts a point of the map in the corner where the card opens, and returns the camera's place.</summary>
    private Vector2 Hide(Vector2 point)
    {
        // The pan is the pixel distance from where the point is now to (200, 30), near the lower
        // left corner.
        _run.Game.Rig.Pan(new Vector2(200, 30) - _run.Game.Rig.Cam.WorldToScreen(point));
        return Camera;
    }

    /// <summary>
    /// Two cells 2 * reach apart make a plan 2 * reach + 1 rows high. At size 5 the view shows 10,
    /// so a reach of 1 fits with 3 rows and a reach of 6 does not with 13. The default 0.6 seconds
    /// lets the glide finish.
    /// </summary>
    private void PlanWalls(int reach, double seconds = 0.6)
    {
        _run.Game.Plan.AddRange([_run.World.Hearth.Offset(3, -reach), _run.World.Hearth.Offset(3, reach)]);
        (_run.Game.PlanKind, _run.Game.PlanFitPending) = (StructureKind.WoodWall, true);
        _run.Host.Wait(seconds);
    }
}
