/*
 * Covers the bar at the top of the screen, from the wording of its status line to its buttons, its
 * wood and food readouts and the card that the food readout opens. The first two theories build
 * the text from bare values; the other tests change a running match, step a frame so the bar can
 * catch up, and read the screen. Texts are looked up by what they currently say, so a label that
 * changes has to be found under its new words.
 */
using Kestrune.Game.HeadsUp.Top;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Top;

public class TopBarTests
{
    /// <summary>
    /// The day is the nights plus one, so 4 nights give day 5. A goal of 0 drops the "/30" and
    /// tells the nights held instead, once there are any. The same 74 seconds read 1:14 before
    /// night and 1:15 before dawn. StatusLine takes orders before plans, the reverse of the order
    /// in these rows.
    /// </summary>
    [Theory]
    [InlineData(false, Phase.Day, 4, 0, 0, 0, "Day 5 · 4 held · night in 1:14 · 3 camps")]
    [InlineData(false, Phase.Day, 0, 0, 0, 0, "Day 1 · night in 1:14 · 3 camps")]
    [InlineData(false, Phase.Night, 4, 30, 0, 0, "Night 5/30 · dawn in 1:15 · 3 camps")]
    [InlineData(false, Phase.Won, 30, 30, 0, 0, "Day 31/30 · 3 camps")]
    [InlineData(true, Phase.Day, 0, 30, 0, 0, "Day 1/30 planning · no orders · 3 camps")]
    [InlineData(true, Phase.Day, 0, 30, 0, 2, "Day 1/30 planning · 2 orders · 3 camps")]
    [InlineData(true, Phase.Day, 0, 30, 2, 1, "Day 1/30 planning · 2 plans, 1 order · 3 camps")]
    public void The_status_line_tells_the_day(
        bool planning, Phase phase, int nights, int goal, int plans, int orders, string text) =>
        Assert.Equal(text, new StatusLine(planning, phase, nights, 74, orders, plans, Camps: 3, goal).Text);

    /// <summary>
    /// A negative time is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(-3, "0:00")]
    public void A_clock_has_two_digits_of_seconds(int seconds, string text) =>
        Assert.Equal(text, StatusLine.Clock(seconds));

    [Fact]
    public void A_planned_home_counts_once_and_the_wood_it_cost_flashes_red()
    {
        using var run = RunningGame.InMatch();
        // The node itself is kept, because its words change with the wood and a search for the old
        // amount would no longer find it.
        var wood = run.Host.FindText($"Wood {run.World.Wood}");
        Assert.Equal(UiSkin.Ink, wood.Color);

        run.Game.Order(Command.Build(StructureKind.Home, run.FreeLot(StructureKind.Home)));
        run.Host.Step();
        Assert.True(run.Host.Shows("planning · 1 plan ·"));
        Assert.Equal(($"Wood {run.World.Wood}", UiSkin.InkWarn), (wood.Text, wood.Color));

        run.Host.Wait(1);
        // A contrast of 1 means equal brightness, so after a second the flash has faded back to
        // the normal ink.
        Assert.Equal(1, UiSkin.Contrast(UiSkin.Ink, wood.Color), 0.001f);
    }

    [Fact]
    public void Food_spent_in_planning_shows_at_once_in_the_readout_its_card_and_the_larder()
    {
        using var run = RunningGame.InMatch();
        run.Host.Click(run.Host.FindNamed("FoodReadout"));
        int before = run.World.Food;

        // Food is taken from the world directly, without an order, so all three places have to
        // follow the stored amount itself.
        run.World.Food -= 5;
        run.Host.Step();

        Assert.True(run.Host.Shows($"Food {before - 5} -"));
        Assert.True(run.Host.Shows($"In store: {before - 5}."));
        Assert.True(run.Host.Shows($"Food {before - 5} for"));

        run.Host.Click(run.Host.FindNamed("FoodCard"));
        Assert.False(run.Host.Shows("In store"));
    }

    [Fact]
    public void On_a_narrow_screen_the_food_card_is_not_lost_under_the_orders_list()
    {
        using var run = RunningGame.InMatch(options: HostOptions.Phone);
        run.Game.Order(Command.Stop([run.Workers[0].Id]));
        run.Game.OpenAllOrders();
        run.Host.Click(run.Host.FindNamed("FoodReadout"));

        var card = run.Host.FindNamed("FoodCard");
        var shared = card.ScreenRect.Intersect(run.Host.FindNamed("Orders").ScreenRect);
        // The middle of the area that both panels cover must hit the card, which proves that it
        // lies on top and takes the clicks there.
        Assert.Same(card, run.Host.Services.Ui.HitTest(shared.Center));
    }

    [Fact]
    public void The_undead_count_bodies_and_have_no_food_card()
    {
        using var run = RunningGame.As(Race.Undead);
        run.World.Fallen = 2;
        run.Host.Step();

        // The click lands where other races have their food readout, and no card may open from it.
        run.Host.Click(run.Host.FindText($"Bodies {run.World.Bodies} +2").ScreenRect.Center);

        Assert.False(run.Host.Shows("In store"));
    }

    [Fact]
    public void The_buttons_pause_the_match_change_its_speed_and_open_the_menu()
    {
        using var run = RunningGame.InMatch();
        // A speed button shows the present speed, so clicking "x1" and then "x2" ends at three.
        // "Pause" likewise turns into "Play", which is why the new labels are looked up below.
        foreach (string label in (string[])["Pause", "x1", "x2", "Menu"]) run.Host.Click(label);

        Assert.Equal((true, 3f, true), (run.Game.Paused, run.Game.Speed, run.Game.MenuOpen));
        // The highlight is on the image behind the label, hence the step up to the parent.
        Assert.All(["Play", "x3"], label =>
            Assert.Equal(UiSkin.PlainColor(Face.Highlight), ((UiImage)run.Host.FindText(label).Parent!).Color));
    }

    [Fact]
    public void The_title_has_no_panels_over_it()
    {
        using var run = RunningGame.AtTitle();
        Assert.Empty(run.Game.Hud.Screen.ShownPanels());
    }
}
