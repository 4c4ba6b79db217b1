using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Saving;

/// <summary>
/// A saved match played again from its seed a slice at a time, so that the thread that plays it can look up between
/// slices, to stop or to rest at its bound. The slices only decide where the work pauses: each tick takes the same
/// orders as in one go.
/// </summary>
public sealed class MatchReplay
{
    private readonly int _savedTick;
    private readonly MatchStart _match;
    private readonly Queue<Command> _orders;
    private readonly List<Command> _batch = [];

    public MatchReplay(SaveGame.Data save)
    {
        _savedTick = save.Tick;
        _match = MatchStart.Fresh(save.Seed, GameSettings.Decode(save.Settings));
        _orders = new Queue<Command>(save.Commands.Select(entry => entry.Unpack()));
    }

    /// <summary>Up to the saved tick, or to the end of the match if that came first.</summary>
    public bool Done => _match.Sim.World.Tick >= _savedTick || _match.Sim.IsOver;

    /// <summary>The tick that the replay has come to.</summary>
    public int Tick => _match.Sim.World.Tick;

    /// <summary>How much of the saved match has been played again, from 0 to 1.</summary>
    public float Progress => Done ? 1 : (float)Tick / _savedTick;

    /// <summary>Plays at most this many more ticks.</summary>
    public void Advance(int ticks) => Advance(ticks, () => 0, 1);

    /// <summary>Plays at most this many more ticks, and none once the clock has moved this far since the first.</summary>
    public void Advance(int ticks, Func<double> clock, double seconds)
    {
        double start = clock();
        for (int i = 0; i < ticks && !Done && clock() - start < seconds; i++) Step();
    }

    /// <summary>The match as the scene receives it, with the orders that its present planning still waits on.</summary>
    public MatchStart Finish() =>
        Done ? _match with { Waiting = [.. _orders] } : throw new InvalidOperationException("The replay is not done.");

    private void Step()
    {
        var world = _match.Sim.World;
        _batch.Clear();
        while (_orders.TryPeek(out var next) && next.Tick <= world.Tick) Repeat(_orders.Dequeue());
        _match.Sim.Step(_batch);
    }

    // Each order takes the road it took in play: a plan stood before the day's first tick ran the queued orders.
    private void Repeat(in Command order)
    {
        _match.Log.Add(order);
        if (Simulation.AppliesAtOnce(order.Kind)) _match.Sim.ApplyNow(order);
        else _batch.Add(order);
    }
}
