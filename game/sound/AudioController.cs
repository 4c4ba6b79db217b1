using Kestrune.Game.Control;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Sound;

/// <summary>Decides which effects are heard: those of each tick, of the player's orders and of the interface.</summary>
public sealed class AudioController
{
    internal const float DawnVolume = 0.7f;
    internal const float ErrorVolume = 0.45f;

    private readonly GameController _game;
    private readonly SoundMixer _mixer;
    private readonly TickSounds _ticks;
    private bool _menuOpen;
    private bool _fog;
    private string? _refusal;

    public AudioController(GameController game)
    {
        _game = game;
        _mixer = new SoundMixer(game.Services);
        _ticks = new TickSounds(game.Sim, _mixer);
        TakeStock();
    }

    /// <summary>Notes the screen as it stands, so that a screen put back after a reload is not heard opening.</summary>
    internal void TakeStock() => (_menuOpen, _fog) = (_game.MenuOpen, _game.Fog.Enabled);

    /// <summary>The menu's switch, which is remembered.</summary>
    public bool Enabled { get => _mixer.Enabled; set => _mixer.Enabled = value; }

    public SoundId? LastPlayed => _mixer.LastPlayed;

    /// <summary>How often an effect has been played in this scene.</summary>
    public int PlayedCount(SoundId id) => _mixer.PlayedCount(id);

    public void Tap() => _mixer.Play(SoundId.Tap, volume: 0.4f);

    public void DawnCue() => _mixer.Play(SoundId.Dawn, DawnVolume);

    /// <summary>Notes how the world stands before a tick.</summary>
    public void Snapshot() => _ticks.Snapshot();

    public void OnTick()
    {
        if (Enabled) _ticks.OnTick();
    }

    /// <summary>Acknowledges an order that was accepted.</summary>
    public void OnCommand(Command command)
    {
        if (SoundOf(command.Kind) is var (id, volume)) _mixer.Play(id, volume);
    }

    public void Update()
    {
        var (menuOpen, fog, refusal) = (_game.MenuOpen, _game.Fog.Enabled, _game.ActiveRefusal);
        if (menuOpen != _menuOpen) _mixer.Play(menuOpen ? SoundId.Open : SoundId.Close, volume: 0.5f);
        if (fog != _fog) _mixer.Play(SoundId.Toggle, volume: 0.6f);
        if (refusal is not null && refusal != _refusal) _mixer.Play(SoundId.Error, ErrorVolume);
        (_menuOpen, _fog, _refusal) = (menuOpen, fog, refusal);
    }

    private static (SoundId Id, float Volume)? SoundOf(CommandKind kind) => kind switch
    {
        CommandKind.Move or CommandKind.Gather or CommandKind.Build or CommandKind.Demolish or CommandKind.Recruit
            or CommandKind.Attack or CommandKind.Stop or CommandKind.Release or CommandKind.AttackTile
            or CommandKind.Explore or CommandKind.Regroup or CommandKind.Tunnel => (SoundId.Order, 0.5f),
        CommandKind.Unchain => (SoundId.Close, 0.45f),
        CommandKind.Muster => (SoundId.Muster, 0.8f),
        CommandKind.Trade => (SoundId.Coin, 0.55f),
        _ => null,
    };
}
