using Kestrune.Game.Control.Saving;
using Kestrune.Platform.Storage;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;
using Kestrune.TestSupport.Playing;

namespace Kestrune.Game.Tests.Control.Saving;

/// <summary>The save played ahead of a load, while the title shows, and thrown away.</summary>
public class LoadRehearsalTests
{
    [Fact]
    public async Task A_rehearsal_left_alone_plays_the_whole_save_and_leaves_the_file_as_it_was()
    {
        using var data = new TemporaryFolder();
        var folder = new DataFolder(data.Root);
        var player = new ScriptedPlayer(new Simulation(5, GameSettings.Default)).PlayNights(1);
        var save = SaveGame.Pack(5, player.Sim.World.Tick, player.Sim.Settings, player.Log);
        Assert.True(new SaveGame(folder).TryWrite(save, out _));
        string? written = folder.ReadText(SaveGame.FileName, int.MaxValue);

        var log = new RecordingLog();
        var rehearsal = LoadRehearsal.Start(folder, log);
        await rehearsal.Finished.WaitAsync(TestContext.Current.CancellationToken);

        Assert.Equal(save.Tick, rehearsal.Tick);
        Assert.Empty(log.Warnings);
        Assert.Equal(written, folder.ReadText(SaveGame.FileName, int.MaxValue));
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
        Assert.Equal(text, folder.ReadText(SaveGame.FileName, int.MaxValue));
    }
}
