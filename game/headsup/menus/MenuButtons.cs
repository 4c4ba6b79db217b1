/*
 * Builds the buttons of the pause menu inside a parent node and keeps them in the order in which
 * they were added, which is the order the menu places them in. Plain buttons act on the game, the
 * setup or the updater. Switches also keep a function for their label, which Refresh calls to show
 * the present state. The label of the load button is apart from this: it changes only through
 * LookForSave, which the pause menu calls when its status report changes.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Orders;
using Kestrune.Game.HeadsUp.Updating;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.Updates;
using Kestrune.Game.View;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>What the pause menu offers: its buttons in order, what each does and what it says.</summary>
internal sealed class MenuButtons
{
    private readonly GameController _game;
    private readonly WidgetKit _kit;
    private readonly UiNode _parent;
    private readonly List<Btn> _all = [];
    /// <summary>
    /// A label is read from the setting itself rather than stored, so it stays right when something
    /// other than its button changes the setting.
    /// </summary>
    private readonly List<(Btn Button, Func<string> Label)> _switches = [];
    private readonly Btn _load;
    /// <summary>
    /// Null when the updater does not update the game itself; the two update buttons are then not
    /// made at all.
    /// </summary>
    private readonly InstallButton? _install;

    public MenuButtons(GameController game, WidgetKit kit, UiNode parent, SetupScreen setup)
    {
        (_game, _kit, _parent) = (game, kit, parent);
        // The order of these calls is the order on the screen, so a new button goes where it
        // should appear.
        Add("Resume", "Resume", () => game.MenuOpen = false);
        Add("Save", "Save", () => game.Save());
        _load = Add("Load", "Load", Load);
        Add("NewGame", "New game", () => setup.Open(game.LastSettings));
        if (game.Updater.SelfUpdates) _install = AddUpdates(game.Updater);
        AddSettings(game.App.UiPreferences);
        Add("ArtMode", game.Art == ArtMode.Sheets ? "Art: sheets" : "Art: code tiles", game.ToggleArt);
        Add("Quit", "Quit to title", game.Quit).SetFace(ButtonRole.Danger);
    }

    /// <summary>In display order, whether they show just now or not.</summary>
    public IReadOnlyList<Btn> All => _all;

    public void Refresh()
    {
        foreach (var (button, label) in _switches) button.Label.Text = label();
        _install?.Refresh();
    }

    /// <summary>
    /// Asks the game whether a save can be loaded, which Refresh avoids doing on each pass.
    /// </summary>
    public void LookForSave() => _load.Label.Text = _game.CanLoad ? "Load" : "Load (no save)";

    private InstallButton AddUpdates(Updater updater)
    {
        Add("CheckUpdates", "Check for updates", updater.CheckNow);
        return new InstallButton(updater, Add("InstallNow", "Download and install now", updater.InstallNow));
    }

    private void AddSettings(UiPreferences ui)
    {
        var store = _game.Services.Preferences;
        AddSwitch(
            "Sound", () => _game.Audio.Enabled ? "Sound: on" : "Sound: off",
            () => _game.Audio.Enabled = !_game.Audio.Enabled);
        AddSwitch(
            "NightLights", () => _game.Lights.Active ? "Night lights: on" : "Night lights: off",
            () => _game.Lights.Apply(!_game.Lights.Active));
        AddSwitch(
            "OrderMarkers", () => OrderBadges.Enabled(store) ? "Order markers: on" : "Order markers: off",
            () => OrderBadges.SetEnabled(store, !OrderBadges.Enabled(store)));
        AddSwitch("TextSize", () => ui.Large ? "Text size: large" : "Text size: normal", () => ui.Large = !ui.Large);
        AddSwitch(
            "ScreenBorder", () => ui.BorderWide ? "Screen border: wide" : "Screen border: normal",
            () => ui.BorderWide = !ui.BorderWide);
        // Leaves early outside debug builds, so a switch meant for players has to be added above
        // this line.
        if (!_game.Services.Device.IsDebugBuild) return;
        AddSwitch(
            "BorderDebug", () => ui.ShowBorderOutline ? "Border outline: on" : "Border outline: off",
            () => ui.ShowBorderOutline = !ui.ShowBorderOutline);
    }

    private void Load()
    {
        // The button can be pressed even when it says there is no save. The game is asked again at
        // the press, and a refusal goes to the status line of the menu.
        if (_game.CanLoad) _game.Load();
        else _game.MenuStatus = "No saved match yet.";
    }

    /// <summary>
    /// The label function already runs here for the first text, so what it reads must exist while
    /// the menu is being built.
    /// </summary>
    private void AddSwitch(string name, Func<string> label, Action flip) =>
        _switches.Add((Add(name, label(), flip), label));

    private Btn Add(string name, string label, Action action)
    {
        _all.Add(_kit.MakeButton(_parent, name, label, action));
        return _all[^1];
    }
}
