using Kestrune.Game.Control;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Sound;

/// <summary>Decides which effects are heard.</summary>
public sealed class AudioController(GameController game)
{
    public GameController Game => game;

    public bool Enabled { get; set; } = true;

    public void Update() { }
    public void Snapshot() { }
    public void OnTick() { }
    public void OnCommand(Command command) { }
    public void Play(SoundId id, float volume) { }
    public void Tap() { }
}
