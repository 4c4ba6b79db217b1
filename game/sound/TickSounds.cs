/*
 * Compares the world before and after a simulation tick and sends the mixer a sound for what
 * changed. Snapshot must run before the tick and OnTick after it, since phase, head count and
 * structures are measured against the stored values. Strikes and the warning that something is
 * full come from the simulation's own lists, and WorkSounds then adds the sounds of labour and
 * travel.
 */
using Kestrune.Game.View;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Sound;

/// <summary>Hears what a tick did, from its strikes and by comparing the world with how it stood before.</summary>
internal sealed class TickSounds(Simulation sim, SoundMixer mixer)
{
    private readonly World _world = sim.World;
    private readonly WorkSounds _work = new(sim, mixer);
    private readonly List<(Tile Anchor, bool Built, bool Open)> _structures = [];
    private Phase _phase;
    private int _people;

    /// <summary>
    /// An attacker that is null falls through to Bolt, as does a Crossbow whose team is not of the
    /// Humans.
    /// </summary>
    public static SoundId ShotSound(Simulation sim, Unit? attacker) => attacker?.Kind switch
    {
        UnitKind.GoblinArcher => SoundId.Arrow,
        UnitKind.Crossbow when sim.RaceOf(attacker.Team) == Race.Humans => SoundId.Arrow,
        _ => SoundId.Bolt,
    };

    public void Snapshot()
    {
        (_phase, _people) = (_world.Phase, _world.DwarfCount());
        _structures.Clear();
        foreach (var anchor in _world.Anchors)
        {
            ref readonly var structure = ref _world.StructureAt(anchor);
            _structures.Add((anchor, structure.Built, IsOpenGate(structure)));
        }
    }

    public void OnTick()
    {
        foreach (var hit in sim.Hits) HearStrike(hit);
        foreach (var (anchor, built, open) in _structures) HearStructure(anchor, built, open);
        if (_world.Phase != _phase) HearPhase();
        // Only a net rise is heard: one recruit and one death in the same tick leave the count
        // level, and no sound is played.
        if (_world.DwarfCount() > _people) mixer.Play(SoundId.Recruit, volume: 0.6f);
        if (SomethingIsFull()) mixer.Play(SoundId.Error, AudioController.ErrorVolume);
        _work.OnTick();
    }

    private static bool IsOpenGate(in Structure structure) => structure is { Kind: StructureKind.Gate, GateOpen: true };

    private void HearStrike(Hit hit)
    {
        var at = Places.FromFixed(hit.ToX, hit.ToY);
        if (hit.Ranged) mixer.Play(ShotSound(sim, _world.UnitById(hit.AttackerId)), volume: 0.45f, at);
        else mixer.Play(hit.TargetId == 0 ? SoundId.Bash : SoundId.Sword, volume: 0.5f, at);
    }

    private void HearStructure(Tile anchor, bool wasBuilt, bool wasOpen)
    {
        ref readonly var now = ref _world.StructureAt(anchor);
        // A site that disappears before it was built goes without a thud.
        if (wasBuilt && !now.Exists) mixer.Play(SoundId.Thud, volume: 0.9f, anchor.Centre);
        // For a structure that is not a gate both sides are false, so nothing plays. A gate that
        // was open and is now shut asks for a recording with "close" in its name.
        if (now.Exists && IsOpenGate(now) != wasOpen)
            mixer.Play(SoundId.Gate, volume: 0.55f, anchor.Centre, named: wasOpen ? "close" : "open");
    }

    private void HearPhase()
    {
        var (id, volume) = _world.Phase switch
        {
            Phase.Day => (SoundId.Dawn, AudioController.DawnVolume),
            Phase.Night => (SoundId.Dusk, 0.8f),
            Phase.Won => (SoundId.Win, 0.9f),
            _ => (SoundId.Lose, 0.9f),
        };
        mixer.Play(id, volume);
    }

    private bool SomethingIsFull()
    {
        // This rests on the wording of the events: rephrase the sentence and the sound is lost.
        foreach (string sentence in sim.Events)
            if (sentence.Contains(" is full")) return true;
        return false;
    }
}
