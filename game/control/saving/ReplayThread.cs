using System.Runtime.ExceptionServices;
using Kestrune.Platform;

namespace Kestrune.Game.Control.Saving;

/// <summary>
/// A saved match played again on a thread of its own, up to a bound of ticks that may be lifted, so that no frame waits
/// on it. While the thread plays, the match is its alone: the owner asks only for the tick it has reached, and takes the
/// match once the thread has ended, which also makes everything that it wrote seen by the taker.
/// </summary>
internal sealed class ReplayThread
{
    /// <summary>How often the thread looks up from its ticks to see whether it should stop.</summary>
    private const int TicksBetweenLooks = 50;

    private readonly Lock _gate = new();
    private readonly Func<(SaveGame.Data Data, byte[] Bytes)?> _read;
    private readonly ILog _log;
    private (SaveGame.Data Data, byte[] Bytes)? _source;
    private bool _sourceSettled;
    private int _savedTick;
    private MatchReplay? _replay;
    private ExceptionDispatchInfo? _fault;
    private int _bound;
    private bool _stopped;
    private bool _resting;
    private int _tick;

    /// <param name="read">The save and the bytes it was read from, or null when there is none to play.</param>
    /// <param name="bound">The tick at which the thread rests until the bound is lifted.</param>
    /// <param name="log">Where a fault is told that no load is there to meet.</param>
    public ReplayThread(Func<(SaveGame.Data Data, byte[] Bytes)?> read, int bound, ILog log)
    {
        (_read, _bound, _log) = (read, bound, log);
        Settled = Task.Factory.StartNew(Begin, TaskCreationOptions.LongRunning);
    }

    /// <summary>Ended, or resting at its bound: done to the end of the save, stopped, failed, or waiting.</summary>
    public Task Settled { get; private set; }

    /// <summary>How far the thread has played.</summary>
    public int Tick => Volatile.Read(ref _tick);

    /// <summary>How much of the saved match has been played again, from 0 to 1.</summary>
    public float Progress => Finished ? 1 : Math.Clamp((float)Tick / Math.Max(1, Volatile.Read(ref _savedTick)), 0, 1);

    /// <summary>Whether the match may be taken: played to the saved tick or to its end, or failed on the way.</summary>
    public bool Finished
    {
        get
        {
            lock (_gate) return Settled.IsCompleted && !_resting && !_stopped && (_replay ?? (object?)_fault) is not null;
        }
    }

    /// <summary>
    /// Lets the thread play to the end of the save, if it plays these very bytes, or has yet to read any, and has
    /// neither failed nor been stopped. False leaves it as it was.
    /// </summary>
    public bool TryPlayOn(SaveGame.Data save, byte[] bytes)
    {
        lock (_gate)
        {
            if (_stopped || _fault is not null) return false;
            if (!_sourceSettled) _source = (save, bytes);
            else if (_source is not var (_, played) || !played.AsSpan().SequenceEqual(bytes)) return false;
            _bound = int.MaxValue;
            if (!_resting) return true;

            // The thread has ended; one that follows its end sees all that it did.
            _resting = false;
            Settled = Settled.ContinueWith(_ => Play(), CancellationToken.None, TaskContinuationOptions.LongRunning,
                TaskScheduler.Default);
            return true;
        }
    }

    /// <summary>Stops the thread within a few ticks. A stopped replay is never finished nor taken.</summary>
    public void Stop()
    {
        lock (_gate) _stopped = true;
    }

    /// <summary>The match as the scene receives it; a fault on the thread is thrown here, where the load can meet it.</summary>
    public MatchStart Finish()
    {
        if (!Finished) throw new InvalidOperationException("The replay is not finished.");
        _fault?.Throw();
        return _replay!.Finish();
    }

    private void Begin()
    {
        try
        {
            var read = _read();
            SaveGame.Data save;
            lock (_gate)
            {
                // A load that came before the reading plays what it read itself.
                _source ??= read;
                _sourceSettled = true;
                if (_source is not var (data, _)) return;
                save = data;
            }

            Volatile.Write(ref _savedTick, save.Tick);
            _replay = new MatchReplay(save);
        }
        catch (Exception error)
        {
            Fail(error);
            return;
        }

        Play();
    }

    private void Play()
    {
        try
        {
            while (Ticks() is var ticks and > 0)
            {
                _replay!.Advance(ticks);
                Volatile.Write(ref _tick, _replay.Tick);
            }
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    /// <summary>How many ticks to play before looking up again; none when the thread ends here.</summary>
    private int Ticks()
    {
        lock (_gate)
        {
            if (_stopped || _replay!.Done) return 0;
            if (_replay.Tick >= _bound) _resting = true;
            return _resting ? 0 : Math.Min(TicksBetweenLooks, _bound - _replay.Tick);
        }
    }

    private void Fail(Exception error)
    {
        bool heard;
        lock (_gate)
        {
            _fault = ExceptionDispatchInfo.Capture(error);
            heard = _bound == int.MaxValue;
        }

        // A load meets the fault on the main thread, where it can say so. One that only a rehearsal meets would come
        // from state that the two share, and should not pass unheard.
        if (!heard) _log.Warn($"Playing the save ahead of a load failed at tick {Tick}: {error}");
    }
}
