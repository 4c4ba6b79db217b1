/*
 * Tests the marks that answer the player's input: plan cursor, selection box, formation ghost and
 * rally flag. They are shown and hidden through calls on the view, and the tests find them again
 * by the sorting order they are drawn at. Code art is used, so no sheets are loaded.
 */
using Kestrune.Game.View;
using Kestrune.Game.View.Markers;
using Kestrune.Platform.Graphics;
using static Kestrune.Game.Tests.View.Foreground.Stage;

namespace Kestrune.Game.Tests.View.Foreground;

public class InputMarkTests
{
    [Fact]
    public void The_plan_cursor_colours_each_cell_and_stays_until_replaced()
    {
        using var stage = new Stage(ArtMode.Code);
        // Three cells get one state. The first is coloured as Short, and the cells beyond the end
        // of the list keep a green of 1.
        stage.View.ShowCursor([new(1, 1), new(2, 1), new(3, 1)], [CursorState.Short]);
        Assert.Equal([0.75f, 1f, 1f], stage.At(70).Select(square => square.Color.G));

        stage.View.ShowCursor([new(4, 4)], ok: false);
        var square = Assert.Single(stage.At(70));
        AssertNear(4.5f, 4.5f, square.Position);
        Assert.Equal(new Color(1f, 0.3f, 0.3f, 0.35f), square.Color);
    }

    [Fact]
    public void The_selection_box_may_be_dragged_either_way_and_has_edges_of_fixed_pixels()
    {
        using var stage = new Stage(ArtMode.Code);
        var camera = stage.Game.Rig.Cam;
        // The corners are given right to left, from (9, 2) to (5, 4), and must still give a box 4
        // by 2 around (7, 3).
        stage.View.ShowSelectionBox(camera.WorldToScreen(new(9, 2)), camera.WorldToScreen(new(5, 4)));

        // An edge is 2.5 pixels thick at whatever zoom, so its size in the world depends on the
        // camera. Edges are longer than the box by one thickness, which closes the corners.
        float edge = 2.5f / camera.PixelsPerUnit;
        AssertNear(7, 3, Assert.Single(stage.At(74)).Position);
        Assert.Collection(
            stage.At(75),
            bottom => AssertNear(4 + edge, edge, bottom.Scale),
            top => AssertNear(7, 4, top.Position),
            left => AssertNear(edge, 2 + edge, left.Scale),
            right => AssertNear(9, 3, right.Position));

        stage.View.HideSelectionBox();
        Assert.Empty(stage.At(74).Concat(stage.At(75)));
    }

    [Fact]
    public void A_formation_ghost_fades_by_itself()
    {
        using var stage = new Stage(ArtMode.Code);
        stage.View.ShowFormationGhost([new(1, 1)]);
        // No hide call follows: the ghost is at alpha 0.225 after 0.6 s and has to be gone after
        // 1.21 s.
        stage.Wait(0.6);
        Assert.Equal(0.225f, Assert.Single(stage.At(69)).Color.A, 0.001f);

        stage.Wait(0.61);
        Assert.Empty(stage.At(69));
    }

    [Fact]
    public void A_rally_flag_is_joined_to_its_building()
    {
        using var stage = new Stage(ArtMode.Code);
        stage.View.ShowRallyFlag(rally: new(5, 9), building: new(5, 5));

        var line = Assert.Single(stage.At(69));
        // The line joins the tile centres (5.5, 5.5) and (5.5, 9.5), so its middle is at y 7.5 and
        // its length is 4.
        AssertNear(5.5f, 7.5f, line.Position);
        AssertNear(4f, 0.06f, line.Scale);
        Assert.Equal(90f, line.Rotation, 0.01f);
        AssertNear(5.7f, 9.87f, Assert.Single(stage.At(73)).Position);

        stage.View.HideRallyFlag();
        Assert.Empty(stage.At(69));
    }
}
