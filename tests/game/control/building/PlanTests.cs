/*
 * Checks building by plan: strokes gather cells in Game.Plan, and ConfirmPlan turns them into
 * build orders and reports how many were placed. The tests draw on an open strip of a running
 * match, with cells counted from its corner by At. Stroke makes a whole stroke from start to end,
 * while tests that look inside one call BeginStroke and DragStroke themselves. Upgrading walls
 * goes past the plan but sums up its result in the same way.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Building;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;

namespace Kestrune.Game.Tests.Control.Building;

public sealed class PlanTests : IDisposable
{
    private readonly RunningGame _run = RunningGame.InMatch();

    /// <summary>The south-west cell of an open strip, five cells by two.</summary>
    private readonly Tile _strip;

    /// <summary>
    /// The lot is sought here because it needs the match, which the field initializer has made by
    /// now. The test framework creates the class anew for each test, so no plan or building passes
    /// from one to another.
    /// </summary>
    public PlanTests() => _strip = _run.FreeLot(StructureKind.Range);

    private GameController Game => _run.Game;
    private World World => _run.World;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_stroke_redraws_only_itself_and_plans_no_cell_twice()
    {
        Stroke(0, 1);
        Game.BeginStroke(At(1));
        Game.DragStroke(At(4));
        // The stroke is laid again from its start at cell 1 to the new end, so cell 4 drops out.
        // Cell 1 was planned before and is not added twice.
        Game.DragStroke(At(3));
        Assert.Equal([At(0), At(1), At(2), At(3)], Game.Plan);

        // Takes back cells 2 and 3 only; cell 1 stays, since it belongs to the earlier stroke.
        Game.CancelStroke();
        Assert.Equal([At(0), At(1)], Game.Plan);

        // A plan holds one kind of piece, so a stroke of another kind replaces it.
        Stroke(4, 4, StructureKind.StoneWall);
        Assert.Equal([At(4)], Game.Plan);
        Assert.True(Game is { PlanKind: StructureKind.StoneWall, Stroking: false, PlanFitPending: true });
    }

    [Fact]
    public void A_freehand_stroke_keeps_the_way_it_went()
    {
        Game.Shape = WallShape.Path;
        Game.BuildMode = StructureKind.WoodWall;

        Game.BeginStroke(At(0));
        Game.DragStroke(At(0, 1));
        // The pointer jumps over (1, 1), which is filled in, and the corner at (0, 1) is kept.
        Game.DragStroke(At(2, 1));

        Assert.Equal([At(0), At(0, 1), At(1, 1), At(2, 1)], Game.Plan);
    }

    [Fact]
    public void A_stroke_leaves_out_what_cannot_be_built_and_says_why_for_four_seconds()
    {
        World.PlaceStructure(At(1), StructureKind.Tower, built: true);
        string? reason = Game.Fog.BuildRefusalAsSeen(At(1), StructureKind.WoodWall);

        Stroke(0, 2);
        Assert.Equal([At(0), At(2)], Game.Plan);
        Assert.Equal((reason, reason, At(1)), (Game.ActiveRefusal, Game.LastEvent, Game.RefusedCell));

        Game.Say("Something else.");
        // The same refusal is still showing, so it is not announced again over the newer message.
        Stroke(1, 1);
        Assert.Equal("Something else.", Game.LastEvent);

        _run.Host.StepBy(4.1);
        Assert.Null(Game.ActiveRefusal);
    }

    [Theory]
    [InlineData(5, 3, "Placed 3 of 5. Not enough wood for that.")]
    [InlineData(1, 0, "Not enough wood for that.")]
    public void A_plan_is_placed_as_far_as_the_wood_reaches(int walls, int paid, string report)
    {
        // A piece costs 6 wood, and the 5 left over are one short of another. For three paid
        // pieces that is 23 wood against a plan of 30.
        World.Wood = paid * 6 + 5;
        Stroke(0, walls - 1);
        Assert.Equal(((walls * 6, 0), false, paid), (Game.PlanCost, Game.PlanAffordable, Game.PlanAffordableCount));

        Game.ConfirmPlan();

        Assert.Equal((paid, report), (Game.Log.Count, Game.LastEvent));
        // The plan and the build mode are cleared even when nothing could be placed.
        Assert.True(Game is { Plan: [], BuildMode: StructureKind.None });
    }

    [Fact]
    public void A_piece_whose_ground_was_taken_is_passed_over()
    {
        Stroke(0, 2);
        // Built after the stroke, so the cell was free when planned and only confirming can find
        // it taken.
        World.PlaceStructure(At(1), StructureKind.Tower, built: true);

        Game.ConfirmPlan();

        Assert.Equal([At(0), At(2)], Game.Log.Select(order => order.Target));
        Assert.Equal("Placed 2 of 3. " + Game.Fog.BuildRefusalAsSeen(At(1), StructureKind.WoodWall), Game.LastEvent);
    }

    [Fact]
    public void Confirming_at_night_blames_the_night_and_not_the_last_thing_that_happened()
    {
        _run.RunToDusk();
        // Without an earlier event there would be nothing to blame by mistake, and the test would
        // prove nothing.
        Assert.NotEmpty(_run.Sim.Events);
        Stroke(0, 1);

        Game.ConfirmPlan();

        Assert.Equal("Night: orders resume at dawn.", Game.LastEvent);
    }

    /// <summary>
    /// The 20 stone run out after two pieces, and those two stay upgraded. A single piece that
    /// fails gets the bare reason, without a count.
    /// </summary>
    [Theory]
    [InlineData(4, 32, "4 pieces of wall are going up in stone.")]
    [InlineData(4, 20, "Upgraded 2 of 4. Not enough stone for that.")]
    [InlineData(1, 0, "Not enough stone for that.")]
    public void Upgrading_walls_sums_up_how_it_went(int pieces, int stone, string report)
    {
        Tile[] wall = [.. Enumerable.Range(0, pieces).Select(x => At(x))];
        foreach (var cell in wall) World.PlaceStructure(cell, StructureKind.WoodWall, built: true);
        World.Stone = stone;

        Game.UpgradeWalls(wall);

        Assert.Equal(report, Game.LastEvent);
    }

    [Fact]
    public void Turning_drops_the_plans_that_no_longer_fit_and_is_remembered()
    {
        const StructureKind Kind = StructureKind.Range;
        // Both lots can take a turned building on their own, so when the second is dropped it is
        // because it overlaps the first.
        var first = World.Bounds.First(cell => _run.Sim.CanBuild(cell, Kind, rotated: true)
            && _run.Sim.CanBuild(cell.Offset(0, 2), Kind, rotated: true));
        Game.PlanKind = Kind;
        // Put into the plan directly, without the checks of a stroke. The last one has only two
        // rows left before the map's edge, too few once it is turned.
        Game.Plan.AddRange(first, first.Offset(0, 2), new Tile(0, World.Height - 2));

        Game.ToggleRotation();
        Assert.Equal([first], Game.Plan);
        Assert.Equal("Turned: 2 plans no longer fit.", Game.LastEvent);

        Game.ConfirmPlan();
        Assert.True(World.StructureAt(first).Rotated);
        // The turn is also written to the preferences, where 1 stands for turned.
        Assert.Equal(1, _run.Host.Services.Preferences.GetInt("rotate11"));
    }

    private Tile At(int x, int y = 0) => _strip.Offset(x, y);

    /// <summary>
    /// Begins and ends at cells of the strip's lower row; equal ends plan a single cell. The build
    /// mode is set first because the stroke takes its kind from it.
    /// </summary>
    private void Stroke(int fromX, int toX, StructureKind kind = StructureKind.WoodWall)
    {
        Game.BuildMode = kind;
        Game.BeginStroke(At(fromX));
        Game.DragStroke(At(toX));
        Game.EndStroke();
    }
}
