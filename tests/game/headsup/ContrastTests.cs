/*
 * Walks the game through menus, update overlays, a day and a night, building plans, unit cards and
 * training, measuring the contrast of the shown texts at each stop. Each visit sets up a state and
 * presses labels; Look then steps a frame, has ContrastMeter measure it and adds weak readings to
 * _faint. A weak reading does not stop the walk, so the theory's closing assertion reports them
 * together. The last three visits run in one Meadow, in order, and inherit what the one before
 * left there.
 */
using Kestrune.Game.HeadsUp.Cards.Selection;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Tests.Control;
using Kestrune.Game.Tests.HeadsUp.Cards;
using Kestrune.Game.Updates;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Updating;

namespace Kestrune.Game.Tests.HeadsUp;

public class ContrastTests
{
    private const float ForBodyText = 4.5f;
    private const float ForHeadings = 3;

    /// <summary>
    /// Filled by Look and read once, at the end of the theory; xUnit makes a new instance for each
    /// case, so the two screen sizes do not mix.
    /// </summary>
    private readonly List<string> _faint = [];

    [Theory]
    [InlineData(true, 960, 540)]
    [InlineData(false, 1280, 720)]
    public void Every_text_stands_out_from_what_is_drawn_behind_it(bool skinned, int width, int height)
    {
        var options = (skinned ? HostOptions.WithAssets : new()) with { Width = width, Height = height };

        VisitMenus(options);
        VisitUpdates(options);
        VisitADayAndANight(options);
        using var meadow = new Meadow(Race.Dwarves, options);
        VisitPlans(meadow);
        VisitSelections(meadow);
        VisitTraining(meadow);

        // The same text is often read after several presses, so Distinct folds lines with equal
        // ratio, text and wording into one.
        Assert.True(_faint.Count == 0, string.Join('\n', _faint.Distinct()));
    }

    private void VisitMenus(HostOptions options)
    {
        using var run = RunningGame.AtTitle(options);
        run.Game.MenuStatus = "Save from an older build was discarded";
        Look(run);
        Press(run, "Play", "Start", "Menu", "Save", "Quit to title");
        Press(run, "Continue");
        run.FinishLoading();
        // The phase is set by hand, which reaches a lost match without playing through one.
        run.World.Phase = Phase.Lost;
        Look(run);
    }

    private void VisitUpdates(HostOptions options)
    {
        using var server = new UpdateServer();
        using var run = RunningGame.InMatch(options: options with { Build = server.Build1 });
        run.Host.Installer.OnInstall = () => false;
        run.Host.StepUntil(() => run.Game.Updater.Ready);
        run.Host.EnterBackground();
        run.Host.EnterForeground();
        Press(run, "Show map", "Menu", "Resume");
        // Walking the enum's values means an overlay added to UpdateOverlay is looked at without a
        // change here.
        foreach (var overlay in Enum.GetValues<UpdateOverlay>())
        {
            run.Game.Updater.ShowForCapture(overlay, downloading: true, 20_000_000, 40_000_000, "No connection");
            Look(run);
        }
    }

    private void VisitADayAndANight(HostOptions options)
    {
        using var run = RunningGame.InMatch(options: options);
        Look(run);
        run.Host.Click(run.Host.FindNamed("FoodReadout"));
        Press(run, "Show map");
        (run.World.Wood, run.World.Food) = (run.World.Wood + 1, 0);
        run.Game.Say("Wolves prowl round the edge of the wood.");
        run.Game.Say("There is nothing left to eat, and the night is long.", warning: true);
        Look(run);

        run.RunToDusk();
        run.RunTicks(Balance.NightTicks / 2);
        Press(run, "Pause", "Play");
        run.RunTicks(run.World.PhaseTicks);
        Look(run);
    }

    private void VisitPlans(Meadow meadow)
    {
        meadow.World.Wood = 20;
        Press(meadow.Run, "Build", "Defence", "Wood wall");
        meadow.Run.Drag(meadow.At(0, 0), meadow.At(5, 0));
        meadow.Game.Refuse(meadow.World.Hearth, Simulation.NotLevel);
        Look(meadow.Run);

        Press(meadow.Run, "Cancel", "Build", "Food", "Farm");
        meadow.Game.Plan.AddRange([meadow.At(0, 0), meadow.At(4, 0)]);
        Look(meadow.Run);
        meadow.Press("Cancel");
    }

    private void VisitSelections(Meadow meadow)
    {
        Unit[] units = [.. KindChips.Kinds.Select((kind, x) => meadow.Add(kind, x, 3))];
        units[0].Hungry = true;
        meadow.Game.Order(Command.Move(Meadow.Ids(units), meadow.At(0, 5)));
        meadow.Game.SelectedOrder = 0;
        // The first unit alone, the third alone, then all of them; the range 2..3 throws unless
        // KindChips.Kinds holds at least three kinds.
        foreach (var selection in (Unit[][])[units[..1], units[2..3], units])
        {
            meadow.Select(selection);
            Press(meadow.Run, "More");
        }

        Press(meadow.Run, "Group: none", "i", "i", "Move", "Cancel", "x");
    }

    private void VisitTraining(Meadow meadow)
    {
        meadow.Place(StructureKind.Home, 0, -4);
        meadow.Place(StructureKind.Home, 3, -4);
        meadow.World.Wood = meadow.World.Food = 100;
        meadow.Inspect(StructureKind.Barracks);
        Press(meadow.Run, "Train warrior", "Train warrior");
        // Wood drops to zero only after the two training presses, which need a stock to spend; the
        // looks that follow see the card with none.
        meadow.World.Wood = 0;
        Press(meadow.Run, "Rally: none", "Start the day");
        meadow.Run.RunTicks(Balance.RecruitTicks / 2);
        Look(meadow.Run);
    }

    private void Press(RunningGame run, params string[] labels)
    {
        foreach (string label in labels)
        {
            run.Host.Click(label);
            Look(run);
        }
    }

    private void Look(RunningGame run)
    {
        // The meter redraws the interface as it stands, so a frame must pass first for the latest
        // press or state change to reach it.
        run.Host.Step();
        var readings = new ContrastMeter(run.Host).Measure();
        // A frame without readings would add nothing to _faint and pass unnoticed.
        Assert.NotEmpty(readings);
        // The limit depends on font size: 4.0 is too faint at UiScale.Body or below but passes
        // above it, and a reading exactly on its limit passes.
        _faint.AddRange(
            from reading in readings
            where reading.Contrast < (reading.Text.FontSize > UiScale.Body ? ForHeadings : ForBodyText)
            select $"{reading.Contrast:0.00} at {reading.Text}: \"{reading.Text.PlainText}\"");
    }
}
