/*
 * Builds the strip of stocks and status text, three buttons and a food card, and keeps them in
 * step with the game controller. The constructor fixes the widths, FrameFor hands them to
 * HudLayout, and Layout puts the resulting rectangles on the nodes. Refresh makes the food
 * forecast first, because the stocks and the food card both read it. Watched values keep the
 * forecast and some texts from being remade while their inputs stand still.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Engine;

namespace Kestrune.Game.HeadsUp.Top;

/// <summary>What is always on screen in a match: the stocks over the status line, and Pause, Speed and Menu.</summary>
internal sealed class TopBar
{
    /// <summary>
    /// Never shown: it is a sample that is measured once to size the strip, so that the width does
    /// not jump as the real status changes.
    /// </summary>
    private const string UsualStatus = "Night 10 · dawn in 1:30 · 4 camps";
    private const float StatusHeight = 24;
    private const float StatusLift = 3;
    private const int SmallestStatus = 12;
    /// <summary>
    /// The tick is divided by this as a whole number, so ticks 40 to 49 share period 4 and tick 50
    /// starts period 5.
    /// </summary>
    private const int TicksPerForecast = 10;

    private readonly GameController _game;
    private readonly Stocks _stocks;
    private readonly float _width;
    private readonly UiText _status;
    private readonly FoodCard _foodCard;
    private readonly Btn _pause, _speed, _menu;
    private readonly Watched<StatusLine> _statusShown = new();
    private readonly Watched<float> _speedShown = new();
    private readonly Watched<(int Period, int Food, int Orders)> _forecastMade = new();
    private FoodOutlook _food;

    /// <param name="head">The icon of the race's people, when it has one of its own.</param>
    public TopBar(GameController game, WidgetKit kit, HudScreen screen, Sprite? head)
    {
        _game = game;
        var layer = screen.Layer(HudLayer.Top);
        Panel = kit.MakeSurface(layer, "Resources", Surface.Strip, blocks: false);
        _stocks = new Stocks(game, kit, Panel, head);
        _status = MakeStatus();
        _foodCard = new FoodCard(game, kit, screen.Layer(HudLayer.FoodCard));
        // The stocks may have no food entry, and then nothing here opens the card.
        _stocks.Food?.OnClick = _foodCard.Toggle;

        _pause = kit.MakeButton(layer, "Pause", "Pause", () => game.Paused = !game.Paused);
        _speed = kit.MakeButton(layer, "Speed", "x1", game.CycleSpeed);
        _menu = kit.MakeButton(layer, "Menu", "Menu", () => game.MenuOpen = !game.MenuOpen);
        // Sized for "Pause", the longer of the two labels that RefreshButtons swaps, so the button
        // keeps its width when it says "Play".
        _pause.Width = Fitting("Pause", UiScale.Body, HudLayout.Tap);
        _menu.Width = Fitting("Menu", UiScale.Body, HudLayout.Tap);
        _width = Fitting(UsualStatus, UiScale.Caption, _stocks.Width);
        layer.Active = !game.TitleOpen;
    }

    public UiNode Panel { get; }

    public void Refresh()
    {
        if (_game.TitleOpen) return;
        RefreshForecast();
        _stocks.Refresh(_food);
        _foodCard.Refresh(_food);
        var status = StatusLine.Of(_game);
        if (_statusShown.Changed(status)) _status.Text = status.Text;
        RefreshButtons();
    }

    public HudLayout.Frame FrameFor(Vector2 room, bool planning) =>
        HudLayout.Layout(room, _width, _pause.Width, _speed.Width, _menu.Width, planning);

    /// <summary>Places the bar and returns how far down it reaches, food card and all.</summary>
    public float Layout(in HudLayout.Frame frame)
    {
        Panel.PlaceBL(frame.Res);
        _pause.Rt.PlaceBL(frame.Pause);
        _speed.Rt.PlaceBL(frame.Speed);
        _menu.Rt.PlaceBL(frame.Menu);
        // On the title the food card takes no part, so what hangs below starts one gap from the
        // top.
        return _game.TitleOpen ? HudLayout.Gap : _foodCard.Layout(frame.TopStack, frame.Res.Width);
    }

    /// <summary>
    /// Padding counts twice, once for each side, and a short text still gets the least width.
    /// </summary>
    private static float Fitting(string text, int size, float least) =>
        MathF.Max(least, WidgetKit.TextWidthEstimate(text, size) + 2 * HudLayout.Pad);

    private UiText MakeStatus()
    {
        var status = WidgetKit.MakeText(Panel, "Status", UiScale.Caption, TextAlign.MiddleLeft);
        (status.Color, status.Wraps, status.BestFitMin) = (UiSkin.InkGold, false, SmallestStatus);
        // In a strip that is Tap high, the 3 units below and Tap - 27 above leave exactly the 24
        // of StatusHeight.
        status.Stretch(HudLayout.Pad, StatusLift, HudLayout.Pad, HudLayout.Tap - StatusHeight - StatusLift);
        status.OnClick = () =>
        {
            // Checked at the tap, not when the handler is made, so the same text does nothing
            // outside planning.
            if (_game.DawnOpen) _game.CycleOrderedUnits();
        };
        return status;
    }

    // The forecast walks every farm up to dusk. No tick passes in planning, where only orders can change it.
    private void RefreshForecast()
    {
        // Food and the order count are in the key because either can change within one period, or
        // while the tick stands still.
        if (_forecastMade.Changed((_game.World.Tick / TicksPerForecast, _game.World.Food, _game.Log.Count)))
            _food = FoodForecast.Of(_game.Sim);
    }

    private void RefreshButtons()
    {
        // The label names what a tap will do, while the chosen face shows the present state.
        _pause.Label.Text = _game.Paused ? "Play" : "Pause";
        _pause.SetChosen(_game.Paused);
        if (_speedShown.Changed(_game.Speed)) _speed.Label.Text = SpeedClock.Label(_game.Speed);
        _speed.SetChosen(_game.Speed != 1);
    }
}
