using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Saving;

/// <summary>A match as a scene receives it: the orders that made it so, and those of its present planning.</summary>
public sealed record MatchStart(uint Seed, Simulation Sim, List<Command> Log, IReadOnlyList<Command> Waiting)
{
    public static MatchStart Fresh(uint seed, GameSettings? settings) =>
        new(seed, new Simulation(seed, settings ?? GameSettings.Default), [], []);

    /// <summary>Plays a saved match again from its seed, up to the saved tick or its end.</summary>
    public static MatchStart Replay(SaveGame.Data save)
    {
        var match = Fresh(save.Seed, GameSettings.Decode(save.Settings));
        var world = match.Sim.World;
        var orders = new Queue<Command>(save.Commands.Select(entry => entry.Unpack()));
        List<Command> batch = [];
        while (world.Tick < save.Tick && !match.Sim.IsOver)
        {
            batch.Clear();
            while (orders.TryPeek(out var next) && next.Tick <= world.Tick) match.Repeat(orders.Dequeue(), batch);
            match.Sim.Step(batch);
        }

        return match with { Waiting = [.. orders] };
    }

    // Each order takes the road it took in play: a plan stood before the day's first tick ran the queued orders.
    private void Repeat(in Command order, List<Command> batch)
    {
        Log.Add(order);
        if (Simulation.AppliesAtOnce(order.Kind)) Sim.ApplyNow(order);
        else batch.Add(order);
    }
}
