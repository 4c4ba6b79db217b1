using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Saving;

/// <summary>A match as a scene receives it: the orders that made it so, and those of its present planning.</summary>
public sealed record MatchStart(uint Seed, Simulation Sim, List<Command> Log, IReadOnlyList<Command> Waiting)
{
    public static MatchStart Fresh(uint seed, GameSettings? settings) =>
        new(seed, new Simulation(seed, settings ?? GameSettings.Default), [], []);

    /// <summary>Plays a saved match again from its seed, up to the saved tick or its end, in one go.</summary>
    public static MatchStart Replay(SaveGame.Data save)
    {
        var replay = new MatchReplay(save);
        replay.Advance(int.MaxValue);
        return replay.Finish();
    }
}
