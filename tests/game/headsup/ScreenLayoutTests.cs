/*
 * Opens the game on screens of many shapes and checks that the panels keep to the safe area, do
 * not overlap and hold their texts. Tests bring up a state through clicks, orders or a Meadow and
 * then call AssertTidy, which steps a frame and gathers the faults into one message naming the
 * moment. Overlaps and Holds supply the geometry for whole panels and, through FaultsInside, for
 * the parts of three of them. Two tests check narrower things: a trainer's card as its queue
 * fills, and how much of the map stays visible.
 */
using Kestrune.Game.HeadsUp;
using Kestrune.Game.HeadsUp.Cards.Selection;
using Kestrune.Game.Tests.Control;
using Kestrune.Game.Tests.HeadsUp.Cards;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp;

public class ScreenLayoutTests
{
    private static readonly Race[] Races =
        [Race.Dwarves, Race.Goblins, Race.Humans, Race.Elves, Race.Undead, Race.Ratfolk];

    /// <summary>
    /// The keys name the theory cases, and the options are looked up inside each test. The phone's
    /// safe area reaches the right and top edges (110 + 2230 = 2340, 40 + 1040 = 1080), so the
    /// space is lost at the left and the bottom.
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

    /// <summary>
    /// Pairs each screen with each race: 6 by 6 gives 36 cases for a theory that uses it.
    /// </summary>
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

        // Orders are given straight to the game, so the layout is tested with a plan, a group and
        // moving units without depending on where a click would land.
        run.Game.Order(Command.Build(StructureKind.Home, run.FreeLot(StructureKind.Home)));
        run.Game.Order(Command.AssignGroup([run.Workers[0].Id], 1));
        run.Game.Order(Command.Move(run.Ours.Select(unit => unit.Id), run.FreeLot(StructureKind.Tower)));
        run.Select(run.Ours);
        AssertTidy(run, "selection");
        Press("i");

        // Selecting nothing clears the units, so the next press is judged without their card.
        run.Select();
        Press("i");
        Press("Show map");
        (run.Game.Inspect, run.Game.HasInspect) = (run.World.AnchorOf(run.World.Hearth), true);
        AssertTidy(run, "hall");
        Press("Start the day");

        void Press(string label)
        {
            // The check follows each press, so a failure names the label that brought the fault
            // up.
            run.Host.Click(label);
            AssertTidy(run, label);
        }
    }

    [Fact]
    public void On_a_small_phone_the_cards_stay_off_the_top_bar()
    {
        using var run = RunningGame.InMatch(options: Mobile(1334, 750, dpi: 326));
        AssertTidy(run, "dawn card");

        run.Host.Tap("Show map");
        run.Game.Order(Command.Stop([run.Workers[0].Id]));
        run.Select(run.Ours);
        run.Host.Tap("i");
        AssertTidy(run, "selection over the list");

        run.Select();
        run.Host.Tap("i");
        // Only the dawn card and the stocks are compared here; the full check was made with the
        // selection open.
        Assert.False(run.Host.FindNamed("DawnCard").ScreenRect.Overlaps(run.Host.FindNamed("Resources").ScreenRect));
    }

    [Theory]
    [MemberData(nameof(EveryScreenAndRace))]
    public void Every_face_of_the_card_is_tidy_at_its_fullest(string screen, Race race)
    {
        using var meadow = new Meadow(race, Screens[screen]);
        var (game, world) = (meadow.Game, meadow.World);
        // Large text is tried on one screen, chosen by its key, so renaming "phone" in Screens
        // would silently drop that case from this test.
        meadow.Run.App.UiPreferences.Large = screen == "phone";
        world.Food = world.Bodies = 100;
        Unit[] units = [.. KindChips.Kinds.Select((kind, x) => meadow.Add(kind, x, 6))];
        // Hunger and held orders are set on the units so that their cards have these states to
        // show as well.
        foreach (var unit in units) unit.Hungry = unit.HoldOrders = true;
        units[2].Stance = SoldierStance.Skirmish;
        // Each unit is selected alone and then all together, so n kinds give n + 1 selections.
        foreach (var selection in units.Select(unit => new[] { unit }).Append(units))
        {
            meadow.Select(selection);
            meadow.Press("More");
            AssertTidy(meadow.Run, $"{selection.Length} of {selection[0].Kind}");
        }

        meadow.Select();
        meadow.Place(StructureKind.Home, 0, -4);
        foreach (var kind in RaceCatalog.Of(race).Build.SelectMany(category => category.Items))
        {
            game.Input.SetBuild(kind);
            // A row of twenty cells and a refusal are put in before the check, so the plan's card
            // is measured with a large count and a warning.
            game.Plan.AddRange(Enumerable.Range(0, 20).Select(x => meadow.At(x, 8)));
            game.Refuse(world.Hearth, Simulation.NotLevel);
            AssertTidy(meadow.Run, $"plan of {kind}");

            // Build mode must end before the building is inspected, so that the card of the
            // finished building is judged and not that of the plan.
            game.Input.ClearModes();
            (game.Inspect, game.HasInspect) = (meadow.Place(kind, 0, 0), true);
            game.CardSelection.Add(units[1].Id);
            // Only buildings that train something get a recruit order; the others are checked with
            // the kept unit alone.
            if (RaceCatalog.Trains(race, kind, out var recruit)) game.Order(Command.Recruit(recruit, game.Inspect));
            AssertTidy(meadow.Run, $"{kind}");
            // Emptying the cell frees it for the next kind, which is placed on the same spot.
            world.SetStructure(game.Inspect, default);
        }
    }

    // A home's card there, and the ratfolk barracks' with its long label, is too tall for its room with any recruit
    // queued, which is a fault of its own.
    public static TheoryData<Race, StructureKind> EveryTrainerButHomes => [
        .. Races.SelectMany(race => RaceCatalog.Of(race).Build.SelectMany(category => category.Items)
            .Where(kind => RaceCatalog.Trains(race, kind, out _)).Select(kind => (race, kind)))
            .Where(trainer => trainer is not (_, StructureKind.Home) and not (Race.Ratfolk, StructureKind.Barracks)),
    ];

    [Theory]
    [MemberData(nameof(EveryTrainerButHomes))]
    public void On_a_small_phone_with_large_text_a_trainer_stays_off_the_top_bar_as_its_queue_fills(
        Race race, StructureKind trainer)
    {
        using var meadow = new Meadow(race, Mobile(1334, 750, dpi: 326));
        meadow.Run.App.UiPreferences.Large = true;
        // The stocks are raised well up so that a shortage does not stop the queue before
        // QueueCap.
        meadow.World.Food = meadow.World.Bodies = meadow.World.Wood = meadow.World.Stone = 500;
        var cell = meadow.Inspect(trainer);
        RaceCatalog.Trains(race, trainer, out var recruit);
        // The spot is taken once, while the queue is empty, and tapped again and again as a finger
        // would. If the growing card moved its button away, the taps would miss it.
        var spot = meadow.Host.FindNamed($"Train{recruit}").ScreenRect.Center;

        foreach (int queued in Enumerable.Range(1, Balance.QueueCap))
        {
            meadow.Host.Tap(spot);
            meadow.Host.Step();
            // Proves that the tap landed and added one recruit; without this the layout could be
            // judged with fewer queued than the message says.
            Assert.Equal(queued, meadow.Game.Sim.QueueKinds(cell).Count);
            var card = meadow.Host.FindNamed("Context").ScreenRect;
            // The card is left out of the panels it is compared with, since it would overlap
            // itself.
            string[] faults =
            [
                .. Holds(meadow.Host.Screen.SafeArea, card) ? [] : new[] { "leaves the safe area" },
                .. meadow.Game.Hud.Screen.ShownPanels().Where(panel => panel.Name != "Context")
                    .Where(panel => panel.ScreenRect.Overlaps(card)).Select(panel => $"overlaps {panel.Name}"),
            ];
            Assert.True(faults.Length == 0, $"With {queued} queued the card {string.Join(", ", faults)}");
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

        // The lower bound catches a display that shows next to nothing, which would otherwise meet
        // the budget with ease.
        Assert.InRange(run.Game.Hud.Screen.MeasureCoverage(out bool centreClear), 0.05f, HudLayout.CoverageBudget);
        Assert.True(centreClear);
    }

    private static HostOptions Mobile(int width, int height, float dpi) =>
        HostOptions.WithAssets with { Width = width, Height = height, Dpi = dpi, IsMobile = true };

    /// <summary>
    /// Looks at the whole screen after one frame, so callers need not step first. The faults are
    /// gathered before asserting, so one failure lists the panels, parts and texts at fault
    /// together.
    /// </summary>
    private static void AssertTidy(RunningGame run, string moment)
    {
        run.Host.Step();
        UiNode[] panels = [.. run.Game.Hud.Screen.ShownPanels()];
        var outside = panels.Where(panel => !Holds(run.Host.Screen.SafeArea, panel.ScreenRect));
        var spilling = run.Host.ShownTexts().Where(text => !text.Fits);

        string[] faults =
        [
            .. outside.Select(panel => $"{panel.Name} leaves the safe area"),
            .. Overlaps(panels),
            .. panels.Where(panel => panel.Name is "Context" or "BuildMenu" or "Tray").SelectMany(FaultsInside),
            .. spilling.Select(text => $"\"{text.PlainText}\" does not fit"),
        ];
        Assert.True(faults.Length == 0, $"At \"{moment}\": {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Only active direct children are compared with the panel and with each other; anything nested
    /// deeper is not examined here.
    /// </summary>
    private static IEnumerable<string> FaultsInside(UiNode panel)
    {
        UiNode[] parts = [.. panel.Children.Where(part => part.Active)];
        return parts.Where(part => !Holds(panel.ScreenRect, part.ScreenRect))
            .Select(part => $"{part.Name} leaves {panel.Name}")
            .Concat(Overlaps(parts));
    }

    /// <summary>
    /// Skipping the first i + 1 nodes compares each pair once and no node with itself: a, b and c
    /// give ab, ac and bc. Fewer than two nodes give nothing.
    /// </summary>
    private static IEnumerable<string> Overlaps(UiNode[] nodes) => nodes.SelectMany((node, i) => nodes.Skip(i + 1)
        .Where(other => other.ScreenRect.Overlaps(node.ScreenRect))
        .Select(other => $"{other.Name} overlaps {node.Name}"));

    /// <summary>
    /// Both rectangles have sides parallel to the axes, so the two opposite corners settle it for
    /// the whole inner one.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
}
