/*
 * Tests the title screen: what it offers, how a saved match is continued, and what happens when
 * the save is damaged, replaced, or held by another running copy. WriteASave plays a scripted
 * match, writes it to a temporary folder and returns the digest of its world, which the tests
 * compare with the world that Continue brings back. The folder must be filled before the game
 * under test starts on it. Several tests also compare SaveText before and after, since loading or
 * closing must leave the file as it was.
 */
using System.Numerics;
using Kestrune.Game.Control.Saving;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Game.Tests.Control.Saving;
using Kestrune.Platform.Input;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Game.Tests.HeadsUp.Menus;

public class TitleTests
{
    [Fact]
    public void A_first_launch_offers_nothing_to_continue_and_can_be_quit()
    {
        using var run = RunningGame.AtTitle();
        Assert.True(run.Host.Shows("A fortress in the forest"));
        Assert.False(run.Host.Shows("Continue"));

        run.Host.Click("Quit");
        Assert.True(run.Host.QuitRequested);
    }

    [Fact]
    public void A_match_left_for_the_title_is_continued_where_it_stood()
    {
        using var run = RunningGame.InMatch(seed: 11);
        run.RunTicks(40);
        run.Host.Click("Menu");
        run.Host.Click("Quit to title");
        run.Host.Step();
        Assert.True(run.Game.TitleOpen);

        run.Host.Click("Continue");
        // A frame of zero length lets the load begin without adding match time.
        run.Host.StepBy(0);
        run.FinishLoading();
        Assert.Equal(11u, run.Game.Seed);
        // The clock may run on for a frame or so around the clicks, so up to two ticks beyond the
        // 40 are accepted.
        Assert.InRange(run.World.Tick, 40, 42);
        Assert.False(run.Host.Shows("A fortress in the forest"));
    }

    [Fact]
    public void Continuing_a_damaged_save_says_why_nothing_happened()
    {
        using var data = new TemporaryFolder();
        // The file exists, so the title offers Continue; it is the reading that fails, and the
        // reason has to appear.
        File.WriteAllText(Path.Combine(data.Root, SaveGame.FileName), "{ torn");
        using var run = RunningGame.AtTitle(new HostOptions { DataFolder = data.Root });

        run.Host.Click("Continue");
        Assert.True(run.Host.Shows("Save could not be read"));
    }

    [Fact]
    public void Continue_on_a_long_save_fills_a_bar_over_the_title_and_heeds_nothing_until_the_match_shows()
    {
        using var data = new TemporaryFolder();
        uint played = WriteASave(data, nights: 4);
        using var run = RunningGame.AtTitle(new HostOptions { DataFolder = data.Root });
        // The spots are noted while the buttons are on show, because during the load they can no
        // longer be looked up by name.
        Vector2[] buttons = [.. new[] { "Continue", "TitlePlay", "TitleNew", "TitleQuit" }.Select(Spot)];
        string? saved = run.SaveText;
        List<Action> meddling = [.. buttons.Select(at => (Action)(() => run.Host.Click(at)))];
        meddling.AddRange(new[] { Key.Escape, Key.Space, Key.Enter, Key.F }.Select(key => (Action)(() => run.Host.Press(key))));

        run.Host.Click("Continue");
        run.Host.Step();
        List<float> filled = [];
        // Once the replay is done the match is handed over, and a key pressed in the frame before it shows reaches it.
        for (int i = 0; run.Game.LoadProgress is { } progress and < 1; i++)
        {
            Assert.True(run.Game.TitleOpen && run.Host.Shows(LoadingCard.Words) && !run.Host.Shows("New game"));
            filled.Add(progress);
            meddling[i % meddling.Count]();
        }

        while (run.Game.LoadProgress is not null) run.Host.Step();

        Assert.True(filled.Count >= 3, $"The bar showed in {filled.Count} frames.");
        // Comparing the list with its sorted self proves that the bar does not slip back; equal
        // neighbours are allowed.
        Assert.Equal(filled.Order(), filled);
        // The digest shows that the replay ended in the same world as the scripted match, so none
        // of the meddling got into it.
        Assert.Equal(played, run.World.StateHash());
        Assert.False(run.Host.QuitRequested || run.Game.TitleOpen || run.Game.MenuOpen || run.Game.Paused);
        // A key or click that got through would leave an order, another speed or a new save
        // behind.
        Assert.Equal((0, 1f, saved), (run.Game.Pending.Count, run.Game.Speed, run.SaveText));
        Assert.Equal("Loaded day 5", run.Game.MenuStatus);

        Vector2 Spot(string name) => run.Host.FindNamed(name).ScreenRect.Center;
    }

    /// <summary>The title plays the save from the start; a save written since is another, and loads from its seed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Continue_after_a_while_on_the_title_shows_the_match_that_was_saved_last(bool writtenSince)
    {
        using var data = new TemporaryFolder();
        uint played = WriteASave(data, nights: 2);
        using var run = RunningGame.Rehearsing(new HostOptions { DataFolder = data.Root });
        // Waiting for the rehearsal to end first means that a save written next is newer than what
        // was rehearsed. One night then loads as day 2, while the untouched save of two nights
        // loads as day 3.
        await run.App.Rehearsal!.Finished.WaitAsync(TestContext.Current.CancellationToken);
        if (writtenSince) played = WriteASave(data, nights: 1);
        string? saved = run.SaveText;

        run.Host.Click("Continue");
        run.FinishLoading();

        Assert.Equal(played, run.World.StateHash());
        Assert.Equal(writtenSince ? "Loaded day 2" : "Loaded day 3", run.Game.MenuStatus);
        Assert.Equal(saved, run.SaveText);
    }

    [Fact]
    public void Closing_the_window_while_a_save_loads_keeps_the_save_as_it_was()
    {
        using var data = new TemporaryFolder();
        WriteASave(data, nights: 1);
        using var run = RunningGame.AtTitle(new HostOptions { DataFolder = data.Root });
        string? saved = run.SaveText;
        run.Host.Click("Continue");
        run.Host.Step();
        // Makes sure that the load is still under way; closing after it had ended would test
        // nothing.
        Assert.NotNull(run.Game.LoadProgress);

        Assert.True(run.Host.Close());
        Assert.Equal(saved, run.SaveText);
    }

    /// <summary>Started twice by mistake: the copy that came second can only say so, and be quit.</summary>
    [Fact]
    public void A_second_copy_on_the_same_folder_says_that_the_game_runs_and_begins_nothing_over_the_first_one_s_save()
    {
        using var first = RunningGame.InMatch(seed: 11);
        Assert.True(first.Game.Save());
        string? saved = first.SaveText;
        // The first run stays alive until the end of the test, so its folder is in use the whole
        // time. Locals declared with using are disposed in reverse, the second copy before the
        // first.
        using var second = RunningGame.AtTitle(new HostOptions { DataFolder = first.Host.DataFolder });
        string[] shown = [.. second.Host.ShownNodes().Select(node => node.Name)];
        var play = second.Game.Hud.Menus.Setup;

        Assert.True(second.Host.Shows(TitleFlow.RunningElsewhere));
        Assert.Contains("TitleQuit", shown);
        Assert.DoesNotContain("Continue", shown);
        Assert.DoesNotContain("TitlePlay", shown);
        Assert.DoesNotContain("TitleNew", shown);

        // The missing buttons cannot be found by name, so the click goes to a bare point, and
        // Enter tries the keyboard's way in.
        second.Host.Click(new Vector2(640, 347));
        second.Host.Press(Key.Enter);
        second.Host.Step();
        Assert.False(play.IsOpen);
        Assert.True(second.Game.TitleOpen);
        Assert.True(second.Host.Close());
        Assert.Equal(saved, first.SaveText);
    }

    /// <summary>Saves a scripted match at the dawn after so many nights, and returns its digest.</summary>
    private static uint WriteASave(TemporaryFolder data, int nights)
    {
        var player = new ScriptedPlayer(new Simulation(RunningGame.DefaultSeed, GameSettings.Default)).PlayNights(nights);
        var world = player.Sim.World;
        // The save holds the seed, the tick, the settings and the log of orders instead of the
        // world itself, which is why loading has to replay the match.
        var save = SaveGame.Pack(RunningGame.DefaultSeed, world.Tick, player.Sim.Settings, player.Log);
        // The writer is closed before the method returns; left open, it would make the next game
        // on this folder report that one is already running.
        using (var writer = RunningGame.AtTitle(new HostOptions { DataFolder = data.Root }))
            Assert.True(writer.App.Saves.TryWrite(save, out _));
        return world.StateHash();
    }

    [Theory]
    [InlineData(int.MaxValue, "editor")]
    [InlineData(1204, "build 1204")]
    public void The_version_label_names_the_build(int code, string label) =>
        Assert.Equal(label, TitleFlow.VersionLabel(code));
}
