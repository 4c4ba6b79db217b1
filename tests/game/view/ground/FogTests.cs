/*
 * Checks what the fog lets the player see, tap and plan over, and when the hidden tap switch for
 * it works. Tests of cells and units share a small Plot, on which Glimpse gives a passing look at
 * the spot and Knowledge reads picture, tap and planning together. One test runs a whole game and
 * reads pixels from its screenshots, since only there can the fog be seen covering the art. The
 * last tests need neither, and call FogSecret directly.
 */
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Game.Tests.View.Ground.Plot;

namespace Kestrune.Game.Tests.View.Ground;

public class FogTests
{
    private readonly Plot _plot = WithCells("camp_base");

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a fresh plot. Plot leaves its
    /// fog off, so it is turned on here.
    /// </summary>
    public FogTests() => Fog.Enabled = true;

    private FogView Fog => _plot.Fog;
    private World World => _plot.World;

    [Fact]
    public void A_camp_raised_out_of_sight_cannot_be_seen_tapped_or_found_by_planning_over_it()
    {
        Glimpse();
        World.PlaceStructure(Spot, StructureKind.Camp, built: true);
        // The ground must count as free although a camp stands there, because a refusal would give
        // the camp away.
        Assert.Equal((null, false, true), Knowledge());

        Fog.Enabled = false;
        Assert.Equal(("camp_base", true, false), Knowledge());
    }

    [Fact]
    public void A_camp_is_drawn_as_last_seen_until_the_player_looks_again()
    {
        World.PlaceStructure(Spot, StructureKind.Camp, built: true);
        Glimpse();
        Assert.Equal(("camp_base", true, false), Knowledge());

        World.SetStructure(Spot, default);
        // Only the picture is remembered. The camp is gone, so a tap finds nothing and the ground
        // is free, though the old picture stays until the next look.
        Assert.Equal(("camp_base", false, true), Knowledge());

        Glimpse();
        Assert.Null(_plot.NameOn("Buildings"));
    }

    [Fact]
    public void Enemies_and_their_blows_show_only_in_sight()
    {
        Tile rim = Spot.Offset(1, 0), dark = Spot.Offset(2, 0);
        // Refresh comes before See here, the reverse of Glimpse, so that the cells stay in sight.
        // A radius of 1 takes in the spot and the rim but not the dark cell two tiles off.
        World.Vision.Refresh();
        World.Vision.See(FogView.Viewer, Spot, radius: 1);
        var hidden = World.AddUnit(UnitKind.Goblin, Team.Raiders, dark);
        World.AddUnit(UnitKind.Worker, Team.Dwarves, rim);
        var seen = World.AddUnit(UnitKind.Goblin, Team.Raiders, Spot);

        Assert.False(Fog.ShowsUnit(hidden));
        // The tap lands on the worker's cell, with a goblin one tile away on either side. Only the
        // one in sight may be picked.
        Assert.Same(seen, Fog.TappableEnemyAt(rim));
        // A blow shows when its second cell is in sight. A ranged one also shows when only its
        // first cell is, which a melee blow does not.
        Assert.True(Fog.ShowsHit(dark, rim, ranged: false));
        Assert.True(Fog.ShowsHit(rim, dark, ranged: true));
        Assert.False(Fog.ShowsHit(rim, dark, ranged: false));
    }

    [Fact]
    public void A_tree_must_be_found_before_it_can_be_felled()
    {
        World.SetTerrain(Spot, Terrain.Forest);
        Assert.False(Fog.GatherableAt(Spot));

        Glimpse();
        Assert.True(Fog.GatherableAt(Spot));
        // A cell off the map gives false instead of failing.
        Assert.False(Fog.GatherableAt(new Tile(-1, Spot.Y)));
    }

    [Fact]
    public void Nothing_shows_through_the_fog_or_past_its_edge()
    {
        using var run = RunningGame.InMatch(options: HostOptions.WithAssets);
        // The edge cell is in the top row, so the cell above it lies outside the world.
        var (camera, edge) = (run.Game.Rig.Cam, new Tile(run.World.Width / 2, run.World.Height - 1));
        run.World.SetTerrain(edge, Terrain.Forest);
        run.Game.Rig.SetView(default, run.Game.Rig.MaxSize);
        run.Game.Rig.CentreOn(new(edge.X, run.World.Height / 2f));
        // The interface is taken away so that it cannot cover the sampled pixels, and the white
        // background tells empty space from black fog.
        run.Host.Services.Ui.UnloadScene();
        camera.Background = Color.White;
        Color32 black = new(0, 0, 0), backdrop = Color32.White;

        Assert.Equal((black, backdrop), (Pixel(edge), Pixel(edge.Offset(0, 1))));
        Assert.NotEqual(black, Pixel(run.World.Hearth));

        run.Game.Fog.Enabled = false;
        Assert.NotEqual(black, Pixel(edge));
        // Without the fog the treetop reaches past the edge of the map. This proves that the fog
        // had something to hide there.
        Assert.NotEqual(backdrop, Pixel(edge.Offset(0, 1)));

        Color32 Pixel(Tile cell)
        {
            // A step must run before the screenshot, or a change to the fog would not be in the
            // picture yet.
            run.Host.Step();
            var point = camera.WorldToScreen(new(cell.X + 0.5f, cell.Y + 0.2f));
            return run.Host.Screenshot()[(int)point.X, (int)point.Y];
        }
    }

    /// <summary>
    /// Seven taps span six gaps. At 0.4 seconds that is 2.4, so tap 6 flips the switch; the count
    /// then starts again and tap 13 flips it next. At 0.6 it is 3.6, over the three seconds, so
    /// nothing flips.
    /// </summary>
    [Theory]
    [InlineData(0.4f, new[] { 6, 13 })]
    [InlineData(0.6f, new int[0])]
    public void The_switch_wants_seven_taps_in_three_seconds_each_time(float gap, int[] flips)
    {
        var secret = new FogSecret();
        Assert.Equal(flips, Enumerable.Range(0, 15).Where(tap => secret.Tap(tap * gap)).ToArray());
    }

    [Theory]
    [InlineData(Controller.AI, true)]
    [InlineData(Controller.LocalPlayer, false)]
    [InlineData(Controller.RemotePlayer, false)]
    public void The_switch_works_only_against_the_computer(Controller rival, bool allowed)
    {
        SideSpec[] sides = [GameSettings.DefaultSides[0], new(Team.Raiders, Race.Goblins, rival)];
        Assert.Equal(allowed, FogSecret.Allowed(GameSettings.Default.WithSides(sides)));
    }

    /// <summary>
    /// See puts the cells in sight, and Refresh then works sight out anew. With no unit there to
    /// look, the spot ends up explored but out of sight. In the other order it would stay in sight.
    /// </summary>
    private void Glimpse()
    {
        World.Vision.See(FogView.Viewer, Spot, radius: 4);
        World.Vision.Refresh();
    }

    /// <summary>
    /// NameOn repaints the ground before it reads, so the picture is current at each call.
    /// </summary>
    private (string? Drawn, bool Tappable, bool Free) Knowledge() => (
        _plot.NameOn("Buildings"), Fog.TappableStructure(Spot).Exists, Fog.CanBuildAsSeen(Spot, StructureKind.Home));
}
