/*
 * Walks one running game through the title, the setup, the pause menu and the end card at several
 * screen sizes, densities and text sizes. After each change of screen AssertTidy steps a frame and
 * then measures the active, non-empty texts under that screen's root node. A text must fit its own
 * box, stay within the screen and keep clear of the others.
 */
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Menus;

public class MenuLayoutTests
{
    [Theory]
    [InlineData(960, 540, 96, false)]
    [InlineData(1920, 1080, 96, true)]
    [InlineData(2400, 1080, 440, false)]
    [InlineData(2400, 1080, 440, true)]
    [InlineData(1334, 750, 326, true)]
    [InlineData(1080, 2400, 440, false)]
    [InlineData(2560, 1600, 280, false)]
    public void Every_screen_shows_its_texts_whole_and_apart(int width, int height, float dpi, bool largeText)
    {
        using var run = RunningGame.InMatch(
            options: HostOptions.WithAssets with { Width = width, Height = height, Dpi = dpi });
        run.App.UiPreferences.Large = largeText;
        run.Game.Quit();
        run.Host.Step();
        // A status message is set by hand so that the title is measured with that line filled too.
        run.Game.MenuStatus = "Save could not be read";
        AssertTidy(run, "TitleScreen");

        run.Host.Click("Play");
        AssertTidy(run, "NewGame");

        run.Game.NewGame(RunningGame.DefaultSeed, GameSettings.Default.WithPlayerRace(Race.Ratfolk));
        run.Host.Step();
        run.Game.Save();
        run.Game.MenuOpen = true;
        AssertTidy(run, "Menu");

        run.Game.MenuOpen = false;
        // Forcing the phase brings up the end card without playing a match to its loss.
        run.World.Phase = Phase.Lost;
        AssertTidy(run, "EndCard");
    }

    private static void AssertTidy(RunningGame run, string screen)
    {
        run.Host.Step();
        var texts = run.Host.FindNamed(screen).Descendants().OfType<UiText>()
            .Where(text => text is { ActiveInTree: true, Text: not "" }).ToList();

        Assert.All(texts, text =>
        {
            Assert.True(text.Fits, $"{text} does not fit.");
            Assert.True(OnScreen(text.VisibleRect, run.Host.Screen.Bounds), $"{text} runs off the screen.");
            Assert.DoesNotContain(texts, other => other != text && Overlap(text, other));
        });
    }

    /// <summary>
    /// An empty rect has nothing visible to run off the screen, so it passes.
    /// </summary>
    private static bool OnScreen(Rect rect, Rect screen) =>
        rect.IsEmpty || (screen.Contains(rect.Min) && screen.Contains(rect.Max));

    /// <summary>
    /// The shared area is shrunk by one on each side, so texts that merely touch or overlap by a
    /// hair do not count.
    /// </summary>
    private static bool Overlap(UiText a, UiText b) => !a.VisibleRect.Intersect(b.VisibleRect).Inflate(-1).IsEmpty;
}
