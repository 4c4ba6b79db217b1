/*
 * Checks which sounds the game plays for events in the world, for orders and for the interface.
 * Longer tests play a village through day and night and compare play counts; shorter ones change
 * the world by hand inside AsOneTick, so the audio controller sees one isolated change.
 * Audio.PlayedCount tells what the controller chose to play, while Host.Sounds holds what reached
 * the host, and the two differ when the run is muted. Waits before a measurement let earlier
 * sounds pass.
 */
using Kestrune.Game.Sound;
using Kestrune.Game.Tests.Control;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Sound;

public class AudioControllerTests
{
    [Fact]
    public void A_day_and_a_night_are_heard_from_dawn_to_dawn()
    {
        using var run = WorkingVillage();
        run.RunToDusk();
        AssertHeard(run, SoundId.Order, SoundId.Step, SoundId.Chop, SoundId.Pick, SoundId.Hammer);
        // The match opens at dawn, so one dawn has been heard before the first dusk.
        Assert.Equal((1, 1), (Played(run, SoundId.Dawn), Played(run, SoundId.Dusk)));

        run.RunToDawn();
        run.Host.Step();
        AssertHeard(run, SoundId.Sword);
        Assert.Equal((2, 1), (Played(run, SoundId.Dawn), Played(run, SoundId.Dusk)));
        // Nothing fell and no gate stood in this village, so neither sound may have crept in.
        Assert.Equal(0, Played(run, SoundId.Thud) + Played(run, SoundId.Gate));

        // The home ordered in WorkingVillage stands by now, and recruiting needs its cell.
        var home = run.World.Bounds.First(cell => run.World.StructureAt(cell).Kind == StructureKind.Home);
        Assert.True(run.Game.Order(Command.Recruit(UnitKind.Worker, home)));
        run.RunToDusk();
        Assert.Equal(1, Played(run, SoundId.Recruit));
    }

    [Fact]
    public void With_the_sound_off_nothing_is_heard()
    {
        using var run = WorkingVillage();
        // The village has already made sounds while it was set up; they have to go before silence
        // can be tested.
        run.Host.Sounds.Clear();
        run.Game.Audio.Enabled = false;
        run.RunToDawn();
        // A new game must not switch the sound back on.
        run.Game.NewGame();
        run.Host.Step();
        run.Host.Click("Show map");
        Assert.Empty(run.Host.Sounds);
    }

    [Fact]
    public void An_unattended_run_is_muted()
    {
        using var run = RunningGame.InMatch(options: new HostOptions { IsBatchMode = true });
        // The controller still counts the dawn as played in batch mode; the host's empty list
        // shows that it was not sent on.
        AssertHeard(run, SoundId.Dawn);
        Assert.Empty(run.Host.Sounds);
    }

    [Fact]
    public void The_interface_answers_each_change_once()
    {
        using var run = RunningGame.InMatch();
        run.Host.Wait(1);
        AssertAnswer(SoundId.Open, () => run.Game.MenuOpen = true);
        AssertAnswer(SoundId.Close, () => run.Game.MenuOpen = false);
        AssertAnswer(SoundId.Toggle, () => run.Game.Fog.Enabled = false);
        AssertAnswer(SoundId.Order, () => run.Game.Order(Command.Stop([run.Workers[0].Id])));
        // Set outside AssertAnswer, so whatever this change sounds like is cleared before the
        // refusal is measured.
        run.Game.BuildMode = StructureKind.Home;
        AssertAnswer(SoundId.Error, () => run.Game.Refuse(run.World.Hearth, "Not here."));

        void AssertAnswer(SoundId id, Action change)
        {
            run.Host.Sounds.Clear();
            change();
            run.Host.Wait(1);
            // Exactly one sound within a second: a change answered twice fails just like one left
            // unanswered.
            Assert.Single(run.Host.Sounds);
            Assert.Equal(id, run.Game.Audio.LastPlayed);
        }
    }

    [Fact]
    public void A_gate_is_heard_as_it_swings_and_only_as_a_thud_when_it_falls()
    {
        using var run = RunningGame.InMatch();
        var cell = run.FreeLot(StructureKind.Gate);
        run.World.PlaceStructure(cell, StructureKind.Gate, built: true);
        for (int swings = 1; swings <= 2; swings++)
        {
            run.Host.Wait(1);
            // The first pass opens the gate and the second shuts it, and both directions count as
            // a swing.
            AsOneTick(run, () => Swing(open: swings == 1));
            Assert.Equal(swings, Played(run, SoundId.Gate));
        }

        run.Host.Wait(1);
        // Opened before the snapshot, so this swing goes unheard. Removing an open gate also
        // resets GateOpen to false, which must not pass for a third swing.
        Swing(open: true);
        AsOneTick(run, () => run.World.SetStructure(cell, default));
        Assert.Equal((2, 1), (Played(run, SoundId.Gate), Played(run, SoundId.Thud)));

        void Swing(bool open) => run.World.SetStructure(cell, run.World.StructureAt(cell) with { GateOpen = open });
    }

    [Theory]
    [InlineData(CommandKind.Unchain, SoundId.Close)]
    [InlineData(CommandKind.Muster, SoundId.Muster)]
    [InlineData(CommandKind.Trade, SoundId.Coin)]
    [InlineData(CommandKind.SetStance, null)]
    public void Some_orders_have_a_sound_of_their_own_and_settings_have_none(CommandKind kind, SoundId? sound)
    {
        // At the title nothing has been played yet, so LastPlayed is still null for an order
        // without a sound; a match would have begun with the dawn.
        using var run = RunningGame.AtTitle();
        run.Host.StepBy(2);
        run.Game.Audio.OnCommand(new Command { Kind = kind });
        Assert.Equal(sound, run.Game.Audio.LastPlayed);
    }

    [Theory]
    [InlineData(Phase.Won, SoundId.Win)]
    [InlineData(Phase.Lost, SoundId.Lose)]
    public void The_end_of_the_match_is_heard(Phase end, SoundId sound)
    {
        using var run = RunningGame.InMatch();
        AsOneTick(run, () => run.World.Phase = end);
        Assert.Equal(sound, run.Game.Audio.LastPlayed);
    }

    [Fact]
    public void A_soldier_turned_away_from_a_full_tower_is_heard()
    {
        using var run = RunningGame.InMatch();
        var tower = run.FreeLot(StructureKind.Tower);
        run.World.PlaceStructure(tower, StructureKind.Tower, built: true);
        // One soldier more than the tower holds. The query is lazy: the units are added when the
        // order below spreads it, and going through it a second time would add a second crowd.
        var crowd = Enumerable.Range(0, Balance.GarrisonCapacity(StructureKind.Tower) + 1)
            .Select(_ => run.World.AddUnit(UnitKind.Crossbow, Team.Dwarves, tower.Offset(-1, 0), Race.Dwarves).Id);
        run.Host.Wait(1);
        run.Game.Order(Command.Move([.. crowd], tower));
        run.RunTicks(2);
        Assert.Equal(1, Played(run, SoundId.Error));
    }

    [Fact]
    public void A_knight_is_heard_by_his_horse()
    {
        using var meadow = new Meadow(Race.Humans);
        var knight = meadow.Add(UnitKind.Knight, 0, 0);
        meadow.Game.Order(Command.Move([knight.Id], meadow.At(8, 0)));
        meadow.Game.StartDay();
        meadow.Host.Wait(2);

        Assert.NotEqual(0, meadow.Game.Audio.PlayedCount(SoundId.Hooves));
        Assert.Equal(0, meadow.Game.Audio.PlayedCount(SoundId.Step));
    }

    [Theory]
    [InlineData(StructureKind.Farm, SoundId.Farm)]
    [InlineData(StructureKind.FishingPier, SoundId.Splash)]
    public void Work_for_food_sounds_like_its_place(StructureKind kind, SoundId sound)
    {
        using var run = RunningGame.InMatch();
        // The pier is put on a farm lot as well; PlaceStructure takes it there, so the test needs
        // no water.
        var lot = run.FreeLot(StructureKind.Farm);
        run.World.PlaceStructure(lot, kind, built: true);
        run.Game.Order(Command.Gather([run.Workers[0].Id], lot));
        // Leaves the worker time to walk to the lot and start on it.
        run.RunTicks(400);
        AssertHeard(run, sound);
    }

    /// <summary>
    /// A crossbow sounds like a bolt with dwarves but like an arrow with humans, and a goblin
    /// archer shoots arrows even in a dwarven match.
    /// </summary>
    [Theory]
    [InlineData(Race.Dwarves, UnitKind.Crossbow, SoundId.Bolt)]
    [InlineData(Race.Humans, UnitKind.Crossbow, SoundId.Arrow)]
    [InlineData(Race.Dwarves, UnitKind.GoblinArcher, SoundId.Arrow)]
    public void A_shot_sounds_like_its_weapon(Race race, UnitKind shooter, SoundId sound)
    {
        var sim = new Simulation(RunningGame.DefaultSeed, GameSettings.Default.WithPlayerRace(race));
        // Team.Dwarves is the player's side whatever the race, so this finds a unit in the human
        // match too.
        var unit = sim.World.Units.First(unit => unit.Team == Team.Dwarves);
        unit.Kind = shooter;
        Assert.Equal(sound, TickSounds.ShotSound(sim, unit));
    }

    /// <summary>
    /// The controller finds sounds by comparing the world with its last snapshot. Taking one just
    /// before the change leaves that change as the only difference, and no simulation tick runs in
    /// between.
    /// </summary>
    private static void AsOneTick(RunningGame run, Action change)
    {
        run.Game.Audio.Snapshot();
        change();
        run.Game.Audio.OnTick();
    }

    private static int Played(RunningGame run, SoundId id) => run.Game.Audio.PlayedCount(id);

    private static void AssertHeard(RunningGame run, params SoundId[] effects) =>
        Assert.All(effects, id => Assert.True(Played(run, id) > 0, $"{id} was not heard."));

    /// <summary>
    /// A match with a home ordered and two workers sent for wood and stone, which gives the day its
    /// working sounds. The caller owns the run and has to dispose of it.
    /// </summary>
    private static RunningGame WorkingVillage()
    {
        var run = RunningGame.InMatch();
        run.Host.Wait(1);
        run.Game.Order(Command.Build(StructureKind.Home, run.FreeLot(StructureKind.Home)));
        run.Game.Order(Command.Gather([run.Workers[0].Id], Nearest(Resource.Wood)));
        run.Game.Order(Command.Gather([run.Workers[1].Id], Nearest(Resource.Stone)));
        return run;

        Tile Nearest(Resource kind) => run.World.Bounds
            .Where(cell => run.World.ResourceKindAt(cell) == kind).MinBy(cell => cell.Manhattan(run.World.Hearth));
    }
}
