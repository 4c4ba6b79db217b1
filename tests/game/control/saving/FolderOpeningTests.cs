using Kestrune.Game.Control.Saving;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Platform.Storage;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.Game.Tests.Control.Saving;

/// <summary>What the game does with its data folder as it opens, before the window is made.</summary>
public class FolderOpeningTests
{
    public enum Found { CurrentSave, OlderSave, HeldElsewhere, NoSpareCore }

    /// <summary>
    /// An older save goes before anything reads it; another copy's folder is left alone; only a save of this build, on a
    /// machine that can spare a core, is rehearsed, and its file stays as it was.
    /// </summary>
    [Theory]
    [InlineData(Found.CurrentSave, "", true)]
    [InlineData(Found.OlderSave, SaveGame.Discarded, false)]
    [InlineData(Found.HeldElsewhere, TitleFlow.RunningElsewhere, false)]
    [InlineData(Found.NoSpareCore, "", false)]
    public async Task The_folder_is_claimed_and_an_older_save_discarded_before_the_rehearsal_begins(
        Found found, string said, bool rehearsed)
    {
        using var data = new TemporaryFolder();
        var (folder, save, _) = LoadRehearsalTests.WriteASave(data, nights: 1);
        if (found == Found.OlderSave)
            folder.WriteText(SaveGame.FileName, $$"""{"version":{{SaveGame.Version - 1}},"commands":[]}""");
        string? written = folder.ReadText(SaveGame.FileName, int.MaxValue);
        using var other = found == Found.HeldElsewhere ? FolderClaim.Take(folder, new RecordingLog()) : null;

        var log = new RecordingLog();
        var opening = FolderOpening.Open(folder, log, rehearses: found != Found.NoSpareCore);
        using var claim = opening.Claim;
        await (opening.Rehearsal?.Finished ?? Task.CompletedTask).WaitAsync(TestContext.Current.CancellationToken);

        Assert.Equal((said, found == Found.HeldElsewhere), (opening.TakeSaid(), claim.HeldElsewhere));
        Assert.Null(opening.TakeSaid());
        Assert.Equal(rehearsed ? save.Tick : 0, opening.Rehearsal?.Tick ?? 0);
        Assert.Equal(found == Found.OlderSave ? null : written, folder.ReadText(SaveGame.FileName, int.MaxValue));
        Assert.Empty(log.Warnings);
    }
}
