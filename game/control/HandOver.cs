using Kestrune.Game.Control.Saving;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>
/// What one scene leaves for the next: a save to load, with the screen to show it on when the art changed, the match
/// that such a load has played again, a match to begin, or nothing, for the title.
/// </summary>
public sealed class HandOver
{
    private Note _note;

    public void Load(SaveGame.Data save, ScreenState? screen = null) => _note = new Note(save, null, null, screen, null);

    internal void Loaded(MatchStart match, ScreenState? screen) => _note = new Note(null, null, null, screen, match);

    public void Begin(uint seed, GameSettings? settings) =>
        _note = new Note(null, Math.Max(1, seed), settings, null, null);

    /// <summary>Whether the next scene opens on the title with nothing to load or begin.</summary>
    public bool LeadsToTitle => _note == default;

    internal Note Take()
    {
        var note = _note;
        _note = default;
        return note;
    }

    internal readonly record struct Note(
        SaveGame.Data? Save, uint? Seed, GameSettings? Settings, ScreenState? Screen, MatchStart? Loaded);
}
