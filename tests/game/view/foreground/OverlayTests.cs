/*
 * Tests the signs the view lays over buildings and selected units: rings, job marks, warnings,
 * health and training bars, fires, baskets and rubble. These follow from the state of the world
 * and the selection, so a test edits that state directly and draws again, with no call that shows
 * or hides a sign. Where the picture depends on the art, the rows of a theory cover both sheets
 * and code art.
 */
using Kestrune.Game.View;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Tests.View.Foreground.Stage;

namespace Kestrune.Game.Tests.View.Foreground;

public class OverlayTests
{
    [Fact]
    public void The_inspected_building_is_ringed_until_units_are_selected()
    {
        using var stage = new Stage();
        // The manor is placed from (5, 5), but the inspected tile is (6, 7). The ring must go
        // round the whole building and not round that tile.
        stage.Place(StructureKind.Manor);
        (stage.Game.HasInspect, stage.Game.Inspect) = (true, new Tile(6, 7));
        var ring = Assert.Single(stage.At(60));
        AssertNear(6.5f, 6.05f, ring.Position);
        AssertNear(4.5f, 3.3f, ring.Scale);

        // The inspection is left on, so it is the selected unit that hides the ring.
        stage.Game.Selection.Add(stage.Add(UnitKind.Worker, 2, 2).Id);
        Assert.Empty(stage.At(60));
    }

    [Fact]
    public void The_selected_show_their_jobs_and_the_posts_they_hold()
    {
        using var stage = new Stage(ArtMode.Code);
        var (worker, guard, loose) =
            (stage.Add(UnitKind.Worker), stage.Add(UnitKind.Warrior), stage.Add(UnitKind.Warrior));
        (worker.HasJob, worker.JobTile) = (true, new Tile(1, 1));
        (guard.HasPost, guard.Post, guard.HoldOrders) = (true, new Tile(2, 2), true);
        (loose.HasPost, loose.Post) = (true, new Tile(3, 3));
        stage.Game.Selection.AddRange([worker.Id, guard.Id, loose.Id]);

        // The worker's job and the guard's post are marked. The loose warrior has a post too, but
        // without HoldOrders it gets no mark.
        Assert.Equal([new(1.5f, 1.5f), new(2.5f, 2.5f)], stage.At(8).Select(mark => mark.Position));
    }

    [Fact]
    public void Farms_and_towers_are_signed_until_someone_takes_them()
    {
        using var stage = new Stage(ArtMode.Code);
        stage.Place(StructureKind.Farm);
        stage.Place(StructureKind.Tower, 1, 1);
        AssertNear(5.5f, 5.72f, Assert.Single(stage.Named("nofarmer")).Position);
        AssertNear(1.5f, 1.7f, Assert.Single(stage.Named("vacant")).Position);

        // A sign goes once a unit claims the building's tile. The units still stand at (5, 5), so
        // for the archer the garrison fields count and not its position.
        var (farmer, archer) = (stage.Add(UnitKind.Worker), stage.Add(UnitKind.Crossbow));
        (farmer.HasFarm, farmer.FarmTile) = (true, new Tile(5, 5));
        (archer.HasGarrison, archer.GarrisonTile, archer.State) = (true, new Tile(1, 1), UnitState.Garrisoned);
        Assert.Empty(stage.Named("nofarmer").Concat(stage.Named("vacant")));
    }

    /// <summary>
    /// Exactly half health already counts as low: 50 gives a green of 0.3 and 51 gives 0.75. The
    /// bar of a watchtower sits at 6.42 with sheets but at 5.92 in code art.
    /// </summary>
    [Theory]
    [InlineData(ArtMode.Sheets, StructureKind.WoodWall, 50, 5.5f, 5.92f, 0.3f)]
    [InlineData(ArtMode.Sheets, StructureKind.Watchtower, 51, 5.5f, 6.42f, 0.75f)]
    [InlineData(ArtMode.Code, StructureKind.Watchtower, 51, 5.5f, 5.92f, 0.75f)]
    [InlineData(ArtMode.Code, StructureKind.Camp, 10, 6.5f, 8.6f, 0.3f)]
    public void A_damaged_building_has_a_bar_that_reddens_at_half_health(
        ArtMode mode, StructureKind kind, int percent, float x, float y, float green)
    {
        using var stage = new Stage(mode);
        stage.World.SetHitPoints(stage.Place(kind), percent, maxHp: 100);

        AssertNear(x, y, Assert.Single(stage.At(62)).Position);
        var fill = Assert.Single(stage.At(63));
        // The fill is 0.8 wide at full health, so 50 percent gives 0.4.
        AssertNear(0.008f * percent, 0.08f, fill.Scale);
        Assert.Equal(green, fill.Color.G);
    }

    [Theory]
    [InlineData(ArtMode.Sheets, 1, "idle_00", 8f)]
    [InlineData(ArtMode.Code, 4, "worker", 7.7f)]
    public void A_training_bar_fills_and_counts_those_who_wait(ArtMode mode, int queued, string icon, float y)
    {
        using var stage = new Stage(mode);
        var home = stage.Place(StructureKind.Home);
        stage.World.SetQueue(home, queued, scoutMask: 0);
        stage.World.StructureEditAt(home).Timer = 90;

        var blue = stage.At(65);
        // The fill starts at x 5.78 and grows to the right. At half of 0.34 it is 0.17 wide, so
        // its centre is a quarter of 0.34 from the start.
        AssertNear(5.5f + 0.28f + 0.34f / 4, y, blue[0].Position);
        AssertNear(0.17f, 0.1f, blue[0].Scale);
        // The first sprite at this order is the bar itself. The others stand for those behind the
        // one in training, so a queue of 4 gives 3.
        Assert.Equal(queued - 1, blue.Count - 1);
        Assert.Equal(icon, Assert.Single(stage.At(66)).Sprite!.Name);
    }

    [Fact]
    public void A_camp_fire_burns_only_in_sight()
    {
        using var stage = new Stage();
        var camp = stage.World.SpawnPoints[0];
        stage.Place(StructureKind.Camp, camp.X, camp.Y);
        // The flame's frame follows the world's tick, so a fixed tick gives a known frame, here
        // 02.
        stage.World.Tick = 5;
        AssertNear(camp.X + 1.5f, camp.Y + 0.35f, Assert.Single(stage.Named("fx_camp_fire_02")).Position);

        stage.Game.Fog.Enabled = true;
        Assert.Empty(stage.Named("fx_camp_fire"));
    }

    [Fact]
    public void A_stocked_pier_has_a_basket_on_its_landward_side()
    {
        using var stage = new Stage();
        var pier = stage.Place(StructureKind.FishingPier);
        // The tile (5, 5) becomes water amid grass, and the basket is expected at x 6.88, over the
        // grass to its right.
        stage.World.SetTerrain(new Tile(5, 5), Terrain.Water);
        Assert.Empty(stage.Named("fish_basket"));

        stage.World.StructureEditAt(pier).Stock = 1;
        AssertNear(6.88f, 5.12f, Assert.Single(stage.Named("fish_basket")).Position);
    }

    /// <summary>
    /// Rubble lasts 600 ticks: it is there at 599 and gone at 600. A tower that was never hurt
    /// leaves none, and a new building on the tile removes it early.
    /// </summary>
    [Theory]
    [InlineData(1, 599, false, 1)]
    [InlineData(1, 600, false, 0)]
    [InlineData(1, 0, true, 0)]
    [InlineData(0, 0, false, 0)]
    public void A_watchtower_that_falls_damaged_leaves_rubble_for_a_while(
        int damage, int ticks, bool builtOver, int heaps)
    {
        using var stage = new Stage();
        stage.World.HurtStructure(stage.Place(StructureKind.Watchtower), damage);
        // The view must see the damaged tower before it vanishes, and must see the gap before the
        // ticks are added, as that is when the rubble's time begins.
        stage.Draw();
        stage.World.SetStructure(new Tile(5, 5), default);
        stage.Draw();
        stage.World.Tick += ticks;
        if (builtOver) stage.Place(StructureKind.WoodWall);

        Assert.Equal(heaps, stage.Named("watchtower_destroyed").Count);
    }
}
