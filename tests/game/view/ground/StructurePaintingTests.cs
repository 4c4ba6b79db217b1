using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Tests.View.Ground.Plot;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.Tests.View.Ground;

public class StructurePaintingTests
{
    /// <summary>
    /// Farms, bridges and piers are painted on this layer too, not only walls that run under
    /// towers.
    /// </summary>
    private const string Under = "WallUnderTowers";

    /// <summary>
    /// A race's own picture wins over the shared one, as elves_hut_built does over home_built. Some
    /// borrowed pictures are darkened: the undead home has its red at 0.62 and the watchtower,
    /// shown as a tower, at 0.86. Others, such as the market shown as a storehouse, keep their full
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(Race.Elves, Home, "elves_hut_built home_built", "Buildings", "elves_hut_built", 1)]
    [InlineData(Race.Elves, Home, "home_built", "Buildings", "home_built", 1)]
    [InlineData(Race.Undead, Home, "home_built", "Buildings", "home_built", 0.62f)]
    [InlineData(Race.Undead, Camp, "camp_base", "Buildings", "camp_base", 1)]
    [InlineData(Race.Humans, Market, "storehouse_built", "Buildings", "storehouse_built", 1)]
    [InlineData(Race.Humans, Market, "", "Buildings", "storehouse@ground", 1)]
    [InlineData(Race.Dwarves, Watchtower, "tower_built", "Buildings", "tower_built", 0.86f)]
    [InlineData(Race.Dwarves, Gate, "gate_stone_EW_closed", "Walls", "gate_stone_EW_closed", 1)]
    [InlineData(Race.Dwarves, Farm, "farm_empty", Under, "farm_empty", 1)]
    [InlineData(Race.Dwarves, Bridge, "bridge_NS", Under, "bridge@ground", 1)]
    public void A_building_takes_the_nearest_picture_there_is_until_it_falls(
        Race race, StructureKind kind, string cells, string layer, string shown, float red)
    {
        var plot = WithCells(cells, race);
        plot.World.PlaceStructure(Spot, kind, built: true);
        Assert.Equal((shown, red), (plot.NameOn(layer), plot.On(layer).Color.R));
        // The picture hangs on the structure's own cell alone, even when its footprint is wider,
        // so the next cell stays empty.
        Assert.Null(plot.NameOn(layer, Spot.Offset(1, 0)));

        plot.World.SetStructure(Spot, default);
        Assert.Null(plot.NameOn(layer));
    }

    [Fact]
    public void A_home_goes_from_plan_to_site_to_house_to_ruin()
    {
        var plot = WithCells("home_build_1 home_build_2 home_built home_damaged");
        plot.World.PlaceStructure(Spot, Home, built: false);
        int work = Balance.BuildWork(Home);

        // With no work done the site is a plan, drawn at 0.75 opacity. Any work makes it solid,
        // the second stage starts at exactly half the work, and a finished home looks damaged as
        // soon as it falls from 200 hit points to 199.
        Assert.Equal(
            [("home_build_1", 0.75f), ("home_build_1", 1), ("home_build_2", 1), ("home_built", 1), ("home_damaged", 1)],
            [Shown(0, 40), Shown(work / 2 - 1, 40), Shown(work / 2, 40), Shown(work, 200), Shown(work, 199)]);

        (string?, float) Shown(int progress, int hp)
        {
            // Only progress and hit points are replaced, so any stage can be shown at once without
            // running the simulation.
            plot.World.SetStructure(Spot, plot.World.StructureAt(Spot) with { Progress = progress, Hp = hp });
            return (plot.NameOn("Buildings"), plot.On("Buildings").Color.A);
        }
    }

    [Fact]
    public void A_races_own_wall_joins_a_new_tower_runs_on_under_it_and_cracks()
    {
        var plot = WithCells("wall_stakes_0 wall_stakes_E wall_stakes_W wall_stakes_damaged_overlay", Race.Goblins);
        var east = Spot.Offset(1, 0);
        plot.World.PlaceStructure(Spot, WoodWall, built: true);
        Assert.Equal(("wall_stakes_0", null), (plot.NameOn("Walls"), plot.NameOn("Damage")));

        // The letter in a wall's name is the side on which it joins, and 0 means none. The wall
        // reaches east towards a tower that is only begun, but no wall shows beneath the tower
        // until it is finished.
        plot.World.PlaceStructure(east, Tower, built: false);
        Assert.Equal(("wall_stakes_E", null), (plot.NameOn("Walls"), plot.NameOn(Under, east)));

        plot.World.SetProgress(east, Balance.BuildWork(Tower));
        plot.World.SetHitPoints(Spot, 1);
        Assert.Equal("wall_stakes_W", plot.NameOn(Under, east));
        Assert.Equal("wall_stakes_damaged_overlay", plot.NameOn("Damage"));
    }

    [Fact]
    public void An_upgrade_shows_the_old_wall_whole_under_the_new_ones_site()
    {
        var plot = WithCells("wall_wood_0 wall_stone_0_build_1");
        plot.World.SetStructure(Spot, Structure.Create(StoneWall, built: false) with { Holds = true, Over = WoodWall });

        // The old wall stays fully opaque on its own layer, while the new site goes on the Damage
        // layer at 0.85 opacity.
        Assert.Equal(("wall_wood_0", 1), (plot.NameOn("Walls"), plot.On("Walls").Color.A));
        Assert.Equal(("wall_stone_0_build_1", 0.85f), (plot.NameOn("Damage"), plot.On("Damage").Color.A));
    }

    /// <summary>
    /// The names give the direction, the length after L and the place in the row, counted from 0.
    /// The second case steps south, so the spot is the north end and takes number 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "bridge_EW_built_L3_0 bridge_EW_built_L3_1 bridge_EW_built_L3_2")]
    [InlineData(0, -1, "bridge_NS_built_L3_0 bridge_NS_built_L3_1 bridge_NS_built_L3_2")]
    public void A_bridge_is_numbered_from_its_west_or_north_end(int dx, int dy, string pieces)
    {
        var plot = WithCells(pieces);
        Tile[] cells = [Spot, Spot.Offset(dx, dy), Spot.Offset(2 * dx, 2 * dy)];
        foreach (Tile cell in cells) plot.World.PlaceStructure(cell, Bridge, built: true);

        Assert.Equal(pieces.Split(' '), cells.Select(cell => plot.NameOn(Under, cell)));
    }

    /// <summary>
    /// At 49 per cent the work is still in the first of two stages but already in the second of
    /// three. At 70 it is in the last stage either way.
    /// </summary>
    [Theory]
    [InlineData("bridge_EW_build_1_L1_0 bridge_EW_build_2_L1_0", 49, "bridge_EW_build_1_L1_0")]
    [InlineData("bridge_EW_build_1_L1_0 bridge_EW_build_2_L1_0", 70, "bridge_EW_build_2_L1_0")]
    [InlineData("site_1 site_2 site_3", 49, "site_2")]
    [InlineData("site_1 site_2 site_3", 70, "site_3")]
    public void A_bridge_rises_in_two_stages_of_its_own_or_the_three_of_any_site(
        string cells, int percent, string shown)
    {
        var plot = WithCells(cells);
        plot.World.PlaceStructure(Spot, Bridge, built: false);
        // Multiplying before dividing matters with whole numbers, since 49 / 100 alone would be 0.
        plot.World.SetProgress(Spot, Balance.BuildWork(Bridge) * percent / 100);

        Assert.Equal(shown, plot.NameOn(Under));
    }

    // The point is the south-east corner of the footprint that the picture was painted for.
    [Theory]
    [InlineData(Home, false, "home_built", 1, 2, 0)]
    [InlineData(Storehouse, true, "storehouse_built", 1.5f, 2, 0)]
    [InlineData(StructureKind.Range, true, "range_built", 2.5f, 2, 5)]
    [InlineData(StructureKind.Range, true, "range_built turned_range_built", 1, 2, 0)]
    public void A_picture_covers_its_footprint_however_that_is_turned(
        StructureKind kind, bool rotated, string cells, float cornerX, float x, float y)
    {
        var plot = WithCells(cells);
        plot.World.PlaceStructure(Spot, kind, built: true, rotated);
        // The sprites have their pivot at the bottom centre, so cornerX is half the painted width.
        // The turned storehouse's picture, 3 wide, is narrowed to 2, so 1.5 lands at 2. The
        // range's picture, 5 wide, is given a quarter turn, which carries its corner up to (2, 5),
        // unless a turned_ picture exists; that one is used upright and its corner stays at (2,
        // 0).
        Assert.Equal((x, y), plot.Lands("Buildings", cornerX, 0));
    }

    [Fact]
    public void A_turned_pier_runs_north_in_every_art()
    {
        Plot code = InCode(), bare = WithCells(""), sheets = WithCells("pier_N_built");
        foreach (var plot in (Plot[])[code, bare, sheets])
            plot.World.PlaceStructure(Spot, FishingPier, built: true, rotated: true);

        // The first two pictures are painted lying east and must be turned, so the middle of their
        // east end lands two cells north, at (0.5, 2). The sprite measures that point from a
        // different origin in each, hence y 0 and 0.5. The sheet's own north picture has its foot
        // at (0.5, 1).
        Assert.Equal((0.5f, 2), code.Lands("Structures", 1, 0));
        Assert.Equal((0.5f, 2), bare.Lands(Under, 1, 0.5f));
        Assert.Equal(("pier_N_built", (0.5f, 1)), (sheets.NameOn(Under), sheets.Lands(Under, 0, 0)));
    }

    [Fact]
    public void A_code_drawn_building_covers_its_shorter_side_and_reddens_with_damage()
    {
        var plot = InCode();
        plot.World.PlaceStructure(Spot, Storehouse, built: true);
        plot.World.SetHitPoints(Spot, plot.World.StructureAt(Spot).Hp / 2);

        // The storehouse is 3 by 2, and its square picture is scaled to the shorter side. It is 2
        // wide and centred, from 0.5 to 2.5, with half a cell free at either end.
        Assert.Equal((0.5f, 0), plot.Lands("Structures", -0.5f, -0.5f));
        Assert.Equal((2.5f, 2), plot.Lands("Structures", 0.5f, 0.5f));
        // Both colours are turned into bytes first, so tiny differences between floats do not
        // count.
        Assert.Equal((Color32)new Color(0.725f, 0.65f, 0.65f), (Color32)plot.On("Structures").Color);
    }
}
