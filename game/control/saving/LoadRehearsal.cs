using Kestrune.Platform;
using Kestrune.Platform.Storage;

namespace Kestrune.Game.Control.Saving;

/// <summary>
/// The saved match played on a thread of its own while the splash and the title show, so that a load of that very save
/// goes on from where the rehearsal has got to rather than from the seed. Left alone, it rests at a bound; it stops as
/// soon as the player's own match, or a load of anything else, begins.
/// </summary>
public sealed class LoadRehearsal
{
    /// <summary>
    /// Thirty nights: a far longer save is played only so far until the player loads it, so that a player who stays at
    /// the title does not keep a core busy for long.
    /// </summary>
    public const int MostTicks = 100_000;

    /// <summary>The thread, until a load takes it over.</summary>
    private ReplayThread? _thread;

    private LoadRehearsal(DataFolder folder, ILog log, int mostTicks)
    {
        // Spare cores compile the rules while this thread reads the save and makes the match from its seed.
        RulesWarmup.Start();
        _thread = new ReplayThread(() => new SaveGame(folder).Peek(), mostTicks, log);
    }

    /// <summary>Done to the end of the save, resting at its bound, stopped, or taken over.</summary>
    public Task Finished => _thread?.Settled ?? Task.CompletedTask;

    /// <summary>How far the rehearsal has got, while it is still its own.</summary>
    public int Tick => _thread?.Tick ?? 0;

    /// <param name="mostTicks">How far to play before resting, short of the save's end.</param>
    public static LoadRehearsal Start(DataFolder folder, ILog log, int mostTicks = MostTicks) =>
        new(folder, log, mostTicks);

    public void Stop()
    {
        _thread?.Stop();
        _thread = null;
    }

    /// <summary>
    /// The rehearsal, now playing on to the save's end, when it plays these very bytes, or has yet to read the file,
    /// and neither failed nor was stopped; otherwise null, and the rehearsal stops, since the load that asks plays
    /// something else.
    /// </summary>
    internal ReplayThread? TakeOver(SaveGame.Data save, byte[] bytes)
    {
        var thread = _thread;
        if (thread?.TryPlayOn(save, bytes) != true)
        {
            Stop();
            return null;
        }

        _thread = null;
        return thread;
    }
}
