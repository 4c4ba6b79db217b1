/*
 * Checks, on small drawn maps, which neighbouring cells a walker can step between and which cells
 * can see each other.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Worlds;

public class ElevationTests
{
    [Theory]
    [InlineData("11", true)]
    [InlineData(".w", true)]
    [InlineData("w.", false)]
    [InlineData(".1", false)]
    [InlineData("2w", false)]
    public void Only_a_ramp_facing_the_lower_cell_joins_two_levels(string row, bool joined)
    {
        World world = Sketch.Of(row);

        Assert.Equal((joined, joined), (world.Steps(new(0, 0), new(1, 0)), world.Steps(new(1, 0), new(0, 0))));
    }

    [Fact]
    public void No_step_climbs_two_levels_or_a_diagonal()
    {
        World world = Sketch.Of(".w", ".1");
        world.SetHeight(new(1, 0), 2);

        Assert.False(world.Steps(new(0, 0), new(1, 0)));
        Assert.False(world.Steps(new(0, 0), new(1, 1)));
    }

    /// <summary>
    /// The viewer stands in the first cell and looks at the third. Only the middle cell can hide
    /// it: by being higher than the viewer or a mountain, but not by being forest. The target's own
    /// height or mountain does not count.
    /// </summary>
    [Theory]
    [InlineData(".1.", false)]
    [InlineData("..1", true)]
    [InlineData("11.", true)]
    [InlineData("2M.", false)]
    [InlineData(".TM", true)]
    public void Mountains_and_higher_ground_hide_what_lies_behind_them(string row, bool seen) =>
        Assert.Equal(seen, Elevation.CanSee(Sketch.Of(row), new(0, 0), new(2, 0)));

    [Fact]
    public void A_line_of_sight_may_be_open_one_way_only()
    {
        World world = Sketch.Of(".M.", "...");

        // The line crosses x = 1 at y = 0.5, midway between the mountain and open ground. The tie
        // goes to the target's row: row 1 on the way out, row 0 with its mountain on the way back.
        Assert.True(Elevation.CanSee(world, new(0, 0), new(2, 1)));
        Assert.False(Elevation.CanSee(world, new(2, 1), new(0, 0)));
    }
}
