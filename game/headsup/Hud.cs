/*
 * Owns the HUD's screen, panels and modals, and drives them from one Update call per frame. Update
 * reads the game into a HudState, refreshes the panels and modals so that they settle what they
 * show, and only then has ScreenLayout place the panels. The same HudPanels object goes to the
 * layout, the reveal and the plan fit, so all three work on the panels refreshed here.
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
        // Must come before the tint, panels and menus, since each is given this screen or one of
        // its layers to stand in.
        Screen = new HudScreen(game.Services, game.App.UiPreferences);
        var kit = new WidgetKit(game.App.Skin, name => game.View.Art?.Named(name), game.Audio.Tap);
        _tint = WidgetKit.MakeImage(Screen.Layer(HudLayer.Tint), "NightTint", Color.Clear, blocks: false);
        _tint.Stretch();
        _panels = BuildPanels(game, kit);
        Menus = new MenuScreens(game, kit, Screen);
        var updateCard = new UpdateCard(game.Updater, game.Services.Input, kit, Screen.Layer(HudLayer.UpdateOverlay));
        _modals = [Menus, updateCard];

        _layout = new ScreenLayout(Screen, _panels);
        _upkeep = new CardUpkeep(game);
        _reveal = new SelectionReveal(game, Screen, _panels);
        _planFit = new PlanFit(game, Screen, _panels);
    }

    public HudScreen Screen { get; }
    public MenuScreens Menus { get; }

    /// <summary>
    /// Clear while the lights are active, because they then carry the hour's colour and painting it
    /// here too would apply it twice.
    /// </summary>
    private Color Tint =>
        _game.TitleOpen || _game.DawnOpen || _game.Lights.Active ? Color.Clear : DayNight.Tint(_game.World);

    public void Update()
    {
        // Taken once, so that upkeep, panels, layout and reveal decide from the same values within
        // a frame.
        var state = HudState.Of(_game);
        // Sets the scale and the insets that Screen.Size and PhoneSized are worked out from, so it
        // precedes the refreshes and layouts that read them.
        Screen.ApplyScale();
        _tint.Color = Tint;
        _upkeep.Update(state);

        RefreshPanels(state);
        foreach (var modal in _modals) modal.Refresh();

        // Placement depends on which panels are active, and the hint, for one, settles that in its
        // refresh. Placed earlier, the stack would leave room by the last frame's answer.
        _layout.Relayout(state);
        foreach (var modal in _modals) modal.Layout(Screen.Size);

        _reveal.Update(state);
        _planFit.Update();
    }

    private HudPanels BuildPanels(GameController game, WidgetKit kit)
    {
        // One instance serves the top bar's head and the build menu, so they share its store of
        // finished cuts.
        var icons = new IconTrim();
        // Null when the race has no entry among the heads, or when the art or the cell is missing.
        var head = icons.PeopleIcon(game.Race, (sheet, cell) => game.View.Art?.Cell(sheet, cell));
        return new HudPanels
        {
            Feed = new FeedPanel(game, kit, Screen.Layer(HudLayer.Feed)),
            Top = new TopBar(game, kit, Screen, head),
            Build = new BuildMenu(game, kit, Screen.Layer(HudLayer.Bottom), icons),
            Card = new ContextCard(game, kit, Screen.Layer(HudLayer.Bottom)),
            Groups = new GroupChips(game, kit, Screen),
            Hint = new HintLine(game, kit, Screen.Layer(HudLayer.Hint)),
            Orders = new OrdersList(game, kit, Screen.Layer(HudLayer.Orders)),
            DawnBar = new DawnBar(game, kit, Screen.Layer(HudLayer.Dawn)),
            DawnCard = new DawnCard(game, kit, Screen.Layer(HudLayer.Dawn)),
            Banner = new UpdateBanner(game, kit, Screen.Layer(HudLayer.Updates)),
            Download = new UpdateProgress(game, kit, Screen.Layer(HudLayer.Updates)),
        };
    }

    private void RefreshPanels(in HudState state)
    {
        var (card, build) = (_panels.Card, _panels.Build);
        _panels.Top.Refresh();
        build.Refresh(state);
        string advice = card.Refresh(state);
        // The card's advice goes into the hint, which hands back its text if the card shows and is
        // not a strip, and otherwise an empty string. The build menu is refreshed earlier because
        // CategoryOpen helps to choose the words.
        card.SetSmallPrint(_panels.Hint.Refresh(state, advice, build.CategoryOpen, cardHasRoom: !card.IsStrip));
        _panels.Groups.Refresh(state);
        _panels.DawnBar.Refresh();
        _panels.DawnCard.Refresh();
        _panels.Orders.Refresh(state, Screen.PhoneSized);
        _panels.Banner.Refresh();
        _panels.Download.Refresh();
        _panels.Feed.Refresh(shown: state.MapInView && !UpdateBanner.UpdateLineShows(_game.Updater));
    }
}
