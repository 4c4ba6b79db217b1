/*
 * Drives the build menu by label or by screen point and checks what the player would then see.
 * Each test sets up its own Meadow, Press clicks the given labels in order, and the CardReader
 * extensions read back button labels and faces. Order matters in every Press: a category appears
 * only once Build has opened the menu, and a tile only once its category is open.
 */
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Tests.Control;
using Kestrune.Game.Tests.HeadsUp.Cards;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.HeadsUp.Building;

public class BuildMenuTests
{
    /// <summary>
    /// Buttons lists labels from the top row down and from left to right, so the expected string
    /// fixes the order of the tiles as well as their names. The icon check needs
    /// HostOptions.WithAssets, because it reads the name of a loaded sprite.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, "Barracks, Range, Storehouse, Bridge", "icon_home")]
    [InlineData(Race.Goblins, "War camp, Shooting pit, Hoard, War drum, Bridge", "goblins_tent_built_icon")]
    [InlineData(Race.Humans, "Drill yard, Butts, Stable, Granary, Market, Bridge", "humans_cottage_built_icon")]
    [InlineData(Race.Elves, "Warden glade, Bow range, Cache, Bridge", "elves_hut_built_icon")]
    [InlineData(Race.Undead, "Ossuary, Wraith spire, Bone yard, Reliquary, Bridge", "undead_crypt_built_icon")]
    [InlineData(Race.Ratfolk, "Nest, Sling pit, Scrap heap, Bridge", "ratfolk_burrow_built_icon")]
    public void Each_race_has_its_own_buildings_names_and_icons(Race race, string production, string homeIcon)
    {
        using var meadow = new Meadow(race, HostOptions.WithAssets);

        meadow.Press("Build", "Production");

        Assert.Equal(production, string.Join(", ", meadow.Buttons("Tray")));
        // The undead are the one race here whose menu has no Food category.
        Assert.Equal(race != Race.Undead, meadow.Buttons("BuildMenu").Contains("Food"));
        Assert.Equal(homeIcon, meadow.Host.FindNamed("Housing").Children.OfType<UiImage>().Single().Sprite!.Name);
    }

    [Fact]
    public void A_second_press_closes_a_category_or_the_menu_and_a_selection_closes_both()
    {
        using var meadow = new Meadow();

        // The second Food shuts the category alone: Housing still shows while Farm is gone.
        meadow.Press("Build", "Food", "Food");
        Assert.Equal((true, false), (meadow.Host.Shows("Housing"), meadow.Host.Shows("Farm")));
        meadow.Press("Food", "Build");
        Assert.False(meadow.Host.Shows("Housing"));

        meadow.Press("Build", "Food");
        meadow.Select(meadow.Add(UnitKind.Warrior, 0, 0));
        // Selecting nothing takes the warrior's card away again, so this shows that the menu was
        // closed by the selection and not merely hidden behind it.
        meadow.Select();
        Assert.False(meadow.Host.Shows("Housing"));
    }

    /// <summary>
    /// The stock is 5 wood and no stone, so a tower of 30 wood and 20 stone lacks 25 and 20. Rows
    /// may stop short of the full message, since only its start is compared.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, "Defence", "Tower", "Not enough for a tower: needs 25 more wood and 20 more stone.")]
    [InlineData(Race.Elves, "Defence", "Archer platform", "Not enough for an archer platform: needs 25 more")]
    [InlineData(Race.Elves, "Food", "Orchard", "Not enough for an orchard: needs ")]
    public void What_cannot_be_paid_for_is_refused_with_what_is_missing(
        Race race, string category, string tile, string warning)
    {
        using var meadow = new Meadow(race);
        (meadow.World.Wood, meadow.World.Stone) = (5, 0);

        meadow.Press("Build", category, tile);

        Assert.StartsWith(warning, meadow.Game.LastEvent);
        Assert.Equal(StructureKind.None, meadow.Game.BuildMode);
        Assert.Equal(Face.Disabled, meadow.FaceOf(tile));
    }

    [Fact]
    public void The_menu_stays_shut_while_the_day_runs_and_opens_again_at_dawn()
    {
        using var meadow = new Meadow();
        meadow.Press("Build");
        meadow.Run.RunTicks(1);

        // Clicks the point where the button is drawn, as the day is running and the press is
        // expected to do nothing.
        meadow.Host.Click(meadow.Host.FindNamed("Build").ScreenRect.Center);
        Assert.False(meadow.Host.Shows("Housing"));

        meadow.Run.RunToDawn();
        meadow.Press("Show map", "Build");
        Assert.True(meadow.Host.Shows("Housing"));
    }

    [Fact]
    public void Without_icons_a_price_is_spelt_out_and_stays_within_its_tile()
    {
        using var meadow = new Meadow();

        meadow.Press("Build", "Defence");

        // Buttons and prices are compared in screen space: the lower corner of the wood text and
        // the upper corner of the stone text must both lie in the tile.
        var tile = meadow.Host.FindNamed("Tower").ScreenRect;
        Assert.True(tile.Contains(meadow.Host.FindText("30 wood").ScreenRect.Min));
        Assert.True(tile.Contains(meadow.Host.FindText("20 stone").ScreenRect.Max));
    }
}
