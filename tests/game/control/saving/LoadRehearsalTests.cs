using Kestrune.Game.Control.Saving;
using Kestrune.Platform.Storage;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Game.Tests.Control.Saving;

/// <summary>The save played ahead of a load, while the title shows, and taken over by a load of the very same bytes.</summary>
public class LoadRehearsalTests
{
    private const uint Seed = 5;

    [Fact]
    public async Task A_rehearsal_left_alone_plays_the_whole_save_and_leaves_the_file_as_it_was()
    {
        using var data = new TemporaryFolder();
        var (folder, save, _) = WriteASave(data, nights: 1);
        string? written = folder.ReadText(SaveGame.FileName, int.MaxValue);

        var log = new RecordingLog();
        var rehearsal = LoadRehearsal.Start(folder, log);
        await rehearsal.Finished.WaitAsync(TestContext.Current.CancellationToken);

        Assert.Equal(save.Tick, rehearsal.Tick);
        Assert.Empty(log.Warnings);
        Assert.Equal(written, folder.ReadText(SaveGame.FileName, int.MaxValue));
    }

    [Fact]
    public async Task The_rules_compile_ahead_to_the_end_without_a_fault()
    {
        // Each method is compiled alone and a fault passes over it, but the list of them is made on these threads too.
        await RulesWarmup.Start().WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);
    }

    // Only the title may discard a save, and tell the player so.
    [Theory]
    [InlineData("""{"version":24,"commands":"any shape"}""")]
    [InlineData("{ torn")]
    [InlineData(null)]
    public async Task A_rehearsal_of_what_cannot_be_loaded_plays_nothing_and_deletes_nothing(string? text)
    {
        using var data = new TemporaryFolder();
        var folder = new DataFolder(data.Root);
        if (text is not null) folder.WriteText(SaveGame.FileName, text);

        var log = new RecordingLog();
        var rehearsal = LoadRehearsal.Start(folder, log);
        await rehearsal.Finished.WaitAsync(TestContext.Current.CancellationToken);

        Assert.Equal(0, rehearsal.Tick);
        Assert.Empty(log.Warnings);
        Assert.Null(rehearsal.TakeOver(SaveGame.Pack(Seed, 0, GameSettings.Default, []), folder.ReadAll(SaveGame.FileName, SaveGame.MaxBytes) ?? []));
        Assert.Equal(text, folder.ReadText(SaveGame.FileName, int.MaxValue));
    }

    /// <summary>
    /// Where the load takes the rehearsal over: resting at its bound before its first tick or halfway, at the save's end,
    /// or wherever it has got to while it still plays, perhaps before it has read the file. A negative share takes it
    /// over at once.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    [InlineData(-1.0)]
    public async Task A_load_that_goes_on_from_the_rehearsal_is_the_match_that_a_load_from_the_seed_gives(double share)
    {
        using var data = new TemporaryFolder();
        var (folder, save, played) = WriteASave(data, nights: 2);
        int bound = share < 0 ? LoadRehearsal.MostTicks : (int)(save.Tick * share);
        var log = new RecordingLog();
        var rehearsal = LoadRehearsal.Start(folder, log, bound);
        if (share >= 0) await rehearsal.Finished.WaitAsync(TestContext.Current.CancellationToken);
        if (share >= 0) Assert.Equal(Math.Min(bound, save.Tick), rehearsal.Tick);

        var taken = rehearsal.TakeOver(save, folder.ReadAll(SaveGame.FileName, SaveGame.MaxBytes)!);
        Assert.NotNull(taken);
        var loaded = await Finished(taken);
        var fromSeed = MatchStart.Replay(save);

        Assert.Equal(played, loaded.Sim.World.StateHash());
        Assert.Equal(fromSeed.Log.Select(order => order.Seq), loaded.Log.Select(order => order.Seq));
        Assert.Equal(fromSeed.Waiting.Select(order => order.Seq), loaded.Waiting.Select(order => order.Seq));
        Assert.Equal(Dawns(fromSeed.Sim, 2), Dawns(loaded.Sim, 2));
        Assert.Empty(log.Warnings);
    }

    /// <summary>A load of anything but the bytes that the rehearsal plays starts from the seed, and the rehearsal stops.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_rehearsal_is_not_taken_over_for_other_bytes_nor_once_stopped(bool stopped)
    {
        using var data = new TemporaryFolder();
        var (folder, save, _) = WriteASave(data, nights: 1);
        byte[] bytes = folder.ReadAll(SaveGame.FileName, SaveGame.MaxBytes)!;
        var rehearsal = LoadRehearsal.Start(folder, new RecordingLog(), mostTicks: 0);
        await rehearsal.Finished.WaitAsync(TestContext.Current.CancellationToken);

        if (stopped) rehearsal.Stop();
        else bytes[^2] ^= 1;

        Assert.Null(rehearsal.TakeOver(save, bytes));
        Assert.Null(rehearsal.TakeOver(save, folder.ReadAll(SaveGame.FileName, SaveGame.MaxBytes)!));
    }

    private static async Task<MatchStart> Finished(ReplayThread replay)
    {
        // The thread may rest and go on again, each time under a new task: wait for the last.
        while (!replay.Finished) await replay.Settled.WaitAsync(TestContext.Current.CancellationToken);
        return replay.Finish();
    }

    /// <summary>The state at the next few dawns, played on without orders.</summary>
    private static List<uint> Dawns(Simulation sim, int count)
    {
        List<uint> hashes = [sim.World.StateHash()];
        for (int wave = sim.World.WaveIndex; hashes.Count <= count && !sim.IsOver; sim.Step([]))
        {
            if (sim.World.WaveIndex == wave) continue;
            wave = sim.World.WaveIndex;
            hashes.Add(sim.World.StateHash());
        }

        return hashes;
    }

    internal static (DataFolder Folder, SaveGame.Data Save, uint Played) WriteASave(TemporaryFolder data, int nights)
    {
        var folder = new DataFolder(data.Root);
        var player = new ScriptedPlayer(new Simulation(Seed, GameSettings.Default)).PlayNights(nights);
        var save = SaveGame.Pack(Seed, player.Sim.World.Tick, player.Sim.Settings, player.Log);
        Assert.True(new SaveGame(folder).TryWrite(save, out _));
        return (folder, save, player.Sim.World.StateHash());
    }
}
