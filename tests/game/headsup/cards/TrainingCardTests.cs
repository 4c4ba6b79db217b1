/*
 * Checks how recruits are ordered, queued, cancelled, refused and sent on from a building's card.
 * Village gives each test a meadow with two homes and a stock of food and bodies, and Inspect then
 * opens the trainer. Train buttons add to the queue, whose tiles (Queue0 and so on) cancel a
 * recruit when pressed. The simulation's queue, the world's stocks and Game.LastEvent are compared
 * with what the card says.
 */
using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Game.Tests.Control;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.Tests.HeadsUp.Cards;

public class TrainingCardTests
{
    [Theory]
    [InlineData(Race.Dwarves, Home, "Train scout", UnitKind.Scout)]
    [InlineData(Race.Goblins, Barracks, "Train goblin", UnitKind.Warrior)]
    [InlineData(Race.Humans, Stable, "Train knight", UnitKind.Knight)]
    [InlineData(Race.Elves, Barracks, "Train hedge singer", UnitKind.HedgeSinger)]
    [InlineData(Race.Undead, WraithSpire, "Train wraith", UnitKind.Wraith)]
    [InlineData(Race.Ratfolk, Barracks, "Train burrow mother", UnitKind.BurrowMother)]
    public void Each_race_trains_its_own_and_the_button_counts_them(
        Race race, StructureKind trainer, string button, UnitKind kind)
    {
        using var meadow = Village(race);
        var cell = meadow.Inspect(trainer);

        meadow.Press(button);

        Assert.Equal([kind], meadow.Game.Sim.QueueKinds(cell));
        // The badge and the label must share a parent, which proves that the count sits on the
        // button that was pressed and not on its neighbour.
        Assert.Same(meadow.Host.FindText(button).Parent, meadow.Host.FindNamed("QueuedBadge").Parent);
    }

    [Fact]
    public void The_queue_fills_refuses_a_sixth_and_refunds_a_cancelled_recruit()
    {
        using var meadow = Village();
        meadow.Inspect(Barracks);

        // Five recruits fill the queue and the sixth press is refused. The refusal is said as an
        // event only, as the card's detail carries no warning mark.
        meadow.Press([.. Enumerable.Repeat("Train warrior", 6)]);
        Assert.Equal("The queue is full (5): cancel one or wait.", meadow.Game.LastEvent);
        Assert.Equal(["6 s", "#2", "#3", "#4", "#5"], meadow.Queue);
        Assert.DoesNotContain("!", meadow.Card[1]);

        int wood = meadow.World.Wood;
        // Cancels from the middle of the queue: the warrior's full wood comes back, four recruits
        // remain, and the badge on the train button follows with x4.
        meadow.Press("#3");
        Assert.Equal(wood + Balance.RecruitWood(UnitKind.Warrior), meadow.World.Wood);
        Assert.Equal("Queue 4 of 5. Tap a recruit below to cancel it (full refund).", meadow.Card[2]);
        Assert.True(meadow.Host.Shows("x4"));
    }

    [Fact]
    public void The_first_tile_counts_down_and_waits_when_there_is_no_way_out()
    {
        using var meadow = Village();
        var barracks = meadow.Inspect(Barracks);
        meadow.Press("Train warrior");

        // Leaves 25 of 120 ticks to go. A full run shows as 6 s, so a second is 20 ticks, and the
        // remaining 1.25 s is rounded up to 2 s.
        meadow.Run.RunTicks(Balance.RecruitTicks - 25);
        Assert.Equal(["2 s"], meadow.Queue);
        Assert.Equal(1 - 25f / 120, Progress(), 0.001f);

        // Floods every tile outside the barracks, so that the finished recruit has nowhere to
        // stand. The 30 ticks that follow outlast the 25 left; the tile then says "wait" and its
        // bar is empty.
        foreach (var cell in meadow.World.Bounds.Where(cell => meadow.World.Distance(cell, barracks) > 0))
            meadow.World.SetTerrain(cell, Terrain.Water);
        meadow.Run.RunTicks(30);
        Assert.Equal(("wait", 0f), (meadow.Queue.Single(), Progress()));
        Assert.Equal("! Waiting: no room beside the barracks.", meadow.Card[3]);

        float Progress() => meadow.Host.FindNamed("Progress").Extent.X / meadow.Host.FindNamed("Track").Extent.X;
    }

    /// <summary>
    /// Run on several screens and with large text, because the layout must not shift under a finger
    /// that presses the same spot again.
    /// </summary>
    [Theory]
    [InlineData("window", Barracks, false)]
    [InlineData("upright phone", StructureKind.Range, false)]
    [InlineData("phone", StructureKind.Range, true)]
    [InlineData("small phone", StructureKind.Range, false)]
    public void Presses_in_one_place_queue_recruits_and_then_cancel_them_one_by_one(
        string screen, StructureKind trainer, bool largeText)
    {
        using var meadow = Village(options: Screens[screen]);
        meadow.Run.App.UiPreferences.Large = largeText;
        var cell = meadow.Inspect(trainer);

        // Looked up by name, since labels change with the race and, on queue tiles, with the
        // countdown.
        PressAgainAndAgain(meadow.Host.FindNamed($"Train{Balance.Trains(trainer)}"));
        Assert.Equal(Balance.QueueCap, meadow.Game.Sim.QueueKinds(cell).Count);

        PressAgainAndAgain(meadow.Host.FindNamed("Queue0"));
        Assert.Empty(meadow.Game.Sim.QueueKinds(cell));

        void PressAgainAndAgain(UiNode button)
        {
            // The centre is read once, before the first press. If a button moved while the queue
            // grew or shrank, later presses would miss and the final count would be wrong.
            var spot = button.ScreenRect.Center;
            foreach (int _ in Enumerable.Range(0, Balance.QueueCap))
                if (meadow.Game.IsTouchDevice) meadow.Host.Tap(spot);
                else meadow.Host.Click(spot);
        }
    }

    /// <summary>
    /// Each row runs into a different limit: stocks, bodies, or room for people. Village's food
    /// stays at 100, so food is not what stops them.
    /// </summary>
    [Theory]
    [InlineData(Race.Elves, StructureKind.Range, 0, "Train archer", "Not enough to train an archer: needs ")]
    [InlineData(Race.Undead, Ossuary, 0, "Train skeleton", " 1 more body.")]
    [InlineData(Race.Goblins, Barracks, 30, "Train goblin", "No room for more goblins: build a tent.")]
    public void A_refusal_is_marked_on_the_card_and_said_at_a_press(
        Race race, StructureKind trainer, int people, string button, string refusal)
    {
        using var meadow = Village(race);
        meadow.World.Wood = meadow.World.Bodies = 0;
        for (int i = 0; i < people; i++) meadow.Add(UnitKind.Warrior, 6, 0);
        meadow.Inspect(trainer);

        meadow.Press(button);

        Assert.Contains(refusal, meadow.Game.LastEvent);
        // The same sentence must appear in both places, marked at the end of the card's detail.
        // The empty log shows that a refused press leaves no order behind.
        Assert.EndsWith($". ! {meadow.Game.LastEvent}", meadow.Card[1]);
        Assert.Empty(meadow.Game.Log);
    }

    [Fact]
    public void A_home_trains_no_more_than_it_has_beds()
    {
        using var meadow = Village();
        meadow.Inspect(Home);

        // One press more than the home has beds. The second home in the village does not help, as
        // the limit is that of the home that trains.
        meadow.Press([.. Enumerable.Repeat("Train worker", Balance.Capacity(Home) + 1)]);

        Assert.Equal("No free bed in this home.", meadow.Game.LastEvent);
    }

    [Fact]
    public void Recruits_are_given_a_group_which_is_explained_once_and_a_rally_point()
    {
        using var meadow = Village();
        meadow.Place(Tower, 2, 4);
        meadow.Inspect(Barracks);

        // The first press explains recruit groups in the feed and uses up the hint, so asking for
        // it again gives null. The second press moves on to group 2.
        meadow.PressNamed("JoinGroup");
        Assert.Contains(CardActions.RecruitsExplainedFor(Race.Dwarves), meadow.Run.Feed);
        Assert.Null(meadow.Game.Hints.ForRecruitGroups(Race.Dwarves));
        meadow.PressNamed("JoinGroup");
        // Rally then waits for a click on the map, and clicking the tower sends recruits inside
        // it. Pressed again it asks for the map once more, and a further press clears it.
        meadow.Press("Rally: none");
        meadow.Click(2, 4);
        Assert.Equal("Recruits go into the tower. They join group 2 but go to the rally first.", meadow.Card[2]);

        meadow.Press("Rally: into tower", "Rally: tap the map");
        Assert.Equal(["Send recruits to:\ngroup 2", "Rally: none"], meadow.Buttons()[1..3]);
    }

    private static readonly Dictionary<string, HostOptions> Screens = new()
    {
        ["window"] = HostOptions.WithAssets,
        ["upright phone"] = Phone(1080, 2340, dpi: 400),
        ["phone"] = Phone(2340, 1080, dpi: 400),
        ["small phone"] = Phone(1334, 750, dpi: 326),
    };

    /// <summary>
    /// Copies the options with assets and changes the screen only. IsMobile is what the test relies
    /// on to get taps instead of clicks.
    /// </summary>
    private static HostOptions Phone(int width, int height, float dpi) =>
        HostOptions.WithAssets with { Width = width, Height = height, Dpi = dpi, IsMobile = true };

    /// <summary>
    /// Both homes lie at y -4, clear of the middle, where Inspect puts the trainer. Without options
    /// the host runs with its defaults, and only the screen tests pass their own.
    /// </summary>
    private static Meadow Village(Race race = Race.Dwarves, HostOptions? options = null)
    {
        var meadow = new Meadow(race, options ?? new HostOptions());
        meadow.World.Food = meadow.World.Bodies = 100;
        meadow.Place(Home, 0, -4);
        meadow.Place(Home, 3, -4);
        return meadow;
    }
}
