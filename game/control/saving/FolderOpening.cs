using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Platform;
using Kestrune.Platform.Storage;

namespace Kestrune.Game.Control.Saving;

/// <summary>
/// What a launch does first with the data folder, as early as it can and so before the window is made: it claims the
/// folder, discards a save of an older build, and then may begin to rehearse the save. Discarding comes first, since a
/// reading of the file could keep it from going.
/// </summary>
public sealed class FolderOpening
{
    private string? _said;

    private FolderOpening(FolderClaim claim, string said, LoadRehearsal? rehearsal) =>
        (Claim, _said, Rehearsal) = (claim, said, rehearsal);

    public FolderClaim Claim { get; }
    public LoadRehearsal? Rehearsal { get; }

    /// <param name="rehearses">Whether the machine can spare a thread to play the save ahead of a load.</param>
    public static FolderOpening Open(DataFolder folder, ILog log, bool rehearses)
    {
        var claim = FolderClaim.Take(folder, log);
        // The save belongs to the copy that holds the folder, whatever build that copy is.
        if (claim.HeldElsewhere) return new FolderOpening(claim, TitleFlow.RunningElsewhere, rehearsal: null);
        string said = new SaveGame(folder).DiscardStale();
        return new FolderOpening(claim, said, rehearses ? LoadRehearsal.Start(folder, log) : null);
    }

    /// <summary>What the first title should tell about the save, once; null after that.</summary>
    public string? TakeSaid()
    {
        var said = _said;
        _said = null;
        return said;
    }
}
