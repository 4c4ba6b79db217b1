/*
 * Checks where a unit's body is drawn and in which sprite, colour and sorting order, for sheet art
 * and for code-drawn art. Each test builds its own Stage, adds units to its world, changes their
 * fields directly and asks the stage what it drew. Tests of movement call BeforeTick before they
 * move a unit, because the glide runs from the place held then to the present one. Alpha says how
 * far along that glide the picture is.
 */
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Tests.View.Foreground.Stage;

namespace Kestrune.Game.Tests.View.Foreground;

public class UnitBodyTests
{
    /// <summary>
    /// A move of Balance.Sub is one tile, so an alpha of 0.25 gives 5.5 + 0.25 = 5.75. Alphas of
    /// 1.3 and -0.2 are held to 1 and 0, which gives 6.5 and 5.5. A sheet body stands 0.4 lower
    /// than a code-drawn one, hence 5.1 against 5.5.
    /// </summary>
    [Theory]
    [InlineData(ArtMode.Sheets, 0.25f, 5.75f, 5.1f)]
    [InlineData(ArtMode.Sheets, 1.3f, 6.5f, 5.1f)]
    [InlineData(ArtMode.Code, -0.2f, 5.5f, 5.5f)]
    public void A_body_glides_between_its_last_two_places(ArtMode mode, float alpha, float x, float y)
    {
        using var stage = new Stage(mode);
        var worker = stage.Add(UnitKind.Worker);
        stage.View.BeforeTick();
        worker.X += Balance.Sub;

        AssertNear(x, y, stage.Body(alpha).Position);
    }

    [Theory]
    [InlineData(ArtMode.Sheets, true)]
    [InlineData(ArtMode.Code, false)]
    public void A_worker_keeps_facing_its_last_step_unless_code_drawn(ArtMode mode, bool mirrored)
    {
        using var stage = new Stage(mode);
        var worker = stage.Add(UnitKind.Worker);
        stage.View.BeforeTick();
        worker.X--;
        stage.Draw();
        // A new tick begins without a move, so the last two places are now equal and give no
        // direction. A sheet body must remember the step west, while a code-drawn one turns back.
        stage.View.BeforeTick();

        Assert.Equal(mirrored, stage.Body().FlipX);
    }

    [Fact]
    public void The_last_step_before_the_planning_stop_is_shown_whole_and_ends_standing()
    {
        using var stage = new Stage();
        var worker = stage.Add(UnitKind.Worker);
        stage.View.BeforeTick();
        worker.PlaceAt(new Tile(8, 5));
        stage.View.OnTick();

        // Alpha 0 would otherwise show the start of the glide, at x 5.5. After OnTick the body is
        // already at the end, 8.5.
        AssertNear(8.5f, 5.1f, stage.Body(alpha: 0f).Position);
        stage.AssertBody("dwarves/worker", "idle_00");
    }

    [Fact]
    public void A_raider_faces_the_hall_and_wears_its_own_colours()
    {
        using var stage = new Stage(race: Race.Goblins);
        var raider = stage.Add(UnitKind.Goblin, team: Team.Raiders);
        // Positions count Balance.Sub steps to a tile, so this puts the raider level with the
        // hall, where it is not mirrored. A single step further east is enough to turn it west.
        raider.X = stage.World.Hearth.X * Balance.Sub;
        Assert.False(stage.Body().FlipX);
        stage.AssertBody("goblins/goblin", "raider_idle_00");

        raider.X++;
        Assert.True(stage.Body().FlipX);
    }

    [Fact]
    public void The_sheltered_and_the_unseen_are_not_drawn()
    {
        using var stage = new Stage();
        stage.Add(UnitKind.Worker).State = UnitState.Sheltered;
        stage.Add(UnitKind.Wolf, 0, 0, Team.Wild);
        stage.AssertBody("goblins/wolf", "idle_00");

        // The wolf was drawn only while the fog was off. With the fog on, its unseen corner hides
        // it too, and no body is left.
        stage.Game.Fog.Enabled = true;
        Assert.Empty(stage.At(SortOrder.World));
    }

    [Theory]
    [InlineData(ArtMode.Sheets, "humans/levy", "idle_00")]
    [InlineData(ArtMode.Code, null, "warrior")]
    public void A_mustered_peasant_changes_body(ArtMode mode, string? sheet, string cell)
    {
        using var stage = new Stage(mode, Race.Humans);
        var peasant = stage.Add(UnitKind.Worker);
        // Drawing the worker first means that the change must reach a body already on screen, not
        // one made afresh.
        stage.Draw();
        (peasant.Kind, peasant.Mustered) = (UnitKind.Warrior, true);

        if (sheet is null) Assert.Equal(cell, stage.Body().Sprite!.Name);
        else stage.AssertBody(sheet, cell);
    }

    [Fact]
    public void Tints_multiply_and_rage_overrides_weariness()
    {
        using var stage = new Stage(ArtMode.Code);
        var scout = stage.Add(UnitKind.Scout);
        scout.Sunlit = scout.Tired = true;
        // Sunlight and weariness darken the scout together, so red comes to 0.72 × 0.72 × 0.72,
        // about 0.37.
        AssertNear(new Color(0.72f * 0.72f * 0.72f, 0.74f * 0.74f, 0.78f * 0.82f * 0.82f), stage.Body().Color);

        (scout.Sunlit, scout.Rage) = (false, 1);
        // The scout is still tired, but rage takes the place of that tint instead of multiplying
        // with it.
        AssertNear(new Color(0.72f, 0.55f, 0.78f * 0.5f), stage.Body().Color);
    }

    [Theory]
    [InlineData(ArtMode.Sheets, 6.2f, 3)]
    [InlineData(ArtMode.Code, 6.05f, 9)]
    public void The_hurt_wear_a_bar_and_the_selected_a_ring(ArtMode mode, float barY, int ringOrder)
    {
        using var stage = new Stage(mode);
        var warrior = stage.Add(UnitKind.Warrior);
        // Bar and ring are known by their sorting orders alone, so both must be empty before the
        // warrior is hurt and selected.
        Assert.Empty(stage.At(61).Concat(stage.At(ringOrder)));

        warrior.Hp /= 2;
        stage.Game.Selection.Add(warrior.Id);
        var fill = Assert.Single(stage.At(61));
        // At half health the fill is 0.4 wide and centred on 5.3, left of the unit's middle at
        // 5.5, so the bar empties from the right.
        AssertNear(5.3f, barY, fill.Position);
        AssertNear(0.4f, 0.1f, fill.Scale);
        AssertNear(5.5f, 5.5f, Assert.Single(stage.At(ringOrder)).Position);
    }

    [Fact]
    public void A_bat_flies_over_its_shadow()
    {
        using var stage = new Stage(race: Race.Undead);
        stage.Add(UnitKind.Scout);

        Assert.Equal(SortOrder.Flying, stage.Body().Order);
        Assert.Equal(stage.Body().Position, Assert.Single(stage.Named("batshadow")).Position);
    }

    [Fact]
    public void A_missing_sheet_gives_way_to_a_tinted_stand_in_or_to_code_drawn_art()
    {
        using var stage = new Stage(ArtMode.Sheets, Race.Undead, "undead/bat", "goblins/wolf");
        var bat = stage.Add(UnitKind.Scout);
        stage.AssertBody("scouts/gscout", "idle_00");
        AssertNear(new Color(0.78f, 0.86f, 0.74f), stage.Body().Color);
        Assert.Empty(stage.Named("batshadow"));

        // The bat must go first, so that the wolf is the only body left to ask about.
        stage.Remove(bat);
        stage.Add(UnitKind.Wolf, team: Team.Wild);
        Assert.Equal(("wolf", SortOrder.World), (stage.Body().Sprite!.Name, stage.Body().Order));
    }
}
