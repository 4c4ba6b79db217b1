using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.View;
using Kestrune.Game.View.Art;

namespace Kestrune.Game.HeadsUp;

/// <summary>The whole on-screen interface. It builds the panels, and each frame refreshes and then places them.</summary>
public sealed class Hud
{
    private readonly GameController _game;
    private readonly IModal[] _modals;

    public Hud(GameController game)
    {
        _game = game;
        var art = game.Art == ArtMode.Sheets ? new ArtCatalog(game.Services.Resources) : null;
        Screen = new HudScreen(game.Services, game.App.UiPreferences);
        Kit = new WidgetKit(game.App.Skin, name => art?.Named(name), game.Audio.Tap);
        Menus = new MenuScreens(game, Kit, Screen);
        _modals =
        [
            Menus,
        ];
    }

    public HudScreen Screen { get; }
    public WidgetKit Kit { get; }
    public MenuScreens Menus { get; }
    public IconTrim Icons { get; } = new();

    public HudState State { get; private set; }

    public void Update()
    {
        State = HudState.Of(_game);
        Screen.ApplyScale();
        foreach (var modal in _modals) modal.Refresh();
        foreach (var modal in _modals) modal.Layout(Screen.Size);
    }
}
