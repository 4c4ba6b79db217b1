/*
 * Builds the HUD's panels and modals and drives them once per frame. The constructor makes the
 * screen and the widget kit first, because the panels are built from both, and then hands the
 * finished set of panels to the helpers that lay them out. Update takes a snapshot of the game
 * into State, refreshes contents from it, and only then places things, so that what a panel shows
 * is settled before its position is. The modals go through the same two phases, each time after
 * the panels.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Assists;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Game.HeadsUp.Dawn;
using Kestrune.Game.HeadsUp.Feed;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Game.HeadsUp.Orders;
using Kestrune.Game.HeadsUp.Top;
using Kestrune.Game.HeadsUp.Updating;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp;

/// <summary>The whole on-screen interface. It builds the panels, and each frame refreshes and places them.</summary>
public sealed class Hud
{
    private readonly GameController _game;
    private readonly UiImage _tint;
    private readonly HudPanels _panels;
    private readonly IModal[] _modals;
    private readonly ScreenLayout _layout;
    private readonly CardUpkeep _upkeep;
    private readonly SelectionReveal _reveal;
    private readonly PlanFit _planFit;

    public Hud(GameController game)
    {
        _game = game;
        // Read once: both lookups below keep this reference for as long as the HUD lives, and find
        // nothing when it is null.
        var art = game.View.Art;
        Screen = new HudScreen(game.Services, game.App.UiPreferences);
        Kit = new WidgetKit(game.App.Skin, name => art?.Named(name), game.Audio.Tap);
        _tint = WidgetKit.MakeImage(Screen.Layer(HudLayer.Tint), "NightTint", Color.Clear, blocks: false);
        _tint.Stretch();

        // Icons is set by its initializer, which runs before this body, so it can be used here and
        // then shared with the build menu.
        var head = Icons.PeopleIcon(game.Race, (sheet, cell) => art?.Cell(sheet, cell));
        _panels = new HudPanels
        {
            Feed = new FeedPanel(game, Kit, Screen.Layer(HudLayer.Feed)),
            Top = new TopBar(game, Kit, Screen.Layer(HudLayer.Top), head),
            Build = new BuildMenu(game, Kit, Screen.Layer(HudLayer.Bottom), Icons),
            Card = new ContextCard(game, Kit, Screen.Layer(HudLayer.Bottom)),
            Groups = new GroupChips(game, Kit, Screen),
            Hint = new HintLine(game, Kit, Screen.Layer(HudLayer.Hint)),
            Orders = new OrdersList(game, Kit, Screen.Layer(HudLayer.Orders)),
            DawnBar = new DawnBar(game, Kit, Screen.Layer(HudLayer.Dawn)),
            DawnCard = new DawnCard(game, Kit, Screen.Layer(HudLayer.Dawn)),
            Banner = new UpdateBanner(game, Kit, Screen.Layer(HudLayer.Updates)),
            Download = new UpdateProgress(game, Kit, Screen.Layer(HudLayer.Updates)),
        };
        Menus = new MenuScreens(game, Kit, Screen);
        _modals = [Menus, new UpdateCard(game.Updater, Kit, Screen.Layer(HudLayer.UpdateOverlay))];

        _layout = new ScreenLayout(Screen, _panels);
        _upkeep = new CardUpkeep(game);
        _reveal = new SelectionReveal(game, Screen, _panels);
        _planFit = new PlanFit(game, Screen, _panels);
    }

    public HudScreen Screen { get; }
    public WidgetKit Kit { get; }
    public MenuScreens Menus { get; }
    public IconTrim Icons { get; } = new();
    /// <summary>
    /// Replaced at the start of each Update, and the default value until the first one.
    /// </summary>
    public HudState State { get; private set; }

    /// <summary>
    /// While the title, the dawn or the lights are on, the tint turns clear instead of being
    /// switched off, so the image stays active throughout.
    /// </summary>
    private Color Tint =>
        _game.TitleOpen || _game.DawnOpen || _game.Lights.Active ? Color.Clear : DayNight.Tint(_game.World);

    public void Update()
    {
        State = HudState.Of(_game);
        // The scale is applied before anything below reads the screen's size.
        Screen.ApplyScale();
        _tint.Color = Tint;
        _upkeep.Update(State);

        RefreshPanels();
        foreach (var modal in _modals) modal.Refresh();

        _layout.Relayout(State);
        foreach (var modal in _modals) modal.Layout(Screen.Size);

        // These two hold the panels and run after the layout, so the places they find are this
        // frame's.
        _reveal.Update(State);
        _planFit.Update();
    }

    private void RefreshPanels()
    {
        var (card, build) = (_panels.Card, _panels.Build);
        _panels.Top.Refresh();
        // The build menu and the card go before the hint, which needs the menu's CategoryOpen, the
        // card's advice and whether the card is a strip. The hint's result then goes back to the
        // card as small print, so the card is touched twice.
        build.Refresh(State);
        string advice = card.Refresh(State);
        card.SetSmallPrint(_panels.Hint.Refresh(State, advice, build.CategoryOpen, cardHasRoom: !card.IsStrip));
        _panels.Groups.Refresh(State);
        _panels.DawnBar.Refresh();
        _panels.DawnCard.Refresh();
        _panels.Orders.Refresh(State, Screen.PhoneSized);
        _panels.Banner.Refresh();
        _panels.Download.Refresh();
        // The feed gives way to the update line, and shows only while the map is in view.
        _panels.Feed.Refresh(shown: State.MapInView && !UpdateBanner.UpdateLineShows(_game.Updater));
    }
}
