/*
 * Walks the match screen through a planning phase on several screens and races and checks that its
 * panels stay tidy. Each press or change is followed by AssertTidy, which steps the host, then
 * looks for panels outside the safe area, overlapping panels and texts that do not fit. A second
 * test measures how much of the map the panels cover when nothing is open. The order of the
 * presses matters, since each starts from the state that the last one left.
 */
using Kestrune.Game.HeadsUp;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp;

public class ScreenLayoutTests
{
    private static readonly Race[] Races =
        [Race.Dwarves, Race.Goblins, Race.Humans, Race.Elves, Race.Undead, Race.Ratfolk];

    /// <summary>
    /// The theory passes the key and the test looks the options up here. Six screens times six
    /// races make 36 cases, so a new entry adds six more.
    /// </summary>
    private static readonly Dictionary<string, HostOptions> Screens = new()
    {
        ["small window"] = HostOptions.WithAssets with { Width = 960, Height = 540 },
        ["monitor"] = HostOptions.WithAssets with { Width = 1920, Height = 1080 },
        ["window without art"] = new(),
        ["phone"] = Mobile(2340, 1080, dpi: 400) with { SafeArea = new Rect(110, 40, 2230, 1040) },
        ["upright phone"] = Mobile(1080, 2340, dpi: 400),
        ["tablet"] = Mobile(2048, 1536, dpi: 264),
    };

    public static MatrixTheoryData<string, Race> EveryScreenAndRace => new(Screens.Keys, Races);

    [Theory]
    [MemberData(nameof(EveryScreenAndRace))]
    public void Through_a_planning_no_panel_overlaps_another_and_every_text_fits(string screen, Race race)
    {
        using var run = RunningGame.As(race, Screens[screen]);
        AssertTidy(run, "dawn card");
        Press("Show map");
        Press("Build");
        Press("Production");
        Press("Build");

        // A planned home, a numbered group and a move to the tower lot come first, so the
        // selection is measured with orders standing.
        run.Game.Order(Command.Build(StructureKind.Home, run.FreeLot(StructureKind.Home)));
        run.Game.Order(Command.AssignGroup([run.Workers[0].Id], 1));
        run.Game.Order(Command.Move(run.Ours.Select(unit => unit.Id), run.FreeLot(StructureKind.Tower)));
        run.Select(run.Ours);
        AssertTidy(run, "selection");
        Press("i");

        // Selecting nothing clears the selection, so the hall is inspected below without units
        // competing for the space.
        run.Select();
        Press("i");
        Press("Show map");
        (run.Game.Inspect, run.Game.HasInspect) = (run.World.AnchorOf(run.World.Hearth), true);
        AssertTidy(run, "hall");
        Press("Start the day");

        // Checks the layout after the click, and uses the label to name the moment in a failure.
        void Press(string label)
        {
            run.Host.Click(label);
            AssertTidy(run, label);
        }
    }

    [Theory]
    [InlineData("monitor")]
    [InlineData("phone")]
    [InlineData("tablet")]
    public void With_nothing_open_the_panels_leave_the_map_to_the_player(string screen)
    {
        using var run = RunningGame.InMatch(options: Screens[screen]);
        run.Host.Click("Show map");

        // The lower bound catches a measurement that found no panels at all, which would otherwise
        // pass as perfectly clear.
        Assert.InRange(run.Game.Hud.Screen.MeasureCoverage(out bool centreClear), 0.05f, HudLayout.CoverageBudget);
        Assert.True(centreClear);
    }

    private static HostOptions Mobile(int width, int height, float dpi) =>
        HostOptions.WithAssets with { Width = width, Height = height, Dpi = dpi, IsMobile = true };

    private static void AssertTidy(RunningGame run, string moment)
    {
        // Gives the latest change a frame to be laid out; without it the old rectangles would be
        // measured.
        run.Host.Step();
        // Copied into an array because the queries below go through the panels repeatedly and need
        // one fixed order.
        UiNode[] panels = [.. run.Game.Hud.Screen.ShownPanels()];
        var outside = panels.Where(panel => !Holds(run.Host.Screen.SafeArea, panel.ScreenRect));
        // Skipping the first i + 1 panels compares each pair once and no panel with itself: three
        // panels give 0-1, 0-2 and 1-2.
        var overlaps = panels.SelectMany((panel, i) => panels.Skip(i + 1)
            .Where(other => other.ScreenRect.Overlaps(panel.ScreenRect))
            .Select(other => $"{other.Name} overlaps {panel.Name}"));
        var spilling = run.Host.ShownTexts().Where(text => !text.Fits);

        // The queries run here, and their findings are gathered so that one failure lists every
        // fault of the moment.
        string[] faults =
        [
            .. outside.Select(panel => $"{panel.Name} leaves the safe area"),
            .. overlaps,
            .. spilling.Select(text => $"\"{text.PlainText}\" does not fit"),
        ];
        Assert.True(faults.Length == 0, $"At \"{moment}\": {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Two opposite corners are enough, since the rectangles are not rotated.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
}
