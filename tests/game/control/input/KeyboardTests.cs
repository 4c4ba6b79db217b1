/*
 * Presses keys on a windowless match and reads the outcome from the game's public state: camera,
 * build mode, orders, speed and pause. Each test builds its own Meadow or title screen and
 * disposes of it, so no held key or selection carries over. Several tests depend on what was set
 * up before the key, because one key can act on different things: Escape, Space and R are each
 * tried in more than one state.
 */
using System.Numerics;
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.Updates;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Input;

public sealed class KeyboardTests
{
    /// <summary>
    /// With a view size of 4, half a second of panning covers 3 units on each axis. A and Up
    /// together still move 3 both ways, so a diagonal is not shortened, and Left with D cancel out
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Key.W)]
    [InlineData(0, -1, Key.Down)]
    [InlineData(-1, 1, Key.A, Key.Up)]
    [InlineData(1, 0, Key.D, Key.Right)]
    [InlineData(0, 0, Key.Left, Key.D)]
    public void Held_keys_pan_by_a_share_of_the_view(int east, int north, params Key[] keys)
    {
        using var meadow = new Meadow();
        var camera = meadow.Game.Rig.Cam;
        meadow.Game.Rig.SetView(new Vector2(28, 18), size: 4);

        foreach (var key in keys) meadow.Host.Input.SetKey(key, down: true);
        meadow.Host.Wait(0.5);

        Assert.Equal(28 + 3 * east, camera.Position.X, 0.01);
        Assert.Equal(18 + 3 * north, camera.Position.Y, 0.01);
    }

    [Theory]
    [InlineData(Race.Dwarves, Key.Digit1, StructureKind.WoodWall)]
    [InlineData(Race.Dwarves, Key.Digit2, StructureKind.StoneWall)]
    [InlineData(Race.Dwarves, Key.Digit3, StructureKind.Gate)]
    [InlineData(Race.Ratfolk, Key.Digit4, StructureKind.Tower)]
    [InlineData(Race.Elves, Key.Digit2, StructureKind.None)]
    [InlineData(Race.Ratfolk, Key.Digit1, StructureKind.None)]
    public void Number_keys_arm_only_what_the_race_builds(Race race, Key key, StructureKind armed)
    {
        using var meadow = new Meadow(race);
        meadow.Host.Press(key);
        Assert.Equal(armed, meadow.Game.BuildMode);
    }

    [Theory]
    [InlineData(Race.Ratfolk, Key.Digit1, "Ratfolk build no wood wall.")]
    [InlineData(Race.Ratfolk, Key.Digit2, "Ratfolk build no stone wall.")]
    [InlineData(Race.Ratfolk, Key.Digit3, "Ratfolk build no gate.")]
    [InlineData(Race.Elves, Key.Digit2, "Elves build no stone wall.")]
    public void A_key_for_a_kind_that_the_race_does_not_build_says_so_and_keeps_the_mode(
        Race race, Key key, string said)
    {
        using var meadow = new Meadow(race);
        // The tower is armed first so that the refused key has a mode it could wrongly clear.
        meadow.Host.Press(Key.Digit4);

        meadow.Host.Press(key);

        Assert.Equal((StructureKind.Tower, said), (meadow.Game.BuildMode, meadow.Game.LastEvent));
        Assert.True(meadow.Game.Feed[meadow.Game.Feed.Count - 1].Warning);
    }

    [Fact]
    public void A_day_is_planned_started_sped_up_and_paused_from_the_keyboard()
    {
        using var meadow = new Meadow();
        meadow.Host.Press(Key.Digit1);
        meadow.Click(0, 0);
        meadow.Host.Press(Key.Enter);
        Assert.Equal(StructureKind.WoodWall, meadow.World.StructureAt(meadow.At(0, 0)).Kind);

        // The first Space closes the dawn and leaves the day running; only the next one, after F
        // has doubled the speed, pauses it.
        meadow.Host.Press(Key.Space);
        Assert.Equal((false, false), (meadow.Game.DawnOpen, meadow.Game.Paused));

        meadow.Host.Press(Key.F);
        meadow.Host.Press(Key.Space);
        Assert.Equal((2f, true), (meadow.Game.Speed, meadow.Game.Paused));
    }

    [Fact]
    public void Escape_backs_out_one_step_at_a_time()
    {
        using var meadow = new Meadow();
        var game = meadow.Game;
        // Four things are open at once, and the loop expects them to go in the order menu,
        // demolish mode, armed verb, selection. With left at 3 only the menu has closed; at 0 the
        // selection is empty too.
        meadow.Host.Press(Key.X);
        meadow.Select(meadow.Add(UnitKind.Warrior, 0, 0));
        game.TapVerb(OrderVerb.Move);
        game.MenuOpen = true;

        for (int left = 3; left >= 0; left--)
        {
            meadow.Host.Press(Key.Escape);
            Assert.Equal(
                (false, left >= 3, left >= 2, left >= 1),
                (game.MenuOpen, game.DemolishMode, game.ArmedVerb != OrderVerb.None, game.Selection.Count > 0));
        }
    }

    [Fact]
    public void R_turns_a_building_that_can_turn_and_otherwise_releases_the_posted()
    {
        using var meadow = new Meadow();
        var guard = meadow.Add(UnitKind.Warrior, 0, 0);
        guard.HoldOrders = true;
        // The kind is taken from the rules instead of being named, so the test holds for whichever
        // kind comes first among those that turn.
        var turning = Enum.GetValues<StructureKind>().First(Balance.Rotatable);

        meadow.Game.Input.SetBuild(turning);
        // The posted guard is selected in both halves. While a turnable kind is armed R must go to
        // the building and give no order; with a wall armed the same key reaches the guard.
        meadow.Select(guard);
        meadow.Host.Press(Key.R);
        Assert.True(meadow.Game.Rotated(turning));
        Assert.Empty(meadow.Orders);

        meadow.Game.Input.SetBuild(StructureKind.WoodWall);
        meadow.Select(guard);
        meadow.Host.Press(Key.R);
        Assert.Equal(["Release 1 warrior from post"], meadow.Orders);
    }

    [Fact]
    public void Delete_cancels_the_selected_order()
    {
        using var meadow = new Meadow();
        meadow.Select(meadow.Add(UnitKind.Warrior, 0, 0));
        meadow.RightClick(1, 1);
        meadow.RightClick(2, 2);

        // Index 0 is the move to (1, 1). Delete removes it, and the Backspace that follows must
        // leave the move to (2, 2) standing.
        meadow.Game.TapOrder(0);
        meadow.Host.Press(Key.Delete);
        meadow.Host.Press(Key.Backspace);

        Assert.Equal([$"Move 1 warrior to {meadow.Named(2, 2)}"], meadow.Orders);
    }

    [Fact]
    public void No_key_reaches_the_match_under_the_update_overlay()
    {
        using var meadow = new Meadow();
        meadow.Game.Updater.ShowForCapture(UpdateOverlay.Failed, downloading: false, have: 0, total: 0, "No room");
        meadow.Host.Press(Key.F);
        Assert.Equal(1f, meadow.Game.Speed);

        // The speed goes to 2 only for the press made after closing, so the earlier F was dropped,
        // not kept for later.
        meadow.Game.Updater.CloseOverlay();
        meadow.Host.Press(Key.F);
        Assert.Equal(2f, meadow.Game.Speed);
    }

    [Fact]
    public void The_match_behind_the_title_takes_no_input()
    {
        using var title = RunningGame.AtTitle();
        title.Host.Press(Key.Digit1);
        Assert.False(title.Game.Input.InPlacementMode);
    }
}
