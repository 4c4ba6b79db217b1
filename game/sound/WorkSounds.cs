/*
 * Gives each living unit of the player's a recurring sound that fits its state, played at its
 * position so that distance from the camera fades it. OnTick asks BeatOf for the unit's Beat, or
 * null for silence, and then checks whether that beat falls on this tick. The mixer still has the
 * last word on what is heard.
 */
using Kestrune.Game.View;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Sound;

/// <summary>The player's people, heard at their work and on their way.</summary>
internal sealed class WorkSounds(Simulation sim, SoundMixer mixer)
{
    private static readonly Beat Fishing = new(SoundId.Splash, Volume: 0.35f, Ticks: 60);
    private static readonly Beat Farming = new(SoundId.Farm, Volume: 0.3f, Ticks: 20);
    /// <summary>
    /// With Ticks at 1 the recurrence test passes on every tick, and GatherBeat sets the rhythm
    /// through the work timer instead. Ticks must not be zero, as it is a divisor.
    /// </summary>
    private static readonly Beat Mining = new(SoundId.Pick, Volume: 0.35f, Ticks: 1);
    private static readonly Beat Felling = new(SoundId.Chop, Volume: 0.35f, Ticks: 1);
    private static readonly Beat Hammering = new(SoundId.Hammer, Volume: 0.3f, Ticks: 8);
    private static readonly Beat Riding = new(SoundId.Hooves, Volume: 0.3f, Ticks: 24);
    private static readonly Beat Walking = new(SoundId.Step, Volume: 0.16f, Ticks: 12);

    private readonly World _world = sim.World;

    public void OnTick()
    {
        bool stepped = false;
        foreach (var unit in _world.Units)
        {
            if (!unit.IsOurs || !unit.Alive || BeatOf(unit) is not { } beat) continue;
            // Adding the id spreads the units out: a walker with id 5 and a beat of 12 is due on
            // ticks 7, 19 and 31. Only the first walker due in a tick is passed on, while other
            // beats have no such limit.
            if ((_world.Tick + unit.Id) % beat.Ticks != 0 || (stepped && beat == Walking)) continue;
            stepped |= beat == Walking;
            mixer.Play(beat.Id, beat.Volume, unit.Position);
        }
    }

    private Beat? BeatOf(Unit unit) => unit.State switch
    {
        UnitState.Gathering when unit.IsWorker => FarmBeat(unit) ?? GatherBeat(unit),
        UnitState.Building when unit.IsWorker && unit.HasTargetTile && IsBeside(unit, unit.TargetTile) => Hammering,
        UnitState.Moving => unit.Kind == UnitKind.Knight ? Riding : Walking,
        _ => null,
    };

    private Beat? FarmBeat(Unit unit)
    {
        // The bounds are checked before the tile is looked up. Null here lets BeatOf try
        // GatherBeat next.
        if (!unit.HasFarm || !_world.InBounds(unit.FarmTile)) return null;
        if (_world.StructureAt(unit.FarmTile).Kind == StructureKind.FishingPier) return Fishing;
        return sim.FarmTaskOf(unit) == FarmTask.None ? null : Farming;
    }

    /// <summary>One stroke as each piece of wood or stone is begun.</summary>
    private Beat? GatherBeat(Unit unit)
    {
        if (!unit.HasJob || unit.WorkTimer != 1 || !IsBeside(unit, unit.JobTile)) return null;
        return _world.ResourceKindAt(unit.JobTile) == Resource.Stone ? Mining : Felling;
    }

    /// <summary>
    /// A distance of 1 covers the unit's own cell and the four that share an edge with it; a
    /// diagonal neighbour is at 2 and does not count.
    /// </summary>
    private static bool IsBeside(Unit unit, Tile cell) => unit.TileOf.Manhattan(cell) <= 1;

    /// <summary>An effect that recurs every so many ticks, each unit on a tick of its own.</summary>
    private sealed record Beat(SoundId Id, float Volume, int Ticks);
}
