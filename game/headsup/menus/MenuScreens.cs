/*
 * Builds the title, end card, pause menu and setup, and passes Refresh and Layout on to all four
 * as one modal.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>The screens that lead into a match and out of it.</summary>
public sealed class MenuScreens : IModal
{
    private readonly IModal[] _screens;

    public MenuScreens(GameController game, WidgetKit kit, HudScreen screen)
    {
        Setup = new SetupScreen(game, kit, screen);
        // Setup is made first because the title and pause menu need it, but stands last here, so
        // each pass reaches it after them.
        _screens =
        [
            new TitleScreen(game, kit, screen, Setup),
            new EndCard(game, kit, screen),
            new PauseMenu(game, kit, screen, Setup),
            Setup,
        ];
    }

    public SetupScreen Setup { get; }

    public void Refresh()
    {
        foreach (var screen in _screens) screen.Refresh();
    }

    public void Layout(Vector2 room)
    {
        foreach (var screen in _screens) screen.Layout(room);
    }
}
