using Kestrune.Game.View;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Saving;

/// <summary>Saving, and the ways out of a match, each of which reloads the scene.</summary>
internal sealed class MatchActions(KestruneApp app, uint seed, Simulation sim, OrderDesk desk, bool titleOpen)
{
    private bool _toldOfLoss;
    private bool _lastSaveFailed;

    /// <summary>The line that the menu and the title show.</summary>
    public string Status { get; set; } = "";

    /// <summary>Whether the play since the last save would be lost with the game: the last try to save failed.</summary>
    public bool LosesPlay => UnderWay && _lastSaveFailed;

    private bool UnderWay => !titleOpen && !sim.IsOver;

    public bool Save()
    {
        var world = sim.World;
        var data = SaveGame.Pack(seed, world.Tick, sim.Settings, desk.Log.Concat(desk.Pending.Stamped(world.Tick)));
        bool saved = app.Saves.TryWrite(data, out string problem);
        _lastSaveFailed = !saved;
        Status = saved ? $"Saved at day {world.WaveIndex + 1}, tick {world.Tick}" : $"Save failed: {problem}";
        if (!saved) app.Services.Log.Warn($"The match could not be saved at tick {world.Tick}: {problem}");
        return saved;
    }

    public void SaveIfUnderWay()
    {
        if (UnderWay) Save();
    }

    /// <summary>
    /// Reads the save and plays it again behind a title: the one that shows, with no new scene to build first, or else
    /// a new one. Returns the load when it runs here.
    /// </summary>
    public MatchLoad? Load()
    {
        if (app.Saves.Read(out string problem, out var bytes) is not { } save)
        {
            Status = problem;
            return null;
        }

        if (titleOpen) return new MatchLoad(app, save, bytes, screen: null);
        app.HandOver.Load(save);
        app.Services.ReloadScene();
        return null;
    }

    public void NewGame(GameSettings settings)
    {
        app.Preferences.LastSettings = settings;
        NewGame((uint)(app.Services.Device.TickCount & int.MaxValue), settings);
    }

    public void NewGame(uint nextSeed, GameSettings? settings)
    {
        app.HandOver.Begin(nextSeed, settings);
        app.Services.ReloadScene();
    }

    /// <summary>
    /// A match crosses to the other art through its save, so without one nothing changes. The player should not see the
    /// crossing: the screen as it stood, taken before the save writes its line, comes along, and so does the match
    /// itself, which is the one that its save would load, so that there is nothing to play again behind the title.
    /// </summary>
    public void ToggleArt(ArtMode present, ScreenState screen)
    {
        if (UnderWay)
        {
            if (!Save()) return;
            app.HandOver.Loaded(new MatchStart(seed, sim, [.. desk.Log], desk.Pending.Stamped(sim.World.Tick)), screen);
        }

        app.Preferences.ArtSetting = present == ArtMode.Sheets ? ArtMode.Code : ArtMode.Sheets;
        app.Services.ReloadScene();
    }

    public void Quit()
    {
        if (MayLeave()) app.Services.ReloadScene();
    }

    /// <summary>
    /// Whether the player may leave the match, to the title or by closing the window: once it is saved. A failed save
    /// holds them back once, to be read. Asked again, they leave without it.
    /// </summary>
    public bool MayLeave()
    {
        bool safe = !UnderWay || Save();
        if (safe || _toldOfLoss) return true;
        _toldOfLoss = true;
        return false;
    }
}
