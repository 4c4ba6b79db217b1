using Kestrune.Platform;
using Kestrune.Platform.Storage;

namespace Kestrune.Game.Control.Saving;

/// <summary>
/// The saved match played once on a thread of its own while the title shows, and thrown away, so that a load meets
/// rules that the runtime has already compiled and optimised: cold, the first load of a session took a third longer,
/// and its first tick a tenth of a second. It stops as soon as the player's own load or match begins.
/// </summary>
public sealed class LoadRehearsal
{
    /// <summary>How often the rehearsal looks up from its ticks to see whether it should stop.</summary>
    private const int TicksBetweenLooks = 50;

    /// <summary>
    /// Thirty nights, and more than the runtime needs to have compiled the rules: a far longer save is not played to its
    /// end, so that a player who stays at the title does not keep a core busy for long.
    /// </summary>
    public const int MostTicks = 100_000;

    private readonly CancellationTokenSource _stop = new();

    private LoadRehearsal(DataFolder folder, ILog log) =>
        Finished = Task.Factory.StartNew(() => Rehearse(folder, log), TaskCreationOptions.LongRunning);

    /// <summary>Done, whether to the end of the save or stopped.</summary>
    public Task Finished { get; }

    /// <summary>How far the rehearsal got.</summary>
    public int Tick { get; private set; }

    public static LoadRehearsal Start(DataFolder folder, ILog log) => new(folder, log);

    public void Stop() => _stop.Cancel();

    private void Rehearse(DataFolder folder, ILog log)
    {
        try
        {
            if (new SaveGame(folder).Peek() is not { } save) return;
            var replay = new MatchReplay(save);
            while (!replay.Done && replay.Tick < MostTicks && !_stop.IsCancellationRequested)
            {
                replay.Advance(TicksBetweenLooks);
                Tick = replay.Tick;
            }
        }
        catch (Exception error)
        {
            // The load itself meets the same fault on the main thread, where it can say so; one that only this thread
            // meets would come from state that the two share, and should not pass unheard.
            log.Warn($"Playing the save ahead of a load failed at tick {Tick}: {error}");
        }
    }
}
