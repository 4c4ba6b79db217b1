/*
 * Tests the passing pictures that the world view draws for events: strikes, flashes, bolts,
 * alarms, work sparks, deaths and order rings. A test sets up a Stage, changes the world or the
 * list of hits by hand, calls OnTick where the event belongs to a tick, and reads the sprites that
 * come out. The simulation does not run here, so time passes through stage.Wait or a loop over the
 * tick counter. Reading the sprites renders the view anew, which is also how the view learns that
 * a unit has gone.
 */
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Tests.View.Foreground.Stage;

namespace Kestrune.Game.Tests.View.Foreground;

public class EffectTests
{
    private const int Effects = 70;

    /// <summary>
    /// Art mode, attacker and available sheets together decide the pictures. Without
    /// world/effects64 the ranged strike swaps fx_hammer_spark_00 for mark_tile but keeps its
    /// mark_bolt.
    /// </summary>
    [Theory]
    [InlineData(ArtMode.Sheets, UnitKind.Brute, false, null, "fx_club_dust_00")]
    [InlineData(ArtMode.Sheets, UnitKind.Ram, false, null, "fx_ram_dust_00")]
    [InlineData(ArtMode.Sheets, UnitKind.GoblinArcher, true, null, "fx_hammer_spark_00", "mark_bolt")]
    [InlineData(ArtMode.Sheets, UnitKind.GoblinArcher, true, "world/effects64", "mark_tile", "mark_bolt")]
    [InlineData(ArtMode.Code, UnitKind.Brute, false, null, "white")]
    public void A_strike_shows_for_a_moment(
        ArtMode mode, UnitKind kind, bool ranged, string? lostSheet, params string[] pictures)
    {
        using var stage = new Stage(mode, Race.Dwarves, lostSheet is null ? [] : [lostSheet]);
        Strike(stage, stage.Add(kind, team: Team.Raiders), new Tile(6, 5), ranged);
        Assert.Equal(pictures, stage.At(Effects).Select(effect => effect.Sprite!.Name));

        stage.Wait(0.6);
        Assert.Empty(stage.At(Effects));
    }

    [Fact]
    public void A_strike_in_the_fog_shows_nothing()
    {
        using var stage = new Stage();
        // A Stage starts with the fog off, so it has to be turned on here. No dwarf unit is on the
        // map to see the strike at (1, 0).
        stage.Game.Fog.Enabled = true;
        Strike(stage, stage.Add(UnitKind.GoblinArcher, 0, 0, Team.Raiders), new Tile(1, 0), ranged: true);

        Assert.Empty(stage.At(Effects));
    }

    [Fact]
    public void A_striker_turns_lunges_and_comes_back()
    {
        using var stage = new Stage();
        Strike(stage, stage.Add(UnitKind.Warrior), new Tile(4, 5), ranged: false);
        // The warrior rests at (5.5, 5.1). After 0.09 s it is 0.3 to the left, towards the tile it
        // struck, and 0.1 s later it is back at rest.
        stage.Wait(0.09);
        Assert.True(stage.Body().FlipX);
        AssertNear(5.2f, 5.1f, stage.Body().Position);

        stage.Wait(0.1);
        AssertNear(5.5f, 5.1f, stage.Body().Position);
    }

    [Fact]
    public void The_struck_flash_red()
    {
        using var stage = new Stage();
        var victim = stage.Add(UnitKind.Worker);
        stage.View.BeforeTick();
        // The hit carries the victim's id second and 0 in the attacker's place, so the flash is
        // tested without a striker.
        stage.Game.Sim.Hits.Add(new Hit(0, victim.Id, 0, 0, victim.X, victim.Y, Ranged: true));
        stage.View.OnTick();
        AssertNear(new Color(1f, 0.45f, 0.45f), stage.Body().Color);

        stage.Wait(0.13);
        Assert.Equal(Color.White, stage.Body().Color);
    }

    [Fact]
    public void A_bolt_trails_behind_its_head()
    {
        using var stage = new Stage();
        Strike(stage, stage.Add(UnitKind.Crossbow), new Tile(5, 9), ranged: true);
        stage.Wait(0.08);

        var bolt = Assert.Single(stage.Named("mark_bolt"));
        // The flight from y 5.5 to 9.5 is 4 long and the streak covers 0.35 of it, or 1.4. Its
        // centre at 0.325 of the way is y 6.8, which puts the head at 7.5, exactly halfway, and
        // the tail behind it.
        AssertNear(5.5f, 5.5f + 4 * 0.325f, bolt.Position);
        AssertNear(4 * 0.35f, 0.08f, bolt.Scale);
        Assert.Equal(90f, bolt.Rotation, 0.01f);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(10, 0)]
    [InlineData(40, 2)]
    public void A_standing_alarm_rings_once_a_second(int age, int pictures)
    {
        using var stage = new Stage();
        // The age is set by dating the alarm back, while the world's tick stays put. Ages 0 and 40
        // fall on a ring, age 10 between two.
        stage.World.Alarms.Add(new Alarm(new Tile(5, 5), stage.World.Tick - age, 0));
        stage.View.OnTick();

        Assert.Equal(pictures, stage.At(Effects).Count);
    }

    /// <summary>
    /// Five bursts in 60 ticks are one per 12 ticks, six are one per 10. The rows that expect none
    /// search for the bare prefix "fx_", so a burst of another sort would fail them too. A job at x
    /// = 9 is out of reach for the worker at x = 5.
    /// </summary>
    [Theory]
    [InlineData(UnitState.Gathering, Terrain.Forest, 6, "fx_chop_chips_00", 5)]
    [InlineData(UnitState.Gathering, Terrain.Rock, 6, "fx_hammer_spark_00", 5)]
    [InlineData(UnitState.Gathering, Terrain.Carcass, 6, "fx_", 0)]
    [InlineData(UnitState.Building, Terrain.Grass, 6, "fx_hammer_spark_00", 6)]
    [InlineData(UnitState.Building, Terrain.Grass, 9, "fx_", 0)]
    public void Work_throws_chips_and_sparks_once_the_worker_is_there(
        UnitState state, Terrain terrain, int jobX, string burst, int inThreeSeconds)
    {
        using var stage = new Stage();
        var worker = stage.Add(UnitKind.Worker);
        (worker.State, worker.HasJob, worker.HasTargetTile) = (state, true, true);
        worker.JobTile = worker.TargetTile = new Tile(jobX, 5);
        stage.World.SetTerrain(worker.JobTile, terrain);

        int bursts = 0;
        for (int i = 0; i < 60; i++)
        {
            stage.World.Tick++;
            // Counted after the tick moves on but before OnTick, so the difference holds what
            // OnTick added and not the bursts still showing from earlier ticks.
            int before = stage.Named(burst).Count;
            stage.View.OnTick();
            bursts += stage.Named(burst).Count - before;
        }

        Assert.Equal(inThreeSeconds, bursts);
    }

    [Fact]
    public void The_fallen_play_their_death_lie_a_second_and_fade()
    {
        using var stage = new Stage();
        var warrior = stage.Add(UnitKind.Warrior);
        // The view has to draw the warrior alive first. Nothing tells it of the death, so it can
        // only notice that a unit it knew is missing.
        stage.Draw();
        stage.Remove(warrior);
        Assert.Single(stage.Named("death_00"));
        Assert.Single(stage.Named("fx_death_puff_00"));

        // The body is still solid at 2 s, half faded at 2.5 s and gone at 3 s.
        stage.Wait(2);
        Assert.Equal(1f, Assert.Single(stage.Named("death_07")).Color.A);
        stage.Wait(0.5);
        Assert.Equal(0.5f, Assert.Single(stage.Named("death_07")).Color.A);
        stage.Wait(0.5);
        Assert.Empty(stage.Named("death"));
    }

    [Fact]
    public void Those_who_leave_the_map_or_fall_unseen_just_vanish()
    {
        using var stage = new Stage();
        stage.Game.Fog.Enabled = true;
        var (leaver, unseen) = (stage.Add(UnitKind.Warrior), stage.Add(UnitKind.Goblin, 0, 0, Team.Raiders));
        stage.Draw();
        // An id in Departed marks a unit that walked off, so its absence must not be taken for a
        // death.
        stage.Game.Sim.Departed.Add(leaver.Id);
        stage.Remove(leaver);
        stage.Remove(unseen);

        Assert.Empty(stage.At(SortOrder.Under).Concat(stage.At(Effects)));
    }

    [Fact]
    public void An_order_ring_spreads_and_fades_though_no_tick_passes()
    {
        using var stage = new Stage();
        stage.View.ShowOrderMarker(new Tile(5, 5), WorldView.OrderMove);
        // Runs the host alone. stage.Wait would move World.Tick as well, and the ring has to
        // spread without that.
        stage.Running.Host.Wait(0.35);

        var ring = Assert.Single(stage.At(Effects));
        AssertNear(1.05f, 1.05f, ring.Scale);
        AssertNear(Color.White.WithAlpha(0.45f), ring.Color);
    }

    private static void Strike(Stage stage, Unit attacker, Tile target, bool ranged)
    {
        // Keeps the order of a real tick: BeforeTick, then the hits, then OnTick, which turns them
        // into effects.
        stage.View.BeforeTick();
        stage.Game.Sim.Hits.Add(
            new Hit(attacker.Id, 0, attacker.X, attacker.Y, target.CentreX, target.CentreY, ranged));
        stage.View.OnTick();
    }
}
