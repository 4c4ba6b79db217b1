/*
 * Tests which sheet cell the view picks for a unit's body, and which load or net it draws with it.
 * A test puts a unit on a Stage, sets its state fields by hand and compares the sprite at once or
 * after some time. The clip depends on state, race, work and load, while the frame depends on the
 * time since the clip began. The last two theories run through the shipped sheets with
 * AssertAnimated to find missing frames.
 */
using Kestrune.Game.View;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Tests.View.Foreground.Stage;

namespace Kestrune.Game.Tests.View.Foreground;

public class UnitAnimationTests
{
    /// <summary>
    /// Clips run at their own speeds: half a second leads to frame 5 of a walk, but to frame 3 of
    /// the human scout's attack. The race also picks the clip, as a dwarf worker fights with
    /// "build" and a goblin one with "chop".
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, UnitKind.Worker, UnitState.Moving, "walk_05")]
    [InlineData(Race.Dwarves, UnitKind.Worker, UnitState.Attacking, "build_06")]
    [InlineData(Race.Goblins, UnitKind.Worker, UnitState.Attacking, "chop_05")]
    [InlineData(Race.Goblins, UnitKind.Warrior, UnitState.Attacking, "stab_06")]
    [InlineData(Race.Humans, UnitKind.Scout, UnitState.Attacking, "attack_03")]
    [InlineData(Race.Elves, UnitKind.Scout, UnitState.Attacking, "attack_05")]
    public void A_new_clip_plays_from_its_start(Race race, UnitKind kind, UnitState state, string halfASecondOn)
    {
        using var stage = new Stage(race: race);
        var unit = stage.Add(kind);
        // An odd stretch of idling first, so that a clip timed by the match clock instead of its
        // own start would not begin at frame 00.
        stage.Wait(1.3);
        unit.State = state;
        Assert.EndsWith("_00", stage.Body().Sprite!.Name, StringComparison.Ordinal);

        stage.Wait(0.5);
        Assert.Equal(halfASecondOn, stage.Body().Sprite!.Name);
    }

    /// <summary>
    /// A run of 4 is enough for the gallop and 3 is not. The run counts only while the knight
    /// moves, so an idle one stands even with 4.
    /// </summary>
    [Theory]
    [InlineData(3, UnitState.Moving, "walk_00")]
    [InlineData(4, UnitState.Moving, "charge_00")]
    [InlineData(4, UnitState.Idle, "idle_00")]
    public void A_knight_gallops_after_a_run_up(int run, UnitState state, string cell)
    {
        using var stage = new Stage(race: Race.Humans);
        var knight = stage.Add(UnitKind.Knight);
        (knight.ChargeRun, knight.State) = (run, state);

        stage.AssertBody("humans/knight", cell);
    }

    [Fact]
    public void A_soldier_walks_after_its_foe_through_short_halts_and_then_strikes()
    {
        using var stage = new Stage();
        var warrior = stage.Add(UnitKind.Warrior);
        warrior.State = UnitState.Attacking;
        List<string> cells = [];
        // The warrior is in the attacking state all along. It moves once, keeps walking through
        // two ticks without movement and strikes in the third. The world's tick stands still, so
        // the frames remain at 00.
        foreach (int step in (int[])[20, 0, 0, 0])
        {
            stage.View.BeforeTick();
            warrior.X += step;
            cells.Add(stage.Body().Sprite!.Name);
        }

        Assert.Equal(["walk_00", "walk_00", "walk_00", "attack_00"], cells);
    }

    [Fact]
    public void A_worker_turns_to_its_work()
    {
        using var stage = new Stage();
        var worker = stage.Add(UnitKind.Worker);
        (worker.State, worker.HasJob, worker.JobTile) = (UnitState.Gathering, true, new Tile(4, 6));

        Assert.True(stage.Body().FlipX);
    }

    [Fact]
    public void A_clip_that_a_stand_in_lacks_falls_back_to_standing()
    {
        // Without its own sheet the ghoul borrows the body of goblins/brute. The attack it asks
        // for is not found there, so the idle clip runs instead and has reached frame 03 after
        // half a second.
        using var stage = new Stage(ArtMode.Sheets, Race.Undead, "undead/ghoul");
        stage.Add(UnitKind.Ghoul).State = UnitState.Attacking;
        // Lets the view see the new state now, so that the half second counts from here.
        stage.Draw();
        stage.Wait(0.5);

        stage.AssertBody("goblins/brute", "idle_03");
    }

    [Fact]
    public void A_farmer_sows_a_bare_field_in_its_own_body()
    {
        using var stage = new Stage(race: Race.Humans);
        Farmer(stage, StructureKind.Farm, UnitState.Gathering);

        stage.AssertBody("humans/peasant", "sow_00");
    }

    /// <summary>
    /// Wood and fish are drawn as a separate picture over the carrying body. Grain from a farm is
    /// already part of the carry_sheaf cells, so no load is expected there.
    /// </summary>
    [Theory]
    [InlineData(Resource.Wood, StructureKind.Farm, "carry_00", "bundle_wood", 0.2f, 0.78f)]
    [InlineData(Resource.Food, StructureKind.FishingPier, "carry_00", "fish_basket", 0.22f, 0.3f)]
    [InlineData(Resource.Food, StructureKind.Farm, "carry_sheaf_00", null, 0f, 0f)]
    public void A_worker_is_seen_to_carry_its_load(
        Resource resource, StructureKind farm, string body, string? load, float x, float y)
    {
        using var stage = new Stage();
        var worker = Farmer(stage, farm, UnitState.Returning);
        (worker.Carrying, worker.Carried) = (resource, 3);

        stage.AssertBody("dwarves/worker", body);
        var loads = stage.At(SortOrder.Overlay);
        // With no load the default sprite has no picture and its name is null, which matches the
        // last row. More than one load would throw.
        Assert.Equal(load, loads.SingleOrDefault().Sprite?.Name);
        // The offset is measured from the body and lies 0.0625 below the given y. An empty list
        // passes.
        Assert.All(loads, held => AssertNear(x, y - 0.0625f, held.Position - stage.Body().Position));
    }

    /// <summary>
    /// The loot has its own bundle. If that sheet is missing, the bundle of the carried resource
    /// takes its place at the same spot.
    /// </summary>
    [Theory]
    [InlineData("lootbundle")]
    [InlineData("bundle_stone", "goblins/lootbundle")]
    public void A_thief_has_the_loot_on_its_back(string load, params string[] missing)
    {
        using var stage = new Stage(ArtMode.Sheets, Race.Dwarves, missing);
        var thief = stage.Add(UnitKind.Goblin, stage.World.Width - 1, 5, Team.Raiders);
        (thief.Carrying, thief.Carried) = (Resource.Stone, 3);

        AssertNear(0.15f, 0.73125f, Assert.Single(stage.Named(load)).Position - stage.Body().Position);
    }

    [Theory]
    [InlineData(Race.Dwarves, "dwarves/worker")]
    [InlineData(Race.Elves, "elves/forager")]
    public void A_fisher_casts_towards_the_water_in_its_own_body_until_dusk(Race race, string sheet)
    {
        using var stage = new Stage(race: race);
        Farmer(stage, StructureKind.FishingPier, UnitState.Gathering);
        // The pier's tile at x = 4 turns to water, left of the fisher at x = 5, so both body and
        // net are mirrored.
        stage.World.SetTerrain(new Tile(4, 5), Terrain.Water);
        stage.AssertBody(sheet, "cast_net_00");

        stage.Wait(1);
        stage.AssertBody(sheet, "cast_net_07");
        Assert.True(stage.Body().FlipX && Assert.Single(stage.Named("net_fx_05")).FlipX);

        // Nightfall alone ends the casting. The state is still Gathering, so the worker goes over
        // to the chop clip from its start.
        stage.World.Phase = Phase.Night;
        stage.AssertBody(sheet, "chop_00");
        Assert.Empty(stage.Named("net_fx"));
    }

    [Theory]
    [InlineData(Race.Dwarves)]
    [InlineData(Race.Goblins)]
    [InlineData(Race.Humans)]
    [InlineData(Race.Elves)]
    [InlineData(Race.Undead)]
    [InlineData(Race.Ratfolk)]
    public void The_shipped_sheets_have_every_frame_of_a_race(Race race)
    {
        using var stage = new Stage(race: race);
        AssertAnimated(stage, UnitKind.Worker, Team.Dwarves, UnitState.Gathering, UnitState.Returning);
        AssertAnimated(stage, UnitKind.Scout, Team.Dwarves);
        foreach (var kind in RaceCatalog.Of(race).Soldiers) AssertAnimated(stage, kind, Team.Dwarves);
    }

    [Theory]
    [InlineData(Team.Wild, UnitKind.Wolf, UnitKind.Bear)]
    [InlineData(Team.Raiders, UnitKind.Goblin, UnitKind.GoblinArcher, UnitKind.GoblinScout, UnitKind.Forager)]
    [InlineData(Team.Raiders, UnitKind.Brute, UnitKind.Ram)]
    public void The_shipped_sheets_have_every_frame_of_the_foes(Team team, params UnitKind[] kinds)
    {
        using var stage = new Stage();
        foreach (var kind in kinds) AssertAnimated(stage, kind, team);
    }

    /// <summary>A missing frame would show as the idle cell, or as a code-drawn body.</summary>
    private static void AssertAnimated(Stage stage, UnitKind kind, Team team, params UnitState[] chores)
    {
        var unit = stage.Add(kind, team: team);
        foreach (var state in (UnitState[])[UnitState.Moving, UnitState.Fleeing, UnitState.Attacking, .. chores])
        {
            unit.State = state;
            // Goes through 24 ticks one by one, so that frames inside the clip are looked at too.
            // The pattern asks for a name ending in two digits without "idle" in it, which also
            // rules out code-drawn names such as "worker".
            for (int i = 0; i < 24; i++, stage.World.Tick++)
                Assert.Matches(@"^(?!.*idle)\w+_\d\d$", stage.Body().Sprite!.Name);
        }

        // Body expects a single unit on the stage, so this one has to leave before the next kind
        // comes. Its removal also starts the death clip, which must reach its last frame within a
        // second.
        stage.Remove(unit);
        stage.Draw();
        stage.Wait(1);
        Assert.EndsWith("death_07", stage.At(SortOrder.Under)[0].Sprite!.Name, StringComparison.Ordinal);
    }

    private static Unit Farmer(Stage stage, StructureKind farm, UnitState state)
    {
        // The building is at (4, 5), directly left of the worker on the default tile (5, 5), so
        // the worker is at its work without having to walk.
        stage.Place(farm, 4, 5);
        var worker = stage.Add(UnitKind.Worker);
        (worker.HasFarm, worker.State) = (true, state);
        worker.JobTile = worker.FarmTile = new Tile(4, 5);
        return worker;
    }
}
