/*
 * Checks the title screen by clicking through it: a first launch, a return to a saved match, a
 * damaged save and the version label.
 */
using Kestrune.Game.Control.Saving;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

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
        // Leaving for the title takes effect with a frame, so TitleOpen is read after a step.
        run.Host.Step();
        Assert.True(run.Game.TitleOpen);

        run.Host.Click("Continue");
        run.Host.StepBy(0);
        Assert.Equal(11u, run.Game.Seed);
        // The match was left after 40 ticks; the range allows for up to two more while menus open
        // and close, but not for a new match starting at 0.
        Assert.InRange(run.World.Tick, 40, 42);
        Assert.False(run.Host.Shows("A fortress in the forest"));
    }

    [Fact]
    public void Continuing_a_damaged_save_says_why_nothing_happened()
    {
        using var data = new TemporaryFolder();
        // Written before the game starts, so the title finds a save to offer; the unclosed brace
        // makes reading it fail.
        File.WriteAllText(Path.Combine(data.Root, SaveGame.FileName), "{ torn");
        using var run = RunningGame.AtTitle(new HostOptions { DataFolder = data.Root });

        run.Host.Click("Continue");
        Assert.True(run.Host.Shows("Save could not be read"));
    }

    /// <summary>
    /// The largest int stands for a run from the editor and is not printed as a number.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "editor")]
    [InlineData(1204, "build 1204")]
    public void The_version_label_names_the_build(int code, string label) =>
        Assert.Equal(label, TitleFlow.VersionLabel(code));
}
