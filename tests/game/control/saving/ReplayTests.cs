/*
 * Proves that saving and loading leaves a match unchanged, mostly by comparing world hashes. The
 * long test plays one running game beside a bare simulation with the same seed and settings; both
 * get the same orders and ticks, but only the game is shown, saved and loaded. The shorter tests
 * pin single cases of order, numbering and waiting. Game and twin must stay in step, so orders and
 * ticks in the long test go through its local helpers, which feed both.
 */
using Kestrune.Game.Control.Selecting;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Game.Tests.Control.Saving;

/// <summary>A loaded match is the match that was saved.</summary>
public class ReplayTests
{
    private const int WholeDay = Balance.DayTicks + Balance.NightTicks;

    [Theory]
    [InlineData(Race.Dwarves)]
    [InlineData(Race.Goblins)]
    [InlineData(Race.Humans)]
    [InlineData(Race.Elves)]
    [InlineData(Race.Undead)]
    [InlineData(Race.Ratfolk)]
    public void A_match_loaded_again_and_again_goes_as_one_that_was_never_shown_or_saved(Race race)
    {
        using var run = RunningGame.As(race, HostOptions.WithAssets);
        // The twin must share seed and settings with the game, or the hashes would differ from the
        // start. The script comes from a third simulation, so composing it touches neither of the
        // two.
        var twin = new UnseenMatch(run.Game.Seed, run.Sim.Settings);
        var script = new ScriptedPlayer(new Simulation(run.Game.Seed, run.Sim.Settings)).PlayNights(2).Log;

        for (int day = 0; day < 2; day++)
        {
            // Scripted orders are picked by exact tick, so only those due at the moment the loop
            // comes round are given. Sorting by Seq restores the order in which they were given,
            // and the errands follow them.
            List<Command> orders =
                [.. script.Where(order => order.Tick == run.World.Tick).OrderBy(order => order.Seq), .. Errands(run)];
            // Splitting the list puts a load between orders of the same tick. With 7 orders, 3 go
            // before the load and 4 after it, so the later ones must join those already waiting.
            Give(orders[..(orders.Count / 2)]);
            Reload();
            Give(orders[(orders.Count / 2)..]);
            Reload();
            Play(Balance.DayTicks / 2);
            Reload();
            Play(WholeDay / 2);
            Assert.Equal(Phase.Night, run.World.Phase);
            Reload();
            Play(run.World.PhaseTicks);
        }

        Play(WholeDay / 2);

        void Give(List<Command> orders)
        {
            // Both sides must also agree on whether the order was accepted, not just on the state
            // that follows.
            foreach (var order in orders) Assert.Equal(twin.Order(order), run.Game.Order(order));
            ShowPreviews(run);
        }

        void Play(int ticks)
        {
            run.RunTicks(ticks);
            twin.RunTicks(ticks);
            Assert.Equal(twin.StateHash, run.World.StateHash());
        }

        void Reload()
        {
            // The twin is not touched here, so its hash stands for the state before the save.
            run.SaveAndLoad();
            Assert.Equal(twin.StateHash, run.World.StateHash());
        }
    }

    [Fact]
    public void A_plan_laid_after_an_order_stands_before_that_order_runs_as_it_did_in_play()
    {
        using var run = RunningGame.InMatch();
        var site = run.FreeLot(StructureKind.Home);
        run.Game.Order(Command.Move(run.Soldiers.Select(unit => unit.Id), site));
        // The build takes effect when given while the move waits for a tick, so the order of
        // effect is the reverse of the order given. The replay has to keep that reversal to reach
        // the same hash.
        run.Game.Order(Command.Build(StructureKind.Home, site));
        run.RunTicks(20);
        uint played = run.World.StateHash();

        run.SaveAndLoad();

        Assert.Equal(played, run.World.StateHash());
    }

    [Fact]
    public void An_order_given_after_a_load_overrides_one_given_before_it()
    {
        using var run = RunningGame.InMatch();
        int[] soldier = [run.Soldiers[0].Id];
        var start = run.Soldiers[0].TileOf;
        run.Game.Order(Command.Stop(soldier));
        run.Game.Order(Command.Move(soldier, run.FreeLot(StructureKind.Barracks)));

        run.SaveAndLoad();
        run.Game.Order(Command.Stop(soldier));
        run.RunTicks(60);

        // The third order gets number 3, so numbering goes on from the loaded orders instead of
        // starting over. Were it to restart, the new stop could sort before the old move and the
        // soldier would leave its tile.
        Assert.Equal([1, 2, 3], run.Game.Log.Select(order => order.Seq));
        Assert.Equal(start, run.Soldiers[0].TileOf);
    }

    [Fact]
    public void A_planning_comes_back_with_its_sites_standing_and_its_orders_waiting()
    {
        using var run = RunningGame.InMatch();
        run.RunToDawn();
        var wall = run.FreeLot(StructureKind.WoodWall);
        run.Game.Order(Command.Move([run.Soldiers[0].Id], wall));
        run.Game.Order(Command.Build(StructureKind.WoodWall, wall));
        run.Game.Save();
        string? saved = run.SaveText;

        run.Load();

        Assert.True(run.Game.DawnOpen);
        Assert.True(run.World.StructureAt(wall).Plan);
        Assert.Equal(CommandKind.Move, Assert.Single(run.Game.Pending).Kind);
        Assert.Equal(("Loaded day 2", "Match resumed.", ""), (run.Game.MenuStatus, run.Feed[^1], run.Game.DawnIntro));
        // Saving at once after the load must give the same text, which also covers whatever the
        // asserts above do not look at.
        run.Game.Save();
        Assert.Equal(saved, run.SaveText);
    }

    [Fact]
    public void A_march_off_the_map_breaks_a_chain_after_a_load_as_it_does_in_play()
    {
        using var run = RunningGame.InMatch();
        int[] soldiers = [.. run.Soldiers.Select(unit => unit.Id)];
        run.Game.Order(Command.Move(soldiers, run.World.Hearth.Offset(4, 0)));
        run.Game.Order(Command.Then(Command.Move(soldiers, run.World.Hearth.Offset(-4, 0))));
        run.Game.Order(Command.Move(soldiers, new Tile(-1, 3)));
        // The save is taken before the five ticks, so the load returns to this moment and the same
        // five ticks are played a second time from the loaded orders.
        run.Game.Save();
        run.RunTicks(5);
        uint played = run.World.StateHash();

        run.Load();
        run.RunTicks(5);

        Assert.Equal(played, run.World.StateHash());
    }

    /// <summary>Queued and at-once orders whose outcome depends on which comes first.</summary>
    private static List<Command> Errands(RunningGame run)
    {
        int[] soldiers = [.. run.Soldiers.Select(unit => unit.Id)];
        var site = run.FreeLot(StructureKind.Home);
        return
        [
            Command.Move(soldiers, run.World.Hearth.Offset(4, 0)),
            Command.Then(Command.Move(soldiers, site)),
            Command.Build(StructureKind.Home, site),
            Command.AssignGroup(soldiers, slot: 2),
            Command.SetStance(soldiers, SoldierStance.Pursue),
        ];
    }

    /// <summary>Brings up the routes, the formation under the pointer and a plan's cursor.</summary>
    private static void ShowPreviews(RunningGame run)
    {
        // The twin has no screen, so a preview that altered the world would show as a differing
        // hash at the next comparison. The plan is cancelled and the units selected again, so that
        // no build mode is left on.
        var spot = run.PointOf(run.World.Hearth.Offset(3, 3));
        run.Select(run.Ours);
        run.Game.TapVerb(OrderVerb.Move);
        run.Host.MoveMouse(spot);
        run.Select();
        run.Game.BuildMode = StructureKind.Home;
        run.Host.MoveMouse(spot);
        run.Game.CancelPlan();
        run.Select(run.Ours);
    }

    /// <summary>The bare rules, given the same orders.</summary>
    private sealed class UnseenMatch(uint seed, GameSettings settings)
    {
        private readonly Simulation _sim = new(seed, settings);
        private readonly List<Command> _queued = [];

        public uint StateHash => _sim.World.StateHash();

        public bool Order(Command order)
        {
            // The twin goes by the place of an order in its list, so a number carried over from
            // the script is dropped.
            order = order with { Seq = 0 };
            if (Simulation.AppliesAtOnce(order.Kind)) return _sim.ApplyNow(order);
            _queued.Add(order);
            return true;
        }

        public void RunTicks(int ticks)
        {
            for (int i = 0; i < ticks; i++)
            {
                _sim.Step(_queued);
                // Waiting orders all go to the first tick. Without the clearing, every later tick
                // of the same run would be given them again.
                _queued.Clear();
            }
        }
    }
}
