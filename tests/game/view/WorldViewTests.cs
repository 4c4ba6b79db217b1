/*
 * Checks that the drawn structures follow the world, above all when no ticks run between a change
 * and the next frame. Each test starts a match, changes it through orders or directly in the
 * world, steps the host and reads the sprite name back with StructureAt. Names are compared
 * because they differ by art, state and what the viewer has seen.
 */
using Kestrune.Game.View;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.View;

public class WorldViewTests
{
    [Fact]
    public void The_menu_switches_the_art_both_ways_in_the_middle_of_a_night()
    {
        using var run = RunningGame.InMatch(options: HostOptions.WithAssets);
        run.RunTicks(Balance.DayTicks + 30);
        // The hash is taken once, before the loop, so both switches must leave the match exactly
        // as it was.
        uint match = run.World.StateHash();

        // A button is labelled with the art in use, not the one it leads to: clicking "Art:
        // sheets" brings the code-drawn "hearth", and the next click brings back the sheet cell
        // "hearth_built".
        foreach (var (button, hall) in new[] { ("Art: sheets", "hearth"), ("Art: code tiles", "hearth_built") })
        {
            // The menu is opened and a frame stepped first, so that the button is there to click.
            run.Game.MenuOpen = true;
            run.Host.Step();
            run.Host.Click(button);
            run.Host.StepBy(0);
            run.FinishLoading();
            Assert.Equal(hall, StructureAt(run, run.World.Hearth));
            Assert.Equal(match, run.World.StateHash());
        }
    }

    [Fact]
    public void Without_its_files_the_chosen_sheet_art_gives_way_to_code_but_stays_chosen()
    {
        using var run = RunningGame.InMatch();
        run.Game.ToggleArt();
        run.Host.Step();

        Assert.Equal((ArtMode.Sheets, ArtMode.Code), (run.App.Preferences.ArtSetting, run.Game.View.Mode));
        Assert.Equal("hearth", StructureAt(run, run.World.Hearth));
    }

    [Fact]
    public void A_building_pulled_down_while_the_clock_stands_is_gone_at_once()
    {
        using var run = RunningGame.InMatch();
        var lot = run.FreeLot(StructureKind.Home);
        run.World.PlaceStructure(lot, StructureKind.Home, built: true);
        // The home was placed without an order, so sight is refreshed before the demolition.
        run.World.Vision.Refresh();
        Assert.True(run.Game.Order(Command.Demolish(lot)));
        run.Host.Step();

        Assert.False(run.World.StructureAt(lot).Exists);
        Assert.Null(StructureAt(run, lot));
    }

    [Fact]
    public void The_camp_whose_fall_is_seen_to_end_the_match_is_gone_behind_the_end_card()
    {
        using var run = RunningGame.InMatch();
        Tile[] camps = [.. run.World.SpawnPoints];
        run.RunTicks(1);
        // The second camp is seen before the refresh and the first after it. Only the first is in
        // view when both fall, so the second keeps its remembered picture.
        run.World.Vision.See(FogView.Viewer, camps[1], radius: 2);
        run.World.Vision.Refresh();
        run.World.Vision.See(FogView.Viewer, camps[0], radius: 2);
        // Damage equal to the remaining hit points brings each camp down.
        foreach (var camp in camps) run.World.HurtStructure(camp, run.World.StructureAt(camp).Hp);
        run.RunTicks(1);

        Assert.Equal(Phase.Won, run.World.Phase);
        Assert.Equal((null, "camp"), (StructureAt(run, camps[0]), StructureAt(run, camps[1])));
    }

    [Fact]
    public void A_plan_shows_while_the_clock_stands()
    {
        using var run = RunningGame.InMatch();
        var lot = run.FreeLot(StructureKind.Home);
        run.Game.Order(Command.Build(StructureKind.Home, lot));
        run.Host.Step();

        Assert.Equal("site", StructureAt(run, lot));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawing_an_unchanged_night_again_allocates_nothing(bool sheets)
    {
        using var run = RunningGame.InMatch(options: sheets ? HostOptions.WithAssets : null);
        run.World.PlaceStructure(run.FreeLot(StructureKind.Tower), StructureKind.Tower, built: true);
        run.RunTicks(Balance.DayTicks + 30);
        run.Game.Paused = true;

        // The match is paused, so nothing changes between rounds and any allocation comes from the
        // redraw itself.
        Assert.Equal(0, Allocations.PerRound(() =>
        {
            run.Game.View.RefreshStructures();
            run.Game.View.Render(alpha: 0);
            run.Game.Lights.LateUpdate();
        }));
    }

    /// <summary>
    /// Accepts either layer name, so it serves both kinds of art. Single also fails the test if a
    /// switch leaves two such layers behind. The result is null where no sprite is drawn.
    /// </summary>
    private static string? StructureAt(RunningGame run, Tile anchor) => run.Host.Services.Scene.TileMaps.ToArray()
        .Single(layer => layer.Name is "Structures" or "Buildings")[anchor.X, anchor.Y].Sprite?.Name;
}
